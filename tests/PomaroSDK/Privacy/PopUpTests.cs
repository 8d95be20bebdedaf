/*
 * Plays through the privacy pop-ups in both layouts, V1 and V2, by tapping their controls as a
 * player would. A scene without a seed opens the welcome pop-up, while the Welcomed seed leads to
 * the settings pop-up, which ShowPrivacySettings opens. Controls are found by their path in the
 * scene, so renaming an object in a pop-up breaks these tests. Results are read from the stored
 * preferences, the changes list, the propagation entries and the opened links. The last tests
 * cover page selection, link checks and the card's fit in the window.
 */
using Platform.Engine;
using Platform.Input;
using Platform.Storage;
using Platform.UI;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Privacy;

[Collection("PomaroSDK static state")]
public class PopUpTests
{
    const string Canvas = PrivacyScene.Canvas;

    /// <summary>
    /// Stores analytics yes, ads no and age yes, which Stored() writes as "101".
    /// </summary>
    static void Welcomed(TestWorld t)
    {
        PlayerPrefs.SetInt("PomaroSDK_HasBeenWelcomed_1.0", 1);
        PlayerPrefs.SetInt("PomaroSDK_AnalyticsEnabled", 1);
        PlayerPrefs.SetInt("PomaroSDK_AdsEnabled", 0);
        PlayerPrefs.SetInt("PomaroSDK_AgeEnabled", 1);
    }

    /// <summary>
    /// One digit each for analytics, ads and age, in that order. A key that was never written shows
    /// as -1, so it cannot pass for a refusal.
    /// </summary>
    static string Stored() =>
        $"{PlayerPrefs.GetInt("PomaroSDK_AnalyticsEnabled", -1)}{PlayerPrefs.GetInt("PomaroSDK_AdsEnabled", -1)}{PlayerPrefs.GetInt("PomaroSDK_AgeEnabled", -1)}";

    [Fact]
    public void The_V2_welcome_accept_control_follows_the_age_toggle_alone()
    {
        using var s = new PrivacyScene();
        var popUp = s.Find<WelcomePrivacySettingsPopUpV2>(Canvas + "WelcomePrivacySettingsPopUpV2");
        var accept = popUp.AcceptButton!;
        Assert.False(popUp.AdsToggle!.isOn || popUp.AnalyticsToggle!.isOn || popUp.AgeToggle!.isOn);
        Assert.Equal("Thanks for downloading" + Environment.NewLine + PrivacyTexts.ProductName, popUp.Label!.text);

        // Each step is one tap and the state expected of the accept control after it. The toggles
        // start off, so steps 3, 5 and 7 switch the age on, off and on, and the control changes at
        // just those steps. At the end only the age is on, which is stored as "001".
        var steps = new (Toggle toggle, bool live)[]
        {
            (popUp.AdsToggle, false), (popUp.AnalyticsToggle!, false), (popUp.AgeToggle!, true),
            (popUp.AdsToggle, true), (popUp.AgeToggle!, false), (popUp.AnalyticsToggle!, false), (popUp.AgeToggle!, true),
        };
        foreach (var (toggle, live) in steps)
        {
            s.Tap(toggle);
            Assert.Equal(live, accept.interactable);
        }

        // Refusing is as short as accepting: age on, analytics and ads off, one tap.
        s.Tap(accept);
        s.t.Step();
        Assert.Equal("001", Stored());
        Assert.Null(s.t.world.FindPath(Canvas + "WelcomePrivacySettingsPopUpV2"));
    }

