using Platform.Device;
using Platform.Engine;

namespace PomaroInternal;

/// <summary>Puts each install into one cohort of the A/B test (or none) at its first launch and keeps it.</summary>
public sealed class PomaroABTestManager : Component
{
    public static PomaroABTestManager? instance;

    /// <summary>This run's cohort; -1: not in the test.</summary>
    public int currentCohortIndex = -1;

    /// <summary>The registered manager while its world runs, else null.</summary>
    public static PomaroABTestManager? Instance => SdkSingleton.Live(instance);

    public int CohortIndex => currentCohortIndex;

    /// <summary>The install's stored cohort.</summary>
    public static int cohortIndexSave { get => PomaroPlayerPrefs.GetInt("CohortIndex", -1); set => PomaroPlayerPrefs.SetInt("CohortIndex", value); }

    protected override void Awake()
    {
        if (Instance is { } other)
        {
            if (other != this) Destroy(gameObject);
            return;
        }
        instance = this;
        var firstVersion = PomaroSnapshot.FirstInstallAppVersion;
        if (firstVersion == PomaroSnapshot.Undefined) OnFirstInstall();
        else if (firstVersion != DeviceInfo.version) OnVersionUpdate();
        currentCohortIndex = cohortIndexSave;
        PomaroSDKLog.Log("PomaroAbTestManager : Awake : CohortIndex : " + currentCohortIndex);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Stores a fresh draw as the install's cohort.</summary>
    public void OnFirstInstall() => cohortIndexSave = GetCohortIndex();

    /// <summary>After an app update the install leaves the test unless the settings keep cohorts across updates.</summary>
    public void OnVersionUpdate()
    {
        var s = PomaroSDKSettings.Instance;
        if (s is null || !s.EnableAbTest || !s.AbTestKeepVariantIndex) cohortIndexSave = -1;
    }

    /// <summary>A fresh draw: a cohort 0…<c>abTestVariantAmount</c>, or -1 outside the test.</summary>
    public int GetCohortIndex()
    {
        var s = PomaroSDKSettings.Instance;
        if (s is null || !s.EnableAbTest) return -1;
        // Seeded from the clock, with the shared generator's state put back so its other users see no change.
        var saved = SharedRandom.state;
        SharedRandom.InitState((int)Clock.Now.Ticks);
        var r = SharedRandom.value;
        SharedRandom.state = saved;
        return CohortFor(r, s.AbTestVariantAmount, s.AbTestVariantPopulation / 100f);
    }

    /// <summary>Cohort i takes draws in [i × share, (i + 1) × share); draws past the last cohort, and an empty share, give -1.</summary>
    internal static int CohortFor(float r, int variantAmount, float share)
    {
        if (share <= 0f || variantAmount < 0) return -1;
        for (long i = 0; i <= variantAmount; i++)
        {
            var upper = share * (i + 1);
            if (r < upper) return (int)i;
            if (upper > 1f) break;
        }
        return -1;
    }
}
