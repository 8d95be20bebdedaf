using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The privacy settings pop-up, first layout: the three choices, the partners and the data requests.</summary>
public sealed class UpdatePrivacySettingsPopUpV1 : PrivacySettingsPopUp
{
    public Toggle? AdsToggle;
    public Toggle? AnalyticsToggle;
    public Toggle? AgeToggle;
    public RectTransform? linkHolder;
    public Button_PartnerPrivacyPolicyLink? partnerLinkPrefab;
    public Button? manageDatasButton;
    public Text? idfaGaidText;

    protected override void Awake()
    {
        AddPartnerLinks(linkHolder?.transform, partnerLinkPrefab, PrivacyPolicyLinks.PomaroBasePrivacyDatas);
        AddPartnerLinks(linkHolder?.transform, partnerLinkPrefab, PrivacyPolicyLinks.PomaroMediationPrivacyDatas);
    }

    /// <summary>Opens on the main page with the stored choices and the device's identifier.</summary>
    public override void Open()
    {
        base.Open();
        if (AdsToggle is not null) AdsToggle.isOn = PomaroPrivacyManager.AdsEnabled;
        if (AnalyticsToggle is not null) AnalyticsToggle.isOn = PomaroPrivacyManager.AnalyticsEnabled;
        if (AgeToggle is not null) AgeToggle.isOn = PomaroPrivacyManager.AgeEnabled;
        UpdatePopUpParts.ShowIdentity(manageDatasButton, idfaGaidText);
    }

    /// <summary>Stores the choices the toggles show and closes.</summary>
    public void OnAcceptButtonClick()
    {
        PomaroPrivacyManager.Instance?.UpdatePrivacySettings(AdsToggle?.isOn ?? false, AnalyticsToggle?.isOn ?? false, AgeToggle?.isOn ?? false);
        Close();
    }

    /// <summary>Closes without saving.</summary>
    public void OnBackButtonClick() => Close();

    /// <summary>Opens the data-request page.</summary>
    public void OnManageDatasButtonClick() => OpenPage(1);

    /// <summary>Goes back from the data-request page to the main page.</summary>
    public void OnManageDatasBackButtonClick() => OpenPage(0);

    /// <summary>Starts the mail that asks for the user's data.</summary>
    public void OnAccessDatasButtonClick() => PomaroPrivacyManager.Instance?.SendAccessDatasMail();

    /// <summary>Starts the mail that asks for the user's data to be deleted.</summary>
    public void OnDeleteDatasButtonClick() => PomaroPrivacyManager.Instance?.SendForgetMeMail();
}