    [Fact]
    public void The_V1_welcome_accept_all_stores_every_choice_even_with_the_toggles_off_and_its_settings_page_stores_the_toggles()
    {
        // Each half gets a scene of its own, and the first is disposed before the second starts,
        // because accepting ends the welcome pop-up and the stored choice would carry over.
        using (var s = new PrivacyScene("V1"))
        {
            var popUp = s.Find<WelcomePrivacySettingsPopUpV1>(Canvas + "WelcomePrivacySettingsPopUpV1");
            Assert.EndsWith(" GDPR", popUp.Label!.text);
            Assert.False(popUp.AgeToggle!.isOn);
            s.Tap(s.Find<Button>(Canvas + "WelcomePrivacySettingsPopUpV1/Card/Main/AcceptButton"));
            // Accept-all writes yes for all three without looking at the toggles, which were still
            // off, the age included.
            Assert.Equal("111", Stored());
            Assert.Equal(1, s.initialized);
        }
        using (var s = new PrivacyScene("V1"))
        {
            var root = Canvas + "WelcomePrivacySettingsPopUpV1/Card/";
            s.Tap(s.Find<Button>(root + "Main/SettingsButton"));
            Assert.False(s.t.world.FindPath(root + "Main")!.activeSelf);
            // Age and ads are tapped on and analytics is left off, so this page's accept control
            // stores "011".
            s.Tap(s.Find<Toggle>(root + "Settings/AgeToggle"));
            s.Tap(s.Find<Toggle>(root + "Settings/AdsToggle"));
            s.Tap(s.Find<Button>(root + "Settings/AcceptSettingsButton"));
            Assert.Equal("011", Stored());
        }
    }

    [Theory]
    [InlineData("V1")]
    [InlineData("V2")]
    public void The_settings_pop_up_opens_on_the_stored_choices_back_keeps_them_and_accepting_unchanged_still_reports(string layout)
    {
        using var s = new PrivacyScene(layout, seed: Welcomed);
        var popUp = s.manager.settingsPopUp!;
        s.manager.ShowPrivacySettings();
        s.t.Step();
        // The object's own name is used, so the path fits whichever layout the row asks for.
        var path = Canvas + popUp.gameObject.name + "/Card/Main/";
        Assert.True(popUp.gameObject.activeInHierarchy);
        Assert.True(s.Find<Toggle>(path + "AnalyticsToggle").isOn);
        Assert.False(s.Find<Toggle>(path + "AdsToggle").isOn);
        // The switches show it too, not only the toggles' state.
        Assert.True(s.t.world.FindPath(path + "AnalyticsToggle/Switch/OnHandle")!.activeInHierarchy);
        Assert.True(s.t.world.FindPath(path + "AdsToggle/Switch/OffHandle")!.activeInHierarchy);
        Assert.False(s.t.world.FindPath(path + "AdsToggle/Switch/OnHandle")!.activeInHierarchy);

        // Ads goes from no to yes on screen only. Back must close the pop-up without storing it or
        // telling any listener.
        s.Tap(s.Find<Toggle>(path + "AdsToggle"));
        s.Tap(s.Find<Button>(path + "BackButton"));
        Assert.False(popUp.gameObject.activeSelf);
        Assert.Equal("101", Stored());
        Assert.Empty(s.changes);

        s.manager.ShowPrivacySettings();
        s.t.Step();
        Assert.False(s.Find<Toggle>(path + "AdsToggle").isOn);   // the tap before back is forgotten
        // The control that stores the choices has a different name in each layout.
        s.Tap(s.Find<Button>(path + (layout == "V1" ? "AcceptButton" : "SaveButton")));
        Assert.Equal("101", Stored());
        // Nothing differs from the stored "101", yet accepting still reports it once to the
        // listeners and passes it on.
        Assert.Equal(new[] { (true, false) }, s.changes);
        Assert.Equal(new[] { "ads", "analytics", PrivacyScene.Track(true, false, true) }, s.Propagation());
    }

