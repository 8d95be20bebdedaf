using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The privacy settings pop-up, second layout: analytics and ads with their partners side by side; the age is taken as confirmed.</summary>
public sealed class UpdatePrivacySettingsPopUpV2 : PrivacySettingsPopUp
{
    public Text? subTitle;
    public Toggle? AdsToggle;
    public Toggle? AnalyticsToggle;
    public RectTransform? adsLinkHolder;
    public RectTransform? analyticsLinkHolder;
    public Button_PartnerPrivacyPolicyLink? partnerLinkPrefab;
    public Button? manageDatasButton;
    public Text? idfaGaidText;

    protected override void Awake()
    {
        AddPartnerLinks(analyticsLinkHolder?.transform, partnerLinkPrefab, PrivacyPolicyLinks.PomaroBasePrivacyDatas);
        AddPartnerLinks(adsLinkHolder?.transform, partnerLinkPrefab, PrivacyPolicyLinks.PomaroMediationPrivacyDatas);
    }

    /// <summary>Opens on the main page with the stored choices and the device's identifier.</summary>
    public override void Open()
    {
        base.Open();
        ShowStoredChoices();
        UpdatePopUpParts.ShowIdentity(manageDatasButton, idfaGaidText);
    }

    /// <summary>Stores the two choices with the age confirmed, and closes.</summary>
    public void CloseAndSavePreferences()
    {
        PomaroPrivacyManager.Instance?.UpdatePrivacySettings(AdsToggle?.isOn ?? false, AnalyticsToggle?.isOn ?? false, true);
        Close();
    }

    /// <summary>Opens the data-request page.</summary>
    public void OnManageDatasButtonClick() => OpenPage(1);

    /// <summary>Goes back from the data-request page to the main page.</summary>
    public void OnManageDatasBackButtonClick() => OpenPage(0);

    /// <summary>Starts the mail that asks for the user's data.</summary>
    public void OnAccessDatasButtonClick() => PomaroPrivacyManager.Instance?.SendAccessDatasMail();

    /// <summary>Starts the mail that asks for the user's data to be deleted.</summary>
    public void OnDeleteDatasButtonClick() => PomaroPrivacyManager.Instance?.SendForgetMeMail();

    protected override void OnEnable() => ShowStoredChoices();

    void ShowStoredChoices()
    {
        if (AdsToggle is not null) AdsToggle.isOn = PomaroPrivacyManager.AdsEnabled;
        if (AnalyticsToggle is not null) AnalyticsToggle.isOn = PomaroPrivacyManager.AnalyticsEnabled;
    }
}
