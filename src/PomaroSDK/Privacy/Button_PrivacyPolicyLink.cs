using Platform.Device;
using Platform.UI;

namespace PomaroInternal;

/// <summary>Opens the publisher's privacy policy (the app configuration's privacy-policy link).</summary>
public sealed class Button_PrivacyPolicyLink : PrivacyButtonBase
{
    public Text? textComponent;

    public string url => PomaroSDKSettings.Instance?.BaseConfig?.PrivacyPolicyLink ?? "";

    public override void OnClick() => DeviceInfo.OpenURL(url);

    protected override void Start()
    {
        if (textComponent is not null) textComponent.text = url;
    }
}
