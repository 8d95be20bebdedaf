using Platform.UI;

namespace PomaroInternal;

/// <summary>What both settings pop-ups show about the device: the data-request button and the advertising identifier.</summary>
static class UpdatePopUpParts
{
    /// <summary>The data requests are offered only outside the authoring editor and when ad tracking is not limited.</summary>
    public static void ShowIdentity(Button? manageDatasButton, Text? idfaGaidText)
    {
        manageDatasButton?.gameObject.SetActive(!PomaroSDKSettings.IsEditor && !Pomaro.Android.PomaroAndroidPlugin.GetLATStatus());
        if (idfaGaidText is not null) idfaGaidText.text = PomaroPrivacyManager.GetAdIdentifiant();
    }
}
