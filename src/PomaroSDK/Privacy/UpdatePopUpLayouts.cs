/*
 * Builds the two privacy settings pop-ups as object trees, with their fields filled and their
 * buttons bound. V2 and V1 both start from WelcomePopUpLayouts.Shell, place a main page by fixed
 * offsets on the 1000 × 1740 card, then add the page made by DataPage. The pop-up component has to
 * exist before the buttons, because its own methods are their click actions. Stored choices and
 * the identifier are not read here: the pop-up's Open puts them into the toggles and the text.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The two layouts of the privacy settings pop-up, built as templates.</summary>
static class UpdatePopUpLayouts
{
    /// <summary>Main page: analytics and ads, each with its partners; second page: the data requests.</summary>
    public static UpdatePrivacySettingsPopUpV2 V2(Transform holder, Button_PartnerPrivacyPolicyLink linkTemplate)
    {
        var popUp = WelcomePopUpLayouts.Shell<UpdatePrivacySettingsPopUpV2>(holder, out var card, out var screens);

        var main = PrivacyUi.Page("Main", card);
        PrivacyUi.Label(PrivacyUi.Row("Title", main.transform, 70f, 70f), PrivacyTexts.SettingsTitle, 58, PrivacyUi.Ink, TextAnchor.UpperCenter, bold: true);
        PrivacyUi.Paragraph("SubTitle", main.transform, 165f, PrivacyTexts.SettingsSubTitle, 36, PrivacyUi.Body, align: TextAnchor.UpperCenter);
        // Paragraph returns only a height, so the text is fetched by object name. The name must
        // match the one passed above, or Find has nothing to return and this line fails.
        popUp.subTitle = main.transform.Find("SubTitle")!.gameObject.GetComponent<Text>();
        popUp.AnalyticsToggle = PrivacyUi.SwitchRow("AnalyticsToggle", main.transform, 250f, PrivacyTexts.AnalyticsTitle, PrivacyTexts.AnalyticsDetail, 180f);
        // Four rows of 66 take 264 units, so the column ends at 704, just above the ads switch at
        // 720.
        popUp.analyticsLinkHolder = FixedColumn("AnalyticsLinkHolder", main.transform, 440f, 4 * 66f);
        popUp.AdsToggle = PrivacyUi.SwitchRow("AdsToggle", main.transform, 720f, PrivacyTexts.AdsTitle, PrivacyTexts.AdsDetail, 190f);
        // Six whole rows show; the rest scrolls.
        popUp.adsLinkHolder = PrivacyLists.Column("AdsLinkHolder", main.transform, 920f, PrivacyUi.CardHeight - 920f - 6 * 66f, null);
        // Awake passes this template and the two holders to AddPartnerLinks, so all three must be
        // set before it runs.
        popUp.partnerLinkPrefab = linkTemplate;

        // The button's upper edge is 360 units above the card's bottom. The ads list ends at 424
        // (1740 − 920 − 6 × 66), which leaves a gap of 64.
        PrivacyUi.Button(PrivacyUi.Bottom("SaveButton", main.transform, 220f, new Vector2(PrivacyUi.ContentWidth, 140f)), PrivacyTexts.Save, true, popUp.CloseAndSavePreferences, 46);
        // Two 430-wide buttons centred at −225 and 225 span −440 to −10 and 10 to 440, filling the
        // 880 content width with a gap of 20. The reference is kept because ShowIdentity shows or
        // hides this button at each Open.
        popUp.manageDatasButton = PrivacyUi.Button(PrivacyUi.Bottom("ManageDatasButton", main.transform, 70f, new Vector2(430f, 120f), -225f), PrivacyTexts.ManageData, false, popUp.OnManageDatasButtonClick, 40);
        // Bound straight to Close, so leaving this way does not pass the toggles to
        // UpdatePrivacySettings.
        PrivacyUi.BackButton(PrivacyUi.Bottom("BackButton", main.transform, 70f, new Vector2(430f, 120f), 225f), popUp.Close);

        var data = DataPage(card, popUp.OnAccessDatasButtonClick, popUp.OnDeleteDatasButtonClick, popUp.OnManageDatasBackButtonClick, out var identifier);
        popUp.idfaGaidText = identifier;
        // The order is a contract: OnManageDatasButtonClick opens page 1 and
        // OnManageDatasBackButtonClick opens page 0.
        screens.screens.Add(main.gameObject);
        screens.screens.Add(data.gameObject);
        return popUp;
    }

    /// <summary>Main page: the three choices and every partner; second page: the data requests.</summary>
    public static UpdatePrivacySettingsPopUpV1 V1(Transform holder, Button_PartnerPrivacyPolicyLink linkTemplate)
    {
        var popUp = WelcomePopUpLayouts.Shell<UpdatePrivacySettingsPopUpV1>(holder, out var card, out var screens);

        var main = PrivacyUi.Page("Main", card);
        PrivacyUi.Label(PrivacyUi.Row("Title", main.transform, 60f, 70f), PrivacyTexts.SettingsTitle, 58, PrivacyUi.Ink, TextAnchor.UpperCenter, bold: true);
        // This layout lets the player change the age choice, whereas V2 has no such switch and
        // saves the age as true. The three rows touch: 160 + 180 = 340, 340 + 180 = 520, and the
        // last ends at 710.
        popUp.AgeToggle = PrivacyUi.SwitchRow("AgeToggle", main.transform, 160f, PrivacyTexts.AgeTitle, PrivacyTexts.AgeDetail, 180f);
        popUp.AnalyticsToggle = PrivacyUi.SwitchRow("AnalyticsToggle", main.transform, 340f, PrivacyTexts.AnalyticsTitle, PrivacyTexts.AnalyticsDetail, 180f);
        popUp.AdsToggle = PrivacyUi.SwitchRow("AdsToggle", main.transform, 520f, PrivacyTexts.AdsTitle, PrivacyTexts.AdsDetail, 190f);
        // The heading and eight whole rows show; the rest scrolls.
        popUp.linkHolder = PrivacyLists.Column("LinkHolder", main.transform, 740f, PrivacyUi.CardHeight - 740f - 48f - 8 * 66f, PrivacyTexts.PartnersTitle);
        popUp.partnerLinkPrefab = linkTemplate;

        // The list ends 424 units above the card's bottom here too (1740 − 740 − 48 − 528), so the
        // same button positions as in V2 stay clear of it.
        PrivacyUi.Button(PrivacyUi.Bottom("AcceptButton", main.transform, 220f, new Vector2(PrivacyUi.ContentWidth, 140f)), PrivacyTexts.Save, true, popUp.OnAcceptButtonClick, 46);
        popUp.manageDatasButton = PrivacyUi.Button(PrivacyUi.Bottom("ManageDatasButton", main.transform, 70f, new Vector2(430f, 120f), -225f), PrivacyTexts.ManageData, false, popUp.OnManageDatasButtonClick, 40);
        PrivacyUi.BackButton(PrivacyUi.Bottom("BackButton", main.transform, 70f, new Vector2(430f, 120f), 225f), popUp.OnBackButtonClick);

        var data = DataPage(card, popUp.OnAccessDatasButtonClick, popUp.OnDeleteDatasButtonClick, popUp.OnManageDatasBackButtonClick, out var identifier);
        popUp.idfaGaidText = identifier;
        // Main must stay first, since this pop-up also opens its pages by the numbers 0 and 1.
        screens.screens.Add(main.gameObject);
        screens.screens.Add(data.gameObject);
        return popUp;
    }

    /// <summary>The data-request page: what the requests do, the identifier they carry, one button each and a way back.</summary>
    static RectTransform DataPage(RectTransform card, Action access, Action delete, Action back, out Text identifier)
    {
        var page = PrivacyUi.Page("ManageDatas", card);
        PrivacyUi.Label(PrivacyUi.Row("Title", page.transform, 70f, 70f), PrivacyTexts.ManageDataTitle, 58, PrivacyUi.Ink, TextAnchor.UpperCenter, bold: true);
        // Everything down to the delete button hangs from y, which follows the wrapped text. With
        // a text 200 units high, y is 180 + 200 + 60 = 440.
        var y = 180f + PrivacyUi.Paragraph("Explanation", page.transform, 180f, PrivacyTexts.ManageDataExplanation, 38, PrivacyUi.Body) + 60f;
        PrivacyUi.Label(PrivacyUi.Row("IdentifierCaption", page.transform, y, 44f), PrivacyTexts.IdentifierCaption, 36, PrivacyUi.Body, TextAnchor.UpperCenter);
        var box = PrivacyUi.Top("IdentifierBox", page.transform, y + 60f, new Vector2(PrivacyUi.ContentWidth, 110f));
        PrivacyUi.Panel(box, PrivacyUi.Rounded((int)PrivacyUi.ContentWidth, 110, 24f), PrivacyUi.Quiet, touchable: false);
        // Starts empty and is handed out so that ShowIdentity can write the identifier into it
        // when the pop-up opens.
        identifier = PrivacyUi.Label(PrivacyUi.Stretch("IdfaGaidText", box.transform), "", 36, PrivacyUi.Ink, TextAnchor.MiddleCenter, bold: true);
        // Top is used instead of Row because Button takes the size of its face from sizeDelta,
        // which Top sets to the full width and height.
        PrivacyUi.Button(PrivacyUi.Top("AccessDatasButton", page.transform, y + 230f, new Vector2(PrivacyUi.ContentWidth, 130f)), PrivacyTexts.AccessData, false, access);
        PrivacyUi.Button(PrivacyUi.Top("DeleteDatasButton", page.transform, y + 390f, new Vector2(PrivacyUi.ContentWidth, 130f)), PrivacyTexts.DeleteData, false, delete);
        // Anchored to the bottom, so it does not move with y. Its upper edge is 1540 units down
        // and the delete button ends at y + 520, so y must stay below 1020.
        PrivacyUi.BackButton(PrivacyUi.Bottom("BackButton", page.transform, 70f, new Vector2(PrivacyUi.ContentWidth, 130f)), back);
        return page;
    }

    /// <summary>A column of links that needs no scrolling (the four analytics partners).</summary>
    static RectTransform FixedColumn(string name, Transform page, float top, float height)
    {
        // The height is fixed by the caller and nothing scrolls, so a further link needs more
        // height and lower positions for what follows.
        var column = PrivacyUi.Row(name, page, top, height);
        PrivacyLists.Stack(column);
        return column;
    }
}