    [Fact]
    public void Withdrawing_consent_in_the_V2_settings_propagates_at_once_and_always_confirms_the_age()
    {
        // The age is seeded as not confirmed. Saving writes it as yes whatever was stored, so
        // switching analytics off ends in "001".
        using var s = new PrivacyScene(seed: t => { Welcomed(t); PlayerPrefs.SetInt("PomaroSDK_AgeEnabled", 0); });
        s.manager.ShowPrivacySettings();
        s.t.Step();
        var main = Canvas + "UpdatePrivacySettingsPopUpV2/Card/Main/";
        s.Tap(s.Find<Toggle>(main + "AnalyticsToggle"));
        s.Tap(s.Find<Button>(main + "SaveButton"));
        Assert.Equal("001", Stored());
        Assert.Equal(new[] { (false, false) }, s.changes);
        Assert.False(PomaroPrivacyManager.IsAllowedToTrackData);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_data_page_shows_the_identifier_and_is_offered_only_on_a_device_without_limited_tracking(bool limited, bool authoring)
    {
        // The authoring switch is set in the seed, so it holds before the pop-ups are built and
        // decide whether to offer the data page.
        using var s = new PrivacyScene(seed: t => { Welcomed(t); BuildSwitches.editor = authoring; }, limitAdTracking: limited);
        // An authoring build is expected to behave like a device with limited tracking, so the two
        // flags merge into one expectation.
        limited |= authoring;
        s.manager.ShowPrivacySettings();
        s.t.Step();
        var root = Canvas + "UpdatePrivacySettingsPopUpV2/Card/";
        var manage = s.t.world.FindPath(root + "Main/ManageDatasButton")!;
        var id = s.Find<Text>(root + "ManageDatas/IdentifierBox/IdfaGaidText").text;
        // The entry to the data page is hidden, not just disabled, when there is no usable
        // identifier.
        Assert.Equal(!limited, manage.activeSelf);
        if (limited)
        {
            Assert.Equal("0000-0000-0000-0000", id);
            return;
        }
        Assert.True(Guid.TryParse(id, out _));
        s.Tap(manage.GetComponent<Button>()!);
        s.Tap(s.Find<Button>(root + "ManageDatas/DeleteDatasButton"));
        // An identifier made of hexadecimal digits and hyphens is not altered by escaping, so it
        // can be looked for directly in the mail link.
        Assert.Contains(Uri.EscapeDataString(id), Assert.Single(s.opened));
        s.Tap(s.Find<Button>(root + "ManageDatas/BackButton"));
        Assert.True(manage.activeInHierarchy);
    }

    /// <summary>
    /// The columns are layout, welcome or settings pop-up, page index, the page expected open, and
    /// the page expected after the key. Null means the whole pop-up closes, as on the first page of
    /// the settings; from a second page the key leads back to Main.
    /// </summary>
    [Theory]
    [InlineData("V2", false, 0, "UpdatePrivacySettingsPopUpV2/Card/Main", null)]
    [InlineData("V1", false, 0, "UpdatePrivacySettingsPopUpV1/Card/Main", null)]
    [InlineData("V2", false, 1, "UpdatePrivacySettingsPopUpV2/Card/ManageDatas", "UpdatePrivacySettingsPopUpV2/Card/Main")]
    [InlineData("V1", false, 1, "UpdatePrivacySettingsPopUpV1/Card/ManageDatas", "UpdatePrivacySettingsPopUpV1/Card/Main")]
    [InlineData("V2", true, 1, "WelcomePrivacySettingsPopUpV2/Card/Partners", "WelcomePrivacySettingsPopUpV2/Card/Main")]
    [InlineData("V1", true, 1, "WelcomePrivacySettingsPopUpV1/Card/Settings", "WelcomePrivacySettingsPopUpV1/Card/Main")]
    public void The_back_key_presses_the_open_pages_back_control(string layout, bool welcome, int page, string open, string? after)
    {
        using var s = new PrivacyScene(layout, seed: welcome ? null : Welcomed);
        // The navigator turns the back key into a press of the open page's back control, so these
        // tests add it to the event system themselves.
        s.t.world.FindPath("EventSystem")!.AddComponent<FocusNavigator>();
        if (!welcome) s.manager.ShowPrivacySettings();
        var popUp = welcome ? s.manager.firstOpenPopUp! : s.manager.settingsPopUp!;
        popUp.OpenPage(page);
        s.t.Step();
        Assert.True(s.t.world.FindPath(Canvas + open)!.activeInHierarchy);

        // The key is held for one step and released in the next, which makes one complete press.
        s.t.world.input.SetKey(KeyCode.Escape, true);
        s.t.Step();
        s.t.world.input.SetKey(KeyCode.Escape, false);
        s.t.Step();

        Assert.False(s.t.world.FindPath(Canvas + open)!.activeInHierarchy);
        if (after is null) Assert.False(popUp.gameObject.activeInHierarchy);
        else Assert.True(s.t.world.FindPath(Canvas + after)!.activeInHierarchy);
        // The press must be used up by the pop-up and not also activate the game's control behind
        // it.
        Assert.Empty(s.gameClicks);
    }

    [Fact]
    public void The_back_key_leaves_the_first_choice_open_until_it_is_made()
    {
        using var s = new PrivacyScene();
        s.t.world.FindPath("EventSystem")!.AddComponent<FocusNavigator>();
        s.t.Step();
        s.t.world.input.SetKey(KeyCode.Escape, true);
        s.t.Step();
        s.t.world.input.SetKey(KeyCode.Escape, false);
        s.t.Step();
        // The first page of the welcome pop-up stays on the back key, so a player cannot skip the
        // choice that way.
        Assert.True(s.t.world.FindPath(Canvas + "WelcomePrivacySettingsPopUpV2/Card/Main")!.activeInHierarchy);
    }

    [Theory]
    [InlineData("V1", "WelcomePrivacySettingsPopUpV1/Card/Settings/LinkHolderView/LinkHolder", false)]
    [InlineData("V2", "WelcomePrivacySettingsPopUpV2/Card/Partners/LinkHolderView/LinkHolder", true)]
    public void Welcome_pop_ups_list_the_21_partners_in_order(string layout, string holder, bool advertisementHeading)
    {
        using var s = new PrivacyScene(layout);
        s.t.Step();
        var column = s.t.world.FindPath(Canvas + holder)!.transform;
        // The partner page is still closed, so inactive objects must be included or no link would
        // be found.
        var links = column.gameObject.GetComponentsInChildren<Button_PartnerPrivacyPolicyLink>(includeInactive: true);
        var expected = PrivacyScene.AnalyticsLinks.Concat(PrivacyScene.MediationLinks).ToArray();
        Assert.Equal(21, links.Length);
        Assert.Equal(expected, links.Select(l => l.url));

        // Walks the direct children in order and notes "link" for a partner and the shown text for
        // anything else, so a misplaced heading shows up.
        var texts = new List<string>();
        for (var i = 0; i < column.childCount; i++)
        {
            var child = column.GetChild(i).gameObject;
            if (child.GetComponent<Button_PartnerPrivacyPolicyLink>() is { } l) texts.Add("link");
            else texts.Add(child.GetComponentInChildren<Text>(true)!.text);
        }
        var nl = Environment.NewLine;
        var heading = advertisementHeading ? new[] { nl + nl + "Advertisement" } : Array.Empty<string>();
        // The var pattern always matches and only gives the analytics heading the name a, so the
        // flag alone decides the first text: the partners title in V1, the analytics heading in
        // V2. V1 thus expects 1 + 4 + 17 = 22 entries, and V2 expects 23 with its second heading
        // between the two groups.
        Assert.Equal(new[] { PrivacyTexts.AnalyticsHeading is var a && !advertisementHeading ? PrivacyTexts.PartnersTitle : a }
            .Concat(Enumerable.Repeat("link", 4)).Concat(heading).Concat(Enumerable.Repeat("link", 17)), texts);

        s.Tap(links[0]);
        Assert.Empty(s.opened);   // not on screen: the partners page is closed
        // Page 1 holds the partner list in both layouts; once it is open, the same tap that did
        // nothing before opens the link.
        s.manager.firstOpenPopUp!.OpenPage(1);
        s.t.Step();
        Assert.Equal(expected, links.Select(l => l.textComponent!.text));   // each shows its address once on screen
        s.Tap(links[0]);
        Assert.Equal(new[] { expected[0] }, s.opened);
    }

    [Fact]
    public void The_V2_settings_pop_up_puts_each_partner_list_under_its_own_choice()
    {
        using var s = new PrivacyScene(seed: Welcomed);
        // Unlike the welcome pop-up with its single column, this one has two holders, so each list
        // is checked separately.
        var popUp = (UpdatePrivacySettingsPopUpV2)s.manager.settingsPopUp!;
        Assert.Equal(PrivacyScene.AnalyticsLinks, popUp.analyticsLinkHolder!.gameObject.GetComponentsInChildren<Button_PartnerPrivacyPolicyLink>(true).Select(l => l.url));
        Assert.Equal(PrivacyScene.MediationLinks, popUp.adsLinkHolder!.gameObject.GetComponentsInChildren<Button_PartnerPrivacyPolicyLink>(true).Select(l => l.url));
    }

    /// <summary>
    /// An index past the end gives the last page, so 5 of 3 selects 2, and a negative one gives the
    /// first. With no pages the selection reads 0 and must not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 3, 2)]
    [InlineData(-4, 3, 0)]
    [InlineData(3, 0, 0)]
    public void Page_selection_is_clamped_and_shows_one_page(int asked, int pages, int shown)
    {
        using var t = new TestWorld();
        PrivacySettingsPopUp.ScreenController screens = null!;
        var list = new List<GameObject>();
        t.Load(() =>
        {
            screens = new GameObject("PopUp").AddComponent<PrivacySettingsPopUp.ScreenController>();
            for (var i = 0; i < pages; i++) list.Add(new GameObject("Page" + i, screens.transform));
            screens.screens.AddRange(list);
        });
        screens.SelectedScreen = asked;
        Assert.Equal(shown, screens.SelectedScreen);
        // With the clamped index exactly one page is active. With no pages the loop has nothing to
        // check, and only the index above counts.
        for (var i = 0; i < pages; i++) Assert.Equal(i == shown, list[i].activeSelf);
    }

    [Fact]
    public void Link_buttons_open_only_web_and_mail_addresses_and_the_pre_permission_pop_up_closes_for_good()
    {
        using var s = new PrivacyScene();
        var welcome = (WelcomePrivacySettingsPopUpV2)s.manager.firstOpenPopUp!;
        s.Tap(s.Find<Button>(Canvas + "WelcomePrivacySettingsPopUpV2/Card/Main/PrivacyButton"));
        Assert.Equal(new[] { "https://wheelstand.example/privacy" }, s.opened);

        // The scene does not show this pop-up by itself here, so the test makes one from the
        // manager's prefab under the manager's first child.
        var pre = Component.Instantiate(s.manager.preIOSPopUpPrefab!, s.manager.transform.GetChild(0));
        s.t.Step();
        s.Tap(pre.okButton!);
        // Confirming destroys the object instead of hiding it, so it cannot be opened again.
        Assert.True(pre.gameObject.destroyed);
    }

    [Fact]
    public void A_privacy_policy_link_that_is_not_a_web_address_is_refused()
    {
        // The address is well formed but uses the file scheme. The click handler is called
        // directly; the refusal happens at opening and leaves a warning instead of an exception.
        using var s = new PrivacyScene(privacyPolicyLink: "file:///etc/passwd");
        ((WelcomePrivacySettingsPopUpV2)s.manager.firstOpenPopUp!).OnPrivacyButtonClick();
        Assert.Empty(s.opened);
        Assert.Contains(s.sdk.log.all, l => l.level == LogLevel.Warning && l.message.StartsWith("OpenURL refused"));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1600)]
    public void The_card_stays_whole_inside_any_window(int width, int height)
    {
        using var s = new PrivacyScene();
        s.t.world.screen.SetSize(width, height);
        s.t.Step(2);
        var card = s.Find<RectTransform>(Canvas + "WelcomePrivacySettingsPopUpV2/Card").GetScreenRect();
        // All four edges are compared with the window, and the message prints the rectangle so a
        // failing size can be understood.
        Assert.True(card.x >= 0 && card.y >= 0 && card.xMax <= width && card.yMax <= height, $"{card.x},{card.y} {card.width}x{card.height} in {width}x{height}");
        // Keeps a tiny card from passing: it must fill more than 80 percent of one side, for
        // example over 1536 of 1920 in height or over 864 of 1080 in width.
        Assert.True(card.height > height * 0.8f || card.width > width * 0.8f);
    }
}
