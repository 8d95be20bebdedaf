using Pomaro;

namespace PomaroSDKSample;

/// <summary>Opens the privacy settings.</summary>
public sealed class Button_ShowPrivacySettings : ButtonBase
{
    public override void OnClick() => PomaroSDK.ShowPrivacySettings();

    /// <summary>Shows the control while the player may manage privacy; removes it otherwise.</summary>
    public void OnSelectToManagePrivacy(bool managePrivacy)
    {
        if (managePrivacy) gameObject.SetActive(true);
        else Destroy(gameObject);
    }
}
