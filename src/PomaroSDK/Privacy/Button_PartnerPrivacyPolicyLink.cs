using Platform.Device;
using Platform.UI;

namespace PomaroInternal;

/// <summary>One partner's privacy-policy link: it shows its address and opens it when clicked.</summary>
public sealed class Button_PartnerPrivacyPolicyLink : PrivacyButtonBase
{
    public string url = "";
    public Text? textComponent;

    public override void OnClick() => DeviceInfo.OpenURL(url);

    protected override void Start()
    {
        if (textComponent is not null) textComponent.text = url;
    }
}
