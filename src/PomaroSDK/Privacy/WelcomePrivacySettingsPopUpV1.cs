using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The first-start pop-up, first layout: accept everything at once, or set each choice on the settings page.</summary>
public sealed class WelcomePrivacySettingsPopUpV1 : PrivacySettingsPopUp
{
    public Text? Label;
    public Toggle? AdsToggle;
    public Toggle? AnalyticsToggle;
    public Toggle? AgeToggle;
    public RectTransform? linkHolder;
    public Button_PartnerPrivacyPolicyLink? partnerLinkPrefab;

    protected override void Awake()
    {
        if (AdsToggle is not null) AdsToggle.isOn = false;
        if (AnalyticsToggle is not null) AnalyticsToggle.isOn = false;
        if (AgeToggle is not null) AgeToggle.isOn = false;
        AddPartnerLinks(linkHolder?.transform, partnerLinkPrefab, PrivacyPolicyLinks.PomaroBasePrivacyDatas);
        AddPartnerLinks(linkHolder?.transform, partnerLinkPrefab, PrivacyPolicyLinks.PomaroMediationPrivacyDatas);
        if (Label is not null) Label.text = PrivacyTexts.ProductName + " GDPR";
    }

    /// <summary>Accepts every choice, whatever the toggles show.</summary>
    public void OnAcceptButtonClick()
    {
        PomaroPrivacyManager.Instance?.OnWelcomePopUpCompleted(true, true, true);
        Close();
    }

    /// <summary>Accepts the choices the toggles show.</summary>
    public void OnAcceptSettingsButtonClick()
    {
        PomaroPrivacyManager.Instance?.OnWelcomePopUpCompleted(AdsToggle?.isOn ?? false, AnalyticsToggle?.isOn ?? false, AgeToggle?.isOn ?? false);
        Close();
    }

    /// <summary>Opens the settings page.</summary>
    public void OnSettingsButtonClick() => OpenPage(1);

    /// <summary>Goes back to the main page.</summary>
    public void OnBackButtonClick() => OpenPage(0);

    /// <summary>The choice is handed over: the pop-up is gone for good.</summary>
    public override void Close()
    {
        base.Close();
        Destroy(gameObject);
    }
}
