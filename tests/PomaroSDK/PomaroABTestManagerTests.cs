/*
 * Covers how an install is put into an A/B test cohort, where -1 means outside the test. CohortFor
 * is checked as plain arithmetic, GetCohortIndex as a draw seeded by the clock, and the manager's
 * Awake as the step that settles CohortIndex and stores it. Tests of the component prepare
 * settings, version and stored values first, then add the manager inside Load and read the result
 * through Instance.
 */
using Platform.Device;
using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class PomaroABTestManagerTests
{
    /// <summary>
    /// Cohorts run from 0 to n, so n = 1 with a share of 0.05 covers [0, 0.10): 0.07 lies in [0.05,
    /// 0.10) and gives 1, while 0.10 is past the end and gives -1. A share of zero or less holds
    /// nobody. The int.MaxValue rows rule out counting the cohorts as n + 1 in an int, which would
    /// overflow, and walking through them one by one.
    /// </summary>
    [Theory]
    // r, variants n, share p, cohort: cohort i takes [i·p, (i+1)·p)
    [InlineData(0f, 1, 0.05f, 0)]
    [InlineData(0.0499f, 1, 0.05f, 0)]
    [InlineData(0.05f, 1, 0.05f, 1)]
    [InlineData(0.07f, 1, 0.05f, 1)]
    [InlineData(0.10f, 1, 0.05f, -1)]
    [InlineData(1f, 1, 0.05f, -1)]
    [InlineData(0.99f, 2, 0.5f, 1)]
    [InlineData(1f, 2, 0.5f, 2)]
    [InlineData(0.5f, 0, 0.2f, -1)]
    [InlineData(0f, 1, 0f, -1)]
    [InlineData(0f, int.MaxValue, 0f, -1)]
    [InlineData(0.5f, 3, -0.1f, -1)]
    [InlineData(0.999f, int.MaxValue, 0.01f, 99)]
    public void The_draw_falls_into_one_cohort_never_above_the_variant_amount(float r, int n, float p, int expected)
    {
        Assert.Equal(expected, PomaroABTestManager.CohortFor(r, n, p));
    }

    [Fact]
    public void The_seeded_draw_is_fixed_by_the_clock_and_leaves_the_shared_generator_as_it_was()
    {
        // A population of 1 is a share of 1 %, and 99 variants make 100 cohorts, so the cohorts
        // fill the range and different draws show up as different indexes.
        using var sdk = new SdkFixture("""{"enableAbTest": true, "overrideDefaultAbTestParameters": true, "abTestVariantPopulation": 1, "abTestVariantAmount": 99}""");
        sdk.test.Load(() => new GameObject("AB").AddComponent<PomaroABTestManager>());
        var manager = PomaroABTestManager.Instance!;
        SharedRandom.InitState(1234);
        // Notes the first value that seed 1234 gives, then seeds again. If GetCohortIndex left the
        // shared generator advanced or reseeded, the value read after the two draws would differ.
        var expectedNext = SharedRandom.value;
        SharedRandom.InitState(1234);

        var first = manager.GetCohortIndex();
        // The clock has not moved between the two calls, so both draws start from the same seed.
        var second = manager.GetCohortIndex();

        Assert.Equal(expectedNext, SharedRandom.value);
        Assert.Equal(first, second);
        Assert.InRange(first, 0, 99);
        Clock.Advance(TimeSpan.FromTicks(7919));
        // Each draw comes about 10 ms after the one before (104729 ticks of 100 ns). More than 5
        // different cohorts in 20 draws is a loose bound that still catches a seed which barely
        // changes the result.
        var draws = Enumerable.Range(0, 20).Select(_ => { Clock.Advance(TimeSpan.FromTicks(104729)); return manager.GetCohortIndex(); }).Distinct().Count();
        Assert.True(draws > 5, "draws at other times land in other cohorts");
    }

    [Fact]
    public void The_first_launch_stores_the_draw_and_logs_the_cohort_and_a_disabled_test_stores_minus_one()
    {
        using var sdk = new SdkFixture("""{"enableAbTest": false}""");
        sdk.test.Load(() => new GameObject("AB").AddComponent<PomaroABTestManager>());
        // The default of 99 would come back if nothing had been stored, so -1 shows that the value
        // was really written.
        Assert.Equal(-1, PomaroPlayerPrefs.GetInt("CohortIndex", 99));
        Assert.Equal(-1, PomaroABTestManager.Instance!.CohortIndex);
        Assert.Contains("PomaroAbTestManager : Awake : CohortIndex : -1", sdk.Lines(LogLevel.Info));
        Assert.Equal("None", PomaroSDKSettings.Instance!.AbTestName);
    }

    [Theory]
    [InlineData("1.0", "1.0", false, 1)]
    [InlineData("1.0", "1.1", false, -1)]
    [InlineData("1.0", "1.1", true, 1)]
    public void After_an_update_the_install_leaves_the_test_unless_cohorts_are_kept(string firstVersion, string version, bool keep, int cohort)
    {
        using var sdk = new SdkFixture("{\"enableAbTest\": true, \"abTestKeepVariantIndex\": " + (keep ? "true" : "false") + "}");
        DeviceInfo.version = version;
        PomaroSnapshot.FirstInstallAppVersion = firstVersion;
        // A stored cohort makes this a later launch. It has to be in place before Load, together
        // with both versions, because the manager decides while it wakes.
        PomaroPlayerPrefs.SetInt("CohortIndex", 1);
        sdk.test.Load(() => new GameObject("AB").AddComponent<PomaroABTestManager>());
        Assert.Equal(cohort, PomaroABTestManager.Instance!.CohortIndex);
        // The stored value changes along with the property, so an install that has left the test
        // is still outside it at the next launch.
        Assert.Equal(cohort, PomaroPlayerPrefs.GetInt("CohortIndex"));
    }

    [Fact]
    public void With_the_shipped_settings_one_install_in_twenty_lands_in_each_cohort_and_the_rest_stay_outside()
    {
        // The shipped test: two cohorts of 5 % each, so most installs read -1 by design. First
        // launches moments apart must still spread over the cohorts as the shares say.
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", PomaroSDKSettings.ResourceName + ".json"));
        using var sdk = new SdkFixture(shipped);
        var settings = PomaroSDKSettings.Instance!;
        Assert.True(settings.EnableAbTest);
        Assert.Equal(PomaroABTestType.Custom, settings.AbTestType);
        Assert.Equal(5, settings.AbTestVariantPopulation);
        sdk.test.Load(() => new GameObject("AB").AddComponent<PomaroABTestManager>());
        var manager = PomaroABTestManager.Instance!;

        // Only -1, 0 and 1 have an entry, so any other index makes the increment below throw and
        // fails the test.
        var counts = new Dictionary<int, int> { [-1] = 0, [0] = 0, [1] = 0 };
        const int launches = 4000;
        // The draws are seeded by the clock, so a fixed start and a fixed step of 37 ms give the
        // same draws in each run.
        Clock.Set(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local));
        for (var i = 0; i < launches; i++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(37));
            counts[manager.GetCohortIndex()]++;
        }

        // A 5 % share of 4000 launches is 200, and 120 to 280 is accepted. Outside the test 3600
        // are expected, and 3440 to 3760 accepted.
        Assert.InRange(counts[0], launches * 3 / 100, launches * 7 / 100);
        Assert.InRange(counts[1], launches * 3 / 100, launches * 7 / 100);
        Assert.InRange(counts[-1], launches * 86 / 100, launches * 94 / 100);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object()
    {
        using var sdk = new SdkFixture();
        PomaroABTestManager first = null!, second = null!;
        sdk.test.Load(() => first = new GameObject("A").AddComponent<PomaroABTestManager>());
        sdk.test.Load(() => second = new GameObject("B").AddComponent<PomaroABTestManager>());
        // Runs a frame so that the destruction asked for during the load has taken effect before
        // it is checked.
        sdk.test.Step();
        Assert.Same(first, PomaroABTestManager.Instance);
        Assert.True(second.gameObject.destroyed);
    }
}
