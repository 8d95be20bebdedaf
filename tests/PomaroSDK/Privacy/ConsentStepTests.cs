/*
 * Follows the consent step from start-up to a stored choice and on to later changes. PrivacyScene
 * builds the manager, and its seed writes preferences before the start, which decide the path:
 * without the welcomed key a pop-up and an input mask hold the game, and with it the step ends at
 * once. Turning consent handling off skips the pop-ups and allows everything. Each accepted choice
 * goes through UpdatePrivacySettings, which stores it before telling the rest of the SDK, and the
 * static permission properties are then read from the stored values.
 */
using Platform.Engine;
using Platform.Storage;
using Platform.UI;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Privacy;

/// <summary>
/// xUnit runs the tests of one collection one after another. The privacy test classes share this
/// name because the manager's Instance and the preferences are static state that parallel tests
/// would overwrite.
/// </summary>
[Collection("PomaroSDK static state")]
public class ConsentStepTests
{
    const string Welcome = "PomaroSDKManager/PomaroPrivacyManager/PrivacyCanvas/WelcomePrivacySettingsPopUpV2";

    /// <summary>
    /// Marks the player as already welcomed with analytics on. The age is left out, so a test using
    /// this seed alone starts with tracking not allowed.
    /// </summary>
    static void Welcomed(TestWorld t)
    {
        PlayerPrefs.SetInt("PomaroSDK_HasBeenWelcomed_1.0", 1);
        PlayerPrefs.SetInt("PomaroSDK_AnalyticsEnabled", 1);
    }

    [Fact]
    public void A_first_start_blocks_the_game_until_a_choice_is_made_and_only_then_starts_the_SDK()
    {
        // No seed is given, so the preferences hold no earlier choice and the welcome pop-up has
        // to appear.
        using var s = new PrivacyScene();
        using var log = new LogCapture();
        var popUp = s.Find<WelcomePrivacySettingsPopUpV2>(Welcome);
        Assert.True(popUp.gameObject.activeInHierarchy);
        Assert.NotNull(s.manager.inputMask);
        Assert.False(s.manager.settingsPopUp!.gameObject.activeSelf);
        Assert.False(PomaroPrivacyManager.IsAllowedToTrackData);

        s.t.Run(2f);
        // The control lies behind the input mask, so the tap must not reach it, even after two
        // seconds of running.
        s.Tap(s.gameButton);
        Assert.Empty(s.gameClicks);
        Assert.Equal(0, s.initialized);

        s.Tap(popUp.AcceptButton!);          // dead until the age is confirmed
        Assert.Equal(0, s.initialized);
        s.Tap(popUp.AgeToggle!);
        s.Tap(popUp.AnalyticsToggle!);
        s.Tap(popUp.AcceptButton!);
        s.t.Step();

        Assert.Equal(1, s.initialized);
        Assert.Equal(1, PlayerPrefs.GetInt("PomaroSDK_HasBeenWelcomed_1.0"));
        Assert.Equal(1, PlayerPrefs.GetInt("PomaroSDK_AgeEnabled"));
        Assert.Equal(1, PlayerPrefs.GetInt("PomaroSDK_AnalyticsEnabled"));
        // The ads toggle was never tapped. The fallback of 7 tells a stored 0 from a key that was
        // not written.
        Assert.Equal(0, PlayerPrefs.GetInt("PomaroSDK_AdsEnabled", 7));
        Assert.True(PomaroPrivacyManager.IsAllowedToTrackData);
        Assert.False(PomaroPrivacyManager.IsAllowedToPersonalizedAds);
        // On the first choice the tracked event stands alone; a change after start-up is preceded
        // by "ads" and "analytics" entries.
        Assert.Equal(new[] { PrivacyScene.Track(true, false, true) }, s.Propagation());
        Assert.Contains(log.all, l => l.message == "PomaroPrivacyManager : InitializationOver");
        // The pop-up and the mask are looked for only after the step above, when the pop-up must
        // be gone from the scene and not merely hidden.
        Assert.Null(s.t.world.FindPath(Welcome));
        Assert.Null(s.manager.inputMask);

        s.Tap(s.gameButton);
        Assert.Single(s.gameClicks);
    }

