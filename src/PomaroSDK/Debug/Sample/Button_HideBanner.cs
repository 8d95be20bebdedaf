/*
 * Turns a press of its node's button into PomaroSDK.HideBanner.
 */
using Pomaro;

namespace PomaroSDKSample;

/// <summary>Hides the banner.</summary>
public sealed class Button_HideBanner : ButtonBase
{
    public override void OnClick() => PomaroSDK.HideBanner();
}
