/*
 * Checks the built-in remote values and the reporting of game starts and ends to the publisher
 * SDK. Make loads a world holding one AnalyticsManager, which the value tests query directly; the
 * last test loads it into the SDK fixture's world instead and listens to the SDK's static events.
 */
using Platform.Engine;
using Wheelstand.Services;
using Xunit;

namespace Wheelstand.Tests.Services;

public class AnalyticsManagerTests
{
    static AnalyticsManager Make(TestWorld t)
    {
        AnalyticsManager a = null!;
        t.Load(() => a = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>());
        return a;
    }

    /// <summary>
    /// Keys are case sensitive: "Dirt1" gives 600, while "dirt1" is unknown and falls back to 50.
    /// The 0 for "Default" is a stored value and not the fallback.
    /// </summary>
    [Theory]
    [InlineData("Dirt1", 600)]
    [InlineData("dirt1", 50)]
    [InlineData("", 50)]
    [InlineData("Default", 0)]
    [InlineData("Quad1_B", 150)]
    [InlineData("rewardedCoinsNumber", 250)]
    public void Whole_number_values_match_exact_keys_and_default_to_50(string key, int expected)
    {
        using var t = new TestWorld();
        Assert.Equal(expected, Make(t).GetRemoteInt(key));
    }

    [Theory]
    [InlineData("SilhouetteValidationAngle", 17.5f)]
    [InlineData("WheelingSpeedMin", -1.5f)]
    [InlineData("FallMax", 0.255f)]
    [InlineData("fallmax", 0f)]
    public void Float_values_match_exact_keys_and_default_to_0(string key, float expected)
    {
        // Unknown float keys fall back to 0 where whole numbers fall back to 50, as "fallmax"
        // shows beside "FallMax".
        using var t = new TestWorld();
        Assert.Equal(expected, Make(t).GetRemoteFloat(key));
    }

    [Fact]
    public void Only_the_rewarded_coins_switch_is_on_and_a_second_copy_removes_itself()
    {
        using var t = new TestWorld();
        var a = Make(t);
        Assert.True(a.GetRemoteBool("rewardedCoins_enabled"));
        Assert.False(a.GetRemoteBool("rewardedCoinsLoadingButton"));
        var second = new GameObject("second").AddComponent<AnalyticsManager>();
        // The step lets the second copy's removal take effect; the first must remain the instance.
        t.Step();
        Assert.Same(a, AnalyticsManager.instance);
        Assert.True(second.gameObjectOrNull is null || second.gameObject.destroyed);
    }

    [Fact]
    public void Game_start_and_over_reach_the_publisher_sdk_as_level_minus_one_and_a_success()
    {
        using var sdk = new Wheelstand.Tests.PomaroSDK.SdkFixture();
        AnalyticsManager a = null!;
        sdk.test.Load(() => a = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>());
        var heard = new List<(int, bool, int)>();
        var started = new List<int>();
        Pomaro.PomaroSDK.onGameStart += started.Add;
        Pomaro.PomaroSDK.onGameEnd += (score, success, level) => heard.Add((score, success, level));

        a.OnGameStart("Oldie1");
        a.OnGameOver(321);
        // A second game over with no start in between is ignored: no event is heard, and the best
        // score stays 321 although 999 is higher.
        a.OnGameOver(999);

        Assert.Equal(new[] { -1 }, started);
        Assert.Equal(new[] { (321, true, -1) }, heard);
        Assert.Equal(321, Pomaro.PomaroSDK.BestScore);
    }
}