    [Fact]
    public void A_later_start_ends_the_step_at_once_with_the_settings_pop_up_prepared_closed()
    {
        using var s = new PrivacyScene(seed: Welcomed);
        // No step has been run yet: the SDK is told during the scene's own start.
        Assert.Equal(1, s.initialized);
        Assert.Null(s.t.world.FindPath(Welcome));
        Assert.False(s.manager.settingsPopUp!.gameObject.activeSelf);
        s.t.Step();
        Assert.Null(s.manager.inputMask);
        s.Tap(s.gameButton);
        Assert.Single(s.gameClicks);

        s.manager.GDPROver();       // a control asking again starts nothing twice
        Assert.Equal(1, s.initialized);
    }

    [Fact]
    public void With_consent_handling_off_everything_is_allowed_and_no_pop_up_is_made()
    {
        // The seeded refusal of the age shows that stored choices are not consulted while consent
        // handling is off.
        using var s = new PrivacyScene(disableGDPR: true, seed: t => PlayerPrefs.SetInt("PomaroSDK_AgeEnabled", 0));
        Assert.Equal(1, s.initialized);
        Assert.True(PomaroPrivacyManager.IsAllowedToTrackData);
        Assert.True(PomaroPrivacyManager.IsAllowedToPersonalizedAds);
        Assert.True(PomaroPrivacyManager.IsAgeAllowed);
        Assert.Null(s.manager.settingsPopUp);
        Assert.Null(s.manager.firstOpenPopUp);
        // Asking for the settings must be harmless here, since no pop-up was prepared.
        s.manager.ShowPrivacySettings();
        Assert.Empty(s.t.world.rootObjects[0].GetComponentsInChildren<PrivacySettingsPopUp>());
    }

    /// <summary>
    /// Columns one to three are stored values, where null means the key is absent. Without a 1 for
    /// the age, nothing is allowed: 1, 1, 0 gives no tracking and no personalised ads. A stored 2
    /// counts as no, for the age as for the other two.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, false, false, false)]
    [InlineData(1, 1, 1, true, true, true)]
    [InlineData(1, 1, 0, false, false, false)]
    [InlineData(1, 0, 1, true, false, true)]
    [InlineData(0, 1, 1, false, true, true)]
    [InlineData(2, 2, 2, false, false, false)]
    [InlineData(1, 1, 2, false, false, false)]
    public void Permissions_need_the_age_and_read_only_a_stored_1_as_yes(int? analytics, int? ads, int? age, bool track, bool personalised, bool ageAllowed)
    {
        using var s = new PrivacyScene(seed: t =>
        {
            if (analytics is { } a) PlayerPrefs.SetInt("PomaroSDK_AnalyticsEnabled", a);
            if (ads is { } d) PlayerPrefs.SetInt("PomaroSDK_AdsEnabled", d);
            if (age is { } g) PlayerPrefs.SetInt("PomaroSDK_AgeEnabled", g);
        });
        Assert.Equal(track, PomaroPrivacyManager.IsAllowedToTrackData);
        Assert.Equal(personalised, PomaroPrivacyManager.IsAllowedToPersonalizedAds);
        Assert.Equal(ageAllowed, PomaroPrivacyManager.IsAgeAllowed);
    }

    [Fact]
    public void A_stored_choice_of_another_kind_reads_as_no()
    {
        // The age is a proper 1, so only the analytics value, stored as text instead of a number,
        // can be what holds tracking back.
        using var s = new PrivacyScene(seed: t =>
        {
            PlayerPrefs.SetString("PomaroSDK_AnalyticsEnabled", "1");
            PlayerPrefs.SetInt("PomaroSDK_AgeEnabled", 1);
        });
        Assert.False(PomaroPrivacyManager.AnalyticsEnabled);
        Assert.False(PomaroPrivacyManager.IsAllowedToTrackData);
    }

