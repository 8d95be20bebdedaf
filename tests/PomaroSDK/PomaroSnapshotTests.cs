/*
 * Checks how player counters become named properties for analytics events. The static members of
 * PomaroSnapshot are the live counters; an instance built with true copies them at that moment,
 * and one built with false leaves them at zero. GetProperties turns the copy into the groups its
 * flags select, and GetDifferentialProperties subtracts an earlier snapshot. Version values are
 * not part of the copy, as they are read when the properties are asked for.
 */
using Platform.Device;
using Pomaro;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class PomaroSnapshotTests
{
    /// <summary>
    /// Keeps the order of the properties, so comparing the arrays checks order as well as content.
    /// </summary>
    static string[] Names(EventProperty[] properties) => properties.Select(p => p.name).ToArray();

    /// <summary>
    /// Device alone selects no property, just as None does. Game with Time puts the three game
    /// counters before the time, and Complete lists all eleven names with the versions first.
    /// </summary>
    [Theory]
    [InlineData(PomaroSnapshotFlag.None, new string[0])]
    [InlineData(PomaroSnapshotFlag.Device, new string[0])]
    [InlineData(PomaroSnapshotFlag.Game | PomaroSnapshotFlag.Time, new[] { "level_index", "game_count", "session_count", "total_game_time" })]
    [InlineData(PomaroSnapshotFlag.Ads, new[] { "total_banner", "total_interstitial", "total_rewarded" })]
    [InlineData(PomaroSnapshotFlag.Complete, new[] { "pomarosdk_version", "first_pomarosdk_version", "app_version", "first_app_version",
        "level_index", "game_count", "session_count", "total_banner", "total_interstitial", "total_rewarded", "total_game_time" })]
    public void Each_flag_selects_its_group_in_a_fixed_order(PomaroSnapshotFlag flags, string[] names)
    {
        using var sdk = new SdkFixture();
        Assert.Equal(names, Names(new PomaroSnapshot(true).GetProperties(flags)));
    }

    [Fact]
    public void Counters_come_from_the_moment_the_snapshot_was_taken_and_versions_from_the_moment_of_the_call()
    {
        using var sdk = new SdkFixture();
        DeviceInfo.version = "1.0";
        var fresh = new PomaroSnapshot(true).GetProperties(PomaroSnapshotFlag.Version);
        // No first version has been stored yet, so both "first" properties read "undefined"
        // instead of borrowing the current version.
        Assert.Equal(new object[] { "4.0_Applovin_3.3", "undefined", "1.0", "undefined" }, fresh.Select(p => p.value));

        PomaroSnapshot.GameCount = 4;
        PomaroSnapshot.TotalGameTime = 12.5f;
        PomaroSnapshot.FirstInstallAppVersion = "1.0";
        var taken = new PomaroSnapshot(true);
        var never = new PomaroSnapshot(false);
        // Both changes come after the snapshot: game_count must stay 4, while app_version must
        // follow to 1.1.
        PomaroSnapshot.GameCount = 9;
        DeviceInfo.version = "1.1";

        var props = taken.GetProperties(PomaroSnapshotFlag.Complete).ToDictionary(p => p.name, p => p.value);
        Assert.Equal(4, props["game_count"]);
        Assert.Equal(12.5f, props["total_game_time"]);
        // No game has been started, and the level reads -1 until one is.
        Assert.Equal(-1, props["level_index"]);
        Assert.Equal("1.1", props["app_version"]);
        Assert.Equal("1.0", props["first_app_version"]);
        // A snapshot that copied nothing gives 0 even for level_index, where a taken one gives -1.
        Assert.All(never.GetProperties(PomaroSnapshotFlag.Game | PomaroSnapshotFlag.Ads), p => Assert.Equal(0, p.value));
    }

    [Fact]
    public void Differential_properties_count_the_ads_between_two_snapshots()
    {
        using var sdk = new SdkFixture();
        PomaroSnapshot.TotalInterstitial = 17;
        PomaroSnapshot.TotalBanner = 3;
        var start = new PomaroSnapshot(true);
        // The counter goes from 17 to 19, so the difference is 2. The banner stays at 3, giving 0,
        // and the rewarded count rises once, giving 1.
        PomaroSnapshot.TotalInterstitial += 1;
        PomaroSnapshot.TotalInterstitial += 1;
        PomaroSnapshot.TotalRewarded += 1;
        var end = new PomaroSnapshot(true);

        var diff = end.GetDifferentialProperties(start);
        Assert.Equal(new[] { "game_banner", "game_interstitial", "game_rewarded" }, Names(diff));
        Assert.Equal(new object[] { 0, 2, 1 }, diff.Select(p => p.value));
        // Setting the static counter also writes the store, so the running total survives apart
        // from any snapshot.
        Assert.Equal(19, Platform.Storage.PlayerPrefs.GetInt("PomaroSDK_TotalInterstitialCount"));
    }

    [Fact]
    public void The_level_index_follows_the_latest_game_start()
    {
        using var sdk = new SdkFixture();
        Pomaro.PomaroSDK.NotifyGameStart(4);
        Assert.Equal(4, new PomaroSnapshot(true).levelIndex);
    }
}
