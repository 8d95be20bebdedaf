using Pomaro;

namespace PomaroSDKSample;

/// <summary>Reports a break where an interstitial may show.</summary>
public sealed class Button_NotifyInterstitialOpportunity : ButtonBase
{
    public override void OnClick() => PomaroSDK.NotifyInterstitialOpportunity();
}
