/*
 * Turns a press of its node's button into PomaroSDK.ShowBanner.
 */
using Pomaro;

namespace PomaroSDKSample;

/// <summary>Shows the banner.</summary>
public sealed class Button_ShowBanner : ButtonBase
{
    public override void OnClick() => PomaroSDK.ShowBanner();
}
