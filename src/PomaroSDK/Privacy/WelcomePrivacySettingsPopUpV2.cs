using Platform.Device;
using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>
/// The first-start pop-up, second layout: every choice off at first and one accept control, live
/// once the age is confirmed, so refusing tracking and personalised ads is as easy as accepting them.
/// </summary>
public sealed class WelcomePrivacySettingsPopUpV2 : PrivacySettingsPopUp
{
    public Text? Label;
    public Text? ExplanationText;
    public Toggle? AdsToggle;
    public Toggle? AnalyticsToggle;
    public Toggle? AgeToggle;
    public Button? AcceptButton;
    public RectTransform? linkHolder;
    public Button_PartnerPrivacyPolicyLink? partnerLinkPrefab;
    public List<GameObject> noLATList = new();
    public List<GameObject> LATList = new();

    protected override void Awake()
    {
        if (AdsToggle is not null) AdsToggle.isOn = false;
        if (AnalyticsToggle is not null) AnalyticsToggle.isOn = false;
        if (AgeToggle is not null) AgeToggle.isOn = false;
        if (AcceptButton is not null) AcceptButton.interactable = false;
        AdsToggle?.onValueChanged.AddListener(OnToggleChanged);
        AnalyticsToggle?.onValueChanged.AddListener(OnToggleChanged);
        AgeToggle?.onValueChanged.AddListener(OnToggleChanged);
        AcceptButton?.onClick.AddListener(OnAcceptButtonClick);

        var holder = linkHolder?.transform;
        AddPartnerLinks(holder, partnerLinkPrefab, PrivacyPolicyLinks.PomaroBasePrivacyDatas);
        if (holder is not null && holder.childCount > 0)
        {
            var nl = Environment.NewLine;
            var heading = Instantiate(holder.GetChild(0).gameObject, holder);
            if (heading.GetComponentInChildren<Text>() is { } text) text.text = nl + nl + "Advertisement";
        }
        AddPartnerLinks(holder, partnerLinkPrefab, PrivacyPolicyLinks.PomaroMediationPrivacyDatas);
        if (Label is not null) Label.text = "Thanks for downloading" + Environment.NewLine + PrivacyTexts.ProductName;
    }

    /// <summary>Hands over the choices the toggles show.</summary>
    public void OnAcceptButtonClick()
    {
        PomaroPrivacyManager.Instance?.OnWelcomePopUpCompleted(AdsToggle?.isOn ?? false, AnalyticsToggle?.isOn ?? false, AgeToggle?.isOn ?? false);
        Close();
    }

    /// <summary>Opens the publisher's privacy policy.</summary>
    public void OnPrivacyButtonClick() => DeviceInfo.OpenURL(PomaroSDKSettings.Instance?.BaseConfig?.PrivacyPolicyLink ?? "");

    /// <summary>Opens the partners page.</summary>
    public void OnPartnerButtonClick() => OpenPage(1);

    /// <summary>Goes back to the main page.</summary>
    public void OnBackButtonClick() => OpenPage(0);

    /// <summary>The choice is handed over: the pop-up is gone for good.</summary>
    public override void Close()
    {
        base.Close();
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        AdsToggle?.onValueChanged.RemoveListener(OnToggleChanged);
        AnalyticsToggle?.onValueChanged.RemoveListener(OnToggleChanged);
        AgeToggle?.onValueChanged.RemoveListener(OnToggleChanged);
        AcceptButton?.onClick.RemoveListener(OnAcceptButtonClick);
    }

    // Only the age decides: analytics and ads may both be refused.
    void OnToggleChanged(bool _)
    {
        if (AcceptButton is not null) AcceptButton.interactable = AgeToggle?.isOn ?? false;
    }
}
