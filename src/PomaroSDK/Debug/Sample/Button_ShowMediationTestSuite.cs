using PomaroInternal;

namespace PomaroSDKSample;

/// <summary>Opens the mediation SDK's test suite; only development builds keep the control.</summary>
public sealed class Button_ShowMediationTestSuite : ButtonBase
{
    protected override void Start()
    {
        if (!PomaroSDKSettings.IsDebugMode) Destroy(gameObject);
    }

    public override void OnClick() => PomaroAdsManager.Instance?.ShowMediationTestSuite();
}
