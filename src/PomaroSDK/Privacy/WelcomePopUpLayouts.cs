/*
 * Builds the two first-start consent pop-ups and supplies Shell, which the settings pop-ups also
 * start from. Shell makes the root, the pop-up component, the card and an empty page switcher; V2
 * and V1 then add their pages, fill the pop-up's fields and bind its methods to the buttons. Upper
 * content is placed from the card's top, partly by measured text height, while the buttons are
 * placed from its bottom, so the two can meet if texts grow. Pages are registered last, main page
 * first.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The two layouts of the first-start pop-up, built as templates.</summary>
static class WelcomePopUpLayouts
{
    /// <summary>Main page: the three choices, all off, and one accept control that needs the age; second page: the partners.</summary>
    public static WelcomePrivacySettingsPopUpV2 V2(Transform holder, Button_PartnerPrivacyPolicyLink linkTemplate)
    {
        var popUp = Shell<WelcomePrivacySettingsPopUpV2>(holder, out var card, out var screens);

        var main = PrivacyUi.Page("Main", card);
        popUp.Label = PrivacyUi.Label(PrivacyUi.Row("Label", main.transform, 80f, 150f), "", 62, PrivacyUi.Ink, TextAnchor.UpperCenter, bold: true);
        // Running offset from the card's top; the title row above ends at 230.
        var y = 270f;
        var explanationHeight = PrivacyUi.Paragraph("ExplanationText", main.transform, y, PrivacyTexts.WelcomeExplanation, 38, PrivacyUi.Body);
        // Looked up by name because Paragraph returns the height and not the text it made. Both
        // names have to change together.
        popUp.ExplanationText = main.transform.Find("ExplanationText")!.gameObject.GetComponent<Text>();
        // A text 300 units high gives 270 + 300 + 40 = 610, so the switches fill 610 to 1180. The
        // accept button begins 1370 units down, so y may be 800 at most.
        y += explanationHeight + 40f;
        popUp.AgeToggle = PrivacyUi.SwitchRow("AgeToggle", main.transform, y, PrivacyTexts.AgeTitle, PrivacyTexts.AgeDetail, 190f);
        popUp.AnalyticsToggle = PrivacyUi.SwitchRow("AnalyticsToggle", main.transform, y + 190f, PrivacyTexts.AnalyticsTitle, PrivacyTexts.AnalyticsDetail, 190f);
        popUp.AdsToggle = PrivacyUi.SwitchRow("AdsToggle", main.transform, y + 380f, PrivacyTexts.AdsTitle, PrivacyTexts.AdsDetail, 190f);

        // Bound in code by the pop-up itself, so it stays dead until the age is confirmed.
        var accept = PrivacyUi.Bottom("AcceptButton", main.transform, 230f, new Vector2(PrivacyUi.ContentWidth, 140f));
        popUp.AcceptButton = PrivacyUi.Button(accept, PrivacyTexts.Confirm, primary: true, null, 46);
        // Shares its line with the partners button: each is 430 wide and centred 225 off the
        // middle, leaving 20 units between them.
        PrivacyUi.Button(PrivacyUi.Bottom("PrivacyButton", main.transform, 70f, new Vector2(430f, 120f), -225f), PrivacyTexts.PrivacyPolicy, false, popUp.OnPrivacyButtonClick);
        PrivacyUi.Button(PrivacyUi.Bottom("PartnerButton", main.transform, 70f, new Vector2(430f, 120f), 225f), PrivacyTexts.Partners, false, popUp.OnPartnerButtonClick);

        var partners = PartnersPage(card, popUp.OnBackButtonClick);
        // The list keeps 230 units free at the bottom, 30 more than the back button's upper edge
        // at 70 + 130 = 200.
        popUp.linkHolder = PrivacyLists.Column("LinkHolder", partners.transform, 330f, 230f, PrivacyTexts.AnalyticsHeading);
        popUp.partnerLinkPrefab = linkTemplate;
        // The first page added has index 0 and the second index 1, so swapping these lines swaps
        // what a page number opens.
        screens.screens.Add(main.gameObject);
        screens.screens.Add(partners.gameObject);
        return popUp;
    }

    /// <summary>Main page: accept everything or go to the settings page; settings page: the three choices and every partner.</summary>
    public static WelcomePrivacySettingsPopUpV1 V1(Transform holder, Button_PartnerPrivacyPolicyLink linkTemplate)
    {
        var popUp = Shell<WelcomePrivacySettingsPopUpV1>(holder, out var card, out var screens);

        var main = PrivacyUi.Page("Main", card);
        // Left empty here; the pop-up's Awake writes the product name into it.
        popUp.Label = PrivacyUi.Label(PrivacyUi.Row("Label", main.transform, 90f, 80f), "", 62, PrivacyUi.Ink, TextAnchor.UpperCenter, bold: true);
        // The policy caption and link follow the wrapped text. A text 400 units high gives y = 220
        // + 400 + 70 = 690, which puts the link at 750 to 820.
        var y = 220f + PrivacyUi.Paragraph("Explanation", main.transform, 220f, PrivacyTexts.V1WelcomeExplanation, 40, PrivacyUi.Body) + 70f;
        PrivacyUi.Label(PrivacyUi.Row("PolicyCaption", main.transform, y, 50f), PrivacyTexts.PrivacyPolicy, 40, PrivacyUi.Ink, bold: true);
        PolicyLink(main.transform, y + 60f);
        // Its handler passes true for all three choices and does not read the switches on the
        // settings page.
        PrivacyUi.Button(PrivacyUi.Bottom("AcceptButton", main.transform, 230f, new Vector2(PrivacyUi.ContentWidth, 140f)), PrivacyTexts.AcceptAll, true, popUp.OnAcceptButtonClick, 46);
        PrivacyUi.Button(PrivacyUi.Bottom("SettingsButton", main.transform, 70f, new Vector2(PrivacyUi.ContentWidth, 130f)), PrivacyTexts.Customise, false, popUp.OnSettingsButtonClick);

        var settings = PrivacyUi.Page("Settings", card);
        PrivacyUi.Label(PrivacyUi.Row("Title", settings.transform, 60f, 70f), PrivacyTexts.Customise, 56, PrivacyUi.Ink, TextAnchor.UpperCenter, bold: true);
        // Awake turns the three switches off, so a choice counts as given on this page only after
        // the player flips it.
        popUp.AgeToggle = PrivacyUi.SwitchRow("AgeToggle", settings.transform, 160f, PrivacyTexts.AgeTitle, PrivacyTexts.AgeDetail, 180f);
        popUp.AnalyticsToggle = PrivacyUi.SwitchRow("AnalyticsToggle", settings.transform, 340f, PrivacyTexts.AnalyticsTitle, PrivacyTexts.AnalyticsDetail, 180f);
        popUp.AdsToggle = PrivacyUi.SwitchRow("AdsToggle", settings.transform, 520f, PrivacyTexts.AdsTitle, PrivacyTexts.AdsDetail, 180f);
        // One holder takes both partner groups: Awake adds the base partners first and the
        // mediation partners after them, under a single heading.
        popUp.linkHolder = PrivacyLists.Column("LinkHolder", settings.transform, 730f, 230f, PrivacyTexts.PartnersTitle);
        popUp.partnerLinkPrefab = linkTemplate;
        // Reads the switches as they stand and passes them to OnWelcomePopUpCompleted, after which
        // Close destroys the pop-up.
        PrivacyUi.Button(PrivacyUi.Bottom("AcceptSettingsButton", settings.transform, 70f, new Vector2(430f, 130f), 225f), PrivacyTexts.Confirm, true, popUp.OnAcceptSettingsButtonClick, 40);
        // Only returns to page 0. The switches keep their state, so reopening the settings page
        // shows the same choices.
        PrivacyUi.BackButton(PrivacyUi.Bottom("BackButton", settings.transform, 70f, new Vector2(430f, 130f), -225f), popUp.OnBackButtonClick);
        screens.screens.Add(main.gameObject);
        screens.screens.Add(settings.gameObject);
        return popUp;
    }

    /// <summary>The partners page both welcome layouts share the look of: a title, a line of explanation, the list and a way back.</summary>
    internal static RectTransform PartnersPage(RectTransform card, Action back)
    {
        var page = PrivacyUi.Page("Partners", card);
        PrivacyUi.Label(PrivacyUi.Row("Title", page.transform, 70f, 70f), PrivacyTexts.PartnersTitle, 58, PrivacyUi.Ink, TextAnchor.UpperCenter, bold: true);
        // The height is not used here, while V2 starts its list at a fixed 330. The text therefore
        // has 160 units before it would run into the list.
        PrivacyUi.Paragraph("Explanation", page.transform, 170f, PrivacyTexts.PartnersExplanation, 36, PrivacyUi.Body);
        PrivacyUi.BackButton(PrivacyUi.Bottom("BackButton", page.transform, 70f, new Vector2(PrivacyUi.ContentWidth, 130f)), back);
        return page;
    }

    /// <summary>The publisher's privacy-policy link, showing its address.</summary>
    static void PolicyLink(Transform page, float top)
    {
        var rt = PrivacyUi.Row("PrivacyPolicyLink", page, top, 70f);
        // An image with alpha 0 draws nothing, yet it takes touches, so the whole row can be
        // tapped and not just the letters.
        PrivacyUi.Panel(rt, null, new Color(1f, 1f, 1f, 0f), touchable: true);
        // A bare button, since PrivacyUi.Button would add a coloured face and a fixed label of its
        // own.
        rt.gameObject.AddComponent<Button>();
        var link = rt.gameObject.AddComponent<Button_PrivacyPolicyLink>();
        // The label starts empty and is handed to the link component through textComponent.
        link.textComponent = PrivacyUi.Label(PrivacyUi.Stretch("Address", rt.transform), "", PrivacyLists.LinkSize + 2, PrivacyUi.Accent, TextAnchor.MiddleLeft);
    }

    /// <summary>A pop-up's root object named after its type: the pop-up, its dimmed backdrop and card, and the page switcher.</summary>
    internal static T Shell<T>(Transform holder, out RectTransform card, out PrivacySettingsPopUp.ScreenController screens) where T : PrivacySettingsPopUp, new()
    {
        var root = PrivacyUi.Stretch(typeof(T).Name, holder);
        var popUp = root.gameObject.AddComponent<T>();
        // The card makes its dim layer first and itself second, both under the root, so the layer
        // lies behind the card.
        card = PrivacyUi.Card(root.transform);
        screens = root.gameObject.AddComponent<PrivacySettingsPopUp.ScreenController>();
        // The same switcher goes to the pop-up and to the caller. Its page list is still empty, so
        // the caller must add the pages before the pop-up can open one.
        popUp.screenController = screens;
        return popUp;
    }
}
