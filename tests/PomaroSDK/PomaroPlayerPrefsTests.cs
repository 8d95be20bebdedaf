/*
 * Checks the wrapper that keeps the SDK's values in PlayerPrefs under the "PomaroSDK_" prefix. The
 * tests write through one of the two classes and often read through the other, which shows both
 * the full key and the form a value is stored in. Each test makes its SdkFixture before it touches
 * a key.
 */
using Platform.Engine;
using Platform.Storage;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class PomaroPlayerPrefsTests
{
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void A_boolean_is_true_only_when_the_stored_integer_is_1(int? stored, bool def, bool expected)
    {
        using var sdk = new SdkFixture();
        // For a null row nothing is written, and only then does the default count. A stored 2 or
        // -1 reads as false even when the default is true.
        if (stored is int v) PlayerPrefs.SetInt("PomaroSDK_AdsEnabled", v);
        Assert.Equal(expected, PomaroPlayerPrefs.GetBool("AdsEnabled", def));
    }

    [Fact]
    public void Values_go_under_the_prefix_and_booleans_are_stored_as_1_and_0()
    {
        using var sdk = new SdkFixture();
        PomaroPlayerPrefs.SetInt("BestScore", 5);
        PomaroPlayerPrefs.SetBool("AdsEnabled", false);
        PomaroPlayerPrefs.SetBool("AgeEnabled", true);
        PomaroPlayerPrefs.SetString("FirstInstallAppVersion", "1.2");
        PomaroPlayerPrefs.SetFloat("TotalGameTime", 2.5f);

        Assert.Equal(5, PlayerPrefs.GetInt("PomaroSDK_BestScore"));
        // The default of 9 tells a stored 0 from a key that is missing.
        Assert.Equal(0, PlayerPrefs.GetInt("PomaroSDK_AdsEnabled", 9));
        Assert.Equal(1, PlayerPrefs.GetInt("PomaroSDK_AgeEnabled"));
        Assert.Equal("1.2", PlayerPrefs.GetString("PomaroSDK_FirstInstallAppVersion"));
        Assert.Equal(2.5f, PomaroPlayerPrefs.GetFloat("TotalGameTime"));
        Assert.False(PlayerPrefs.HasKey("BestScore"));
        Assert.True(PomaroPlayerPrefs.HasKey("BestScore"));
        // The prefix is added to whatever is given, so an already prefixed key is looked up twice prefixed.
        Assert.False(PomaroPlayerPrefs.HasKey("PomaroSDK_BestScore"));
        // Deleting adds the prefix as well, so the short name is the right one to pass.
        PomaroPlayerPrefs.DeleteKey("BestScore");
        Assert.False(PlayerPrefs.HasKey("PomaroSDK_BestScore"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_the_default_with_one_warning_per_key_and_kind()
    {
        using var sdk = new SdkFixture();
        // Written straight to PlayerPrefs, so that the kind stored differs from the kind asked for
        // below.
        PlayerPrefs.SetString("PomaroSDK_WrongKindCount", "seven");
        PlayerPrefs.SetInt("PomaroSDK_WrongKindName", 3);

        Assert.Equal(4, PomaroPlayerPrefs.GetInt("WrongKindCount", 4));
        Assert.Equal(4, PomaroPlayerPrefs.GetInt("WrongKindCount", 4));
        // Booleans are stored as integers, so this read meets the same mismatch as the two before
        // it and must not add a second warning.
        Assert.True(PomaroPlayerPrefs.GetBool("WrongKindCount", true));
        Assert.Equal("x", PomaroPlayerPrefs.GetString("WrongKindName", "x"));
        // The stored integer 3 is not converted to 3.0; the default is returned. This key is asked
        // for as a string and then as a float, yet gives one warning, so the kind requested does
        // not separate warnings.
        Assert.Equal(1f, PomaroPlayerPrefs.GetFloat("WrongKindName", 1f));

        var warnings = sdk.Lines(LogLevel.Warning).ToList();
        Assert.Single(warnings, w => w.Contains("PomaroSDK_WrongKindCount"));
        Assert.Single(warnings, w => w.Contains("PomaroSDK_WrongKindName"));
        Assert.All(warnings, w => Assert.StartsWith("PomaroPlayerPrefs : ", w));
        // Nothing stored is lost by reading it.
        Assert.Equal("seven", PlayerPrefs.GetString("PomaroSDK_WrongKindCount"));
    }

    [Fact]
    public void DeleteAll_clears_the_sdk_keys_and_spares_the_games_and_any_other_key()
    {
        using var sdk = new SdkFixture();
        // DeleteAll has to know each of these names, because it does not sweep by prefix. A key
        // added to the SDK needs a place in what DeleteAll clears, and in this list to be checked.
        string[] sdkKeys =
        {
            "BestScore", "UseVerboseLogs", "FirstInstallAppVersion", "FirstInstallPomaroVersion", "TotalGameCount",
            "TotalSessionCount", "TotalBannerCount", "TotalInterstitialCount", "TotalRewardedCount", "TotalGameTime",
            "TotalApplicationTime", "TotalRealTime", "AnalyticsEnabled", "AdsEnabled", "AgeEnabled", "HasBeenWelcomed_1.0",
            "EventIndex", "IsConversionValueSend", "ConversionValue", "InstallDate", "CohortIndex", "HasBeenRated",
            "RatingPreviousShow", "RatingCounter", "CurrentRevenue",
        };
        // The kind of value does not matter here, since only the presence of the key is checked
        // afterwards.
        foreach (var k in sdkKeys) PomaroPlayerPrefs.SetInt(k, 1);
        PlayerPrefs.SetInt("coins", 250);
        PlayerPrefs.SetInt("highest", 900);
        // The same name as an SDK key but without the prefix, so it belongs to the game and must
        // survive.
        PlayerPrefs.SetInt("BestScore", 77);
        PomaroPlayerPrefs.SetInt("SomethingElse", 3);

        PomaroPlayerPrefs.DeleteAll();

        foreach (var k in sdkKeys) Assert.False(PomaroPlayerPrefs.HasKey(k), k);
        Assert.Equal(250, PlayerPrefs.GetInt("coins"));
        Assert.Equal(900, PlayerPrefs.GetInt("highest"));
        Assert.Equal(77, PlayerPrefs.GetInt("BestScore"));
        // This key carries the prefix but is not one of the listed names, so it stays.
        Assert.Equal(3, PomaroPlayerPrefs.GetInt("SomethingElse"));
    }
}