    [Fact]
    public void A_changed_choice_is_stored_then_propagated_then_tracked_then_told_to_listeners_with_the_permissions()
    {
        using var s = new PrivacyScene(seed: Welcomed);
        // This listener negates its arguments, so its entry can be told from that of the scene's
        // own listener: (false, false) becomes (true, true).
        Action<bool, bool> twice = (track, ads) => s.changes.Add((!track, !ads));
        // Added ahead of the other listener, so its exception would stop that one if faults were
        // not caught for each listener and logged.
        s.manager.onPrivacySettingsChange += (_, _) => throw new InvalidOperationException("a listener's fault");
        s.manager.onPrivacySettingsChange += twice;
        s.manager.onPrivacySettingsChange += twice;
        // Two additions and one removal leave one occurrence, hence a single (true, true) entry.
        s.manager.onPrivacySettingsChange -= twice;

        s.manager.UpdatePrivacySettings(ads: true, analytics: true, age: false);

        // Without the age confirmed the new choice does not allow tracking, so the event itself is held back.
        Assert.Equal(new[] { "ads", "analytics", PrivacyScene.Refused }, s.Propagation());
        Assert.Equal(new[] { (false, false), (true, true) }, s.changes);
        Assert.Contains(s.sdk.log.all, l => l.level == LogLevel.Error && l.message.Contains("a listener's fault"));
        Assert.Equal(1, PlayerPrefs.GetInt("PomaroSDK_HasBeenWelcomed_1.0"));
        Assert.Equal(0, PlayerPrefs.GetInt("PomaroSDK_AgeEnabled", 9));
    }

    [Fact]
    public void The_facade_opens_the_settings_and_its_listeners_hear_each_accepted_change_once()
    {
        // The age is confirmed as well, so tracking is allowed at first and switching analytics
        // off makes a visible change.
        using var s = new PrivacyScene(seed: t => { Welcomed(t); PlayerPrefs.SetInt("PomaroSDK_AgeEnabled", 1); });
        var heard = new List<(bool, bool)>();
        Action<bool, bool> listener = (track, ads) => heard.Add((track, ads));
        Pomaro.PomaroSDK.AddPrivacySettingsChangeListener(listener);
        Pomaro.PomaroSDK.ShowPrivacySettings();
        s.t.Step();
        Assert.True(s.manager.settingsPopUp!.gameObject.activeInHierarchy);
        Assert.True(Pomaro.PomaroSDK.IsAllowedToTrackData);

        var main = PrivacyScene.Canvas + "UpdatePrivacySettingsPopUpV2/Card/Main/";
        // The toggle opens on the stored yes, so one tap turns it off.
        s.Tap(s.Find<Toggle>(main + "AnalyticsToggle"));
        s.Tap(s.Find<Button>(main + "SaveButton"));
        Assert.Equal(new[] { (false, false) }, heard);
        Assert.False(Pomaro.PomaroSDK.IsAllowedToTrackData);

        Pomaro.PomaroSDK.RemovePrivacySettingsChangeListener(listener);
        // The removed listener hears nothing of this change, though the permission read through
        // the facade follows it.
        s.manager.UpdatePrivacySettings(true, true, true);
        Assert.Single(heard);
        Assert.True(Pomaro.PomaroSDK.IsAllowedToPersonalizedAd);
    }

    [Fact]
    public void A_second_manager_warns_and_removes_its_own_object()
    {
        using var s = new PrivacyScene(seed: Welcomed);
        using var log = new LogCapture();
        // The clone carries a second manager component into the scene. It must give way with its
        // whole object and leave Instance pointing at the first.
        var copy = Component.Instantiate(s.manager);
        s.t.Step();
        Assert.True(copy.gameObject.destroyed);
        Assert.Same(s.manager, PomaroPrivacyManager.Instance);
        Assert.Contains(log.all, l => l.level == LogLevel.Warning && l.message == "A singleton can only be instantiated once!");
    }
}
