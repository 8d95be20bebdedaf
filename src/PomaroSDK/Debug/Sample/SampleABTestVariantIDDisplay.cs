/*
 * Reads the cohort once in Start, so a later change is not shown; without a Text nothing happens.
 */
using Platform.Engine;
using Platform.UI;
using Pomaro;

namespace PomaroSDKSample;

/// <summary>Shows the install's A/B cohort once.</summary>
public sealed class SampleABTestVariantIDDisplay : Component
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } t) t.text = "AB Test Variant ID = " + PomaroSDK.ABTestCohortVariantIndex;
    }
}
