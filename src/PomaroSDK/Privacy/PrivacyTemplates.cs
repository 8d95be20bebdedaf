using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace PomaroInternal;

/// <summary>
/// Builds the privacy manager's template and the templates it copies (input mask, pop-ups in the
/// chosen layout, partner link) under a holder that stays inactive, so templates never wake.
/// </summary>
public static class PrivacyTemplates
{
    /// <summary>Above the game's own canvases, below the native dialog.</summary>
    public const int CanvasSortingOrder = 1000;

    /// <summary>The privacy manager template; <paramref name="layout"/> "V1" picks the first layout, anything else the second.</summary>
    public static PomaroPrivacyManager Build(Transform holder, string? layout)
    {
        var manager = new GameObject("PomaroPrivacyManager", holder).AddComponent<PomaroPrivacyManager>();
        var canvasObject = new GameObject("PrivacyCanvas", manager.transform);
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().sortingOrder = CanvasSortingOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;

        var link = PrivacyLists.LinkTemplate(holder);
        if (string.Equals(layout, "V1", StringComparison.OrdinalIgnoreCase))
        {
            manager.firstOpenPopUpPrefab = WelcomePopUpLayouts.V1(holder, link);
            manager.settingsPopUpPrefab = UpdatePopUpLayouts.V1(holder, link);
        }
        else
        {
            manager.firstOpenPopUpPrefab = WelcomePopUpLayouts.V2(holder, link);
            manager.settingsPopUpPrefab = UpdatePopUpLayouts.V2(holder, link);
        }
        manager.inputMaskPrefab = InputMask(holder);
        manager.preIOSPopUpPrefab = PreTrackingPopUp(holder);
        return manager;
    }

    /// <summary>A clear full-screen layer: it draws nothing but takes every touch.</summary>
    static GameObject InputMask(Transform holder)
    {
        var mask = PrivacyUi.Stretch("InputMask", holder);
        PrivacyUi.Panel(mask, null, new Color(0f, 0f, 0f, 0f), touchable: true);
        return mask.gameObject;
    }

    static PreIOSIDFATrackingPopUp PreTrackingPopUp(Transform holder)
    {
        var root = PrivacyUi.Stretch("PreIOSIDFATrackingPopUp", holder);
        var popUp = root.gameObject.AddComponent<PreIOSIDFATrackingPopUp>();
        PrivacyUi.Panel(PrivacyUi.Stretch("Dim", root.transform), null, PrivacyUi.Dim, touchable: true);
        var card = new GameObject("Card", root.transform).AddComponent<RectTransform>();
        card.sizeDelta = new Vector2(PrivacyUi.CardWidth, 640f);
        PrivacyUi.Panel(card, PrivacyUi.Rounded((int)PrivacyUi.CardWidth, 640, 44f), Color.white, touchable: true);
        PrivacyUi.Label(PrivacyUi.Row("Title", card.transform, 70f, 70f), PrivacyTexts.PreTrackingTitle, 54, PrivacyUi.Ink, TextAnchor.UpperCenter, bold: true);
        PrivacyUi.Paragraph("Message", card.transform, 170f, PrivacyTexts.PreTrackingText, 38, PrivacyUi.Body);
        popUp.okButton = PrivacyUi.Button(PrivacyUi.Bottom("OkButton", card.transform, 60f, new Vector2(PrivacyUi.ContentWidth, 130f)), PrivacyTexts.Ok, true, null, 46);
        return popUp;
    }
}
