using Platform.Device;
using Platform.Engine;
using Pomaro.Android;

namespace PomaroInternal;

/// <summary>
/// Asks for a store rating through the native two-button dialog after enough good games: online,
/// a minute after launch, five attempts, never rated, a day since the last dialog. "Rate" opens
/// the app's store page and ends the prompts for good.
/// </summary>
public sealed class PomaroRatingManager : Component
{
    public const int minimumGameCountBeforeRating = 5;
    public const int delayAfterLaunchBeforeRatingInSeconds = 60;
    public const int postponeCooldownBeforeRatingInSeconds = 86400;

    // Thresholds a debug-rating build would use; this app keeps the ones above in every build.
    public const int debug_minimumGameCountBeforeRating = 1;
    public const int debug_delayAfterLaunchBeforeRatingInSeconds = 0;
    public const int debug_postponeCooldownBeforeRatingInSeconds = 60;

    const string HasBeenRatedKey = "HasBeenRated";
    const string PreviousShowKey = "RatingPreviousShow";
    const string CounterKey = "RatingCounter";

    static readonly DateTime RatingEpoch = new(1980, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    public static PomaroRatingManager? instance;

    public string popUpTitle = "Like the game?";
    public string popUpMessage = "Please take a moment to rate us.";
    public string rateButton = "Rate";
    public string postponeButton = "Later";

    /// <summary>Host of the store whose app-details page "Rate" opens.</summary>
    public string storeHost = "play.google.com";

    /// <summary>The single instance while its world runs, else null.</summary>
    public static PomaroRatingManager? Instance =>
        instance is not null && !instance.gameObject.destroyed && instance.gameObject.world == World.Current ? instance : null;

    public int MinimumGameCountBeforeRating => minimumGameCountBeforeRating;
    public int DelayAfterLaunchBeforeRatingInSeconds => delayAfterLaunchBeforeRatingInSeconds;
    public int PostponeCooldownBeforeRatingInSeconds => postponeCooldownBeforeRatingInSeconds;

    public bool hasBeenRated
    {
        get => PomaroPlayerPrefs.GetBool(HasBeenRatedKey, false);
        set => PomaroPlayerPrefs.SetBool(HasBeenRatedKey, value);
    }

    /// <summary>Rating-clock time of the last dialog; -1 when never shown.</summary>
    public int previousShowTime
    {
        get => PomaroPlayerPrefs.GetInt(PreviousShowKey, -1);
        set => PomaroPlayerPrefs.SetInt(PreviousShowKey, value);
    }

    public int opportunityCounter
    {
        get => PomaroPlayerPrefs.GetInt(CounterKey, 0);
        set => PomaroPlayerPrefs.SetInt(CounterKey, value);
    }

    /// <summary>The app-details page of the store for the app's bundle id.</summary>
    public string StoreURL =>
        "https://" + storeHost + "/store/apps/details?id=" + Uri.EscapeDataString(PomaroSDKSettings.Instance?.BaseConfig?.AppBundleID ?? "");

    /// <summary>Whole seconds from 1980-01-01 08:00 UTC to now.</summary>
    public static int GetTime() => (int)Math.Floor((Clock.UtcNow - RatingEpoch).TotalSeconds);

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            PomaroSDKLog.LogWarning("A singleton can only be instantiated once!");
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>One game end: a good one (a beaten best without levels, a success with them) is an attempt.</summary>
    public void NotifyShowRateBoxOpportunity(bool bestScoreBeaten, bool success, int level)
    {
        PomaroAnalyticsManager.Instance?.TrackAnalyticsEvent("rating_opportunity", null);
        var mustShow = level == -1 ? bestScoreBeaten : success;
        PomaroSDKLog.Verbose("PomaroRatingManager : TryToShowRateBox : mustShowRateBox = " + mustShow);
        if (mustShow) TryToShowRateBox();
    }

    public void TryToShowRateBox()
    {
        if (hasBeenRated) return;
        PomaroSDKLog.Verbose("PomaroRatingManager : TryToShowRateBox");
        PomaroAnalyticsManager.Instance?.TrackAnalyticsEvent("rating_tryShow", null);
        opportunityCounter += 1;
        if (ConditionsAreMet()) ShowRateBox();
    }

    public bool ConditionsAreMet()
    {
        if (DeviceInfo.internetReachability == NetworkReachability.NotReachable)
            return Fail("PomaroRatingManager : ConditionsAreMet : Internet Not reachable");
        if (Time.realtimeSinceStartup < DelayAfterLaunchBeforeRatingInSeconds)
            return Fail("PomaroRatingManager : ConditionsAreMet : Delay After Launch not passed");
        if (opportunityCounter < MinimumGameCountBeforeRating)
            return Fail("PomaroRatingManager : ConditionsAreMet : Minimum Game Count not reached");
        var previous = previousShowTime;
        if (previous < 1) return true;
        if ((long)GetTime() - previous >= PostponeCooldownBeforeRatingInSeconds) return true;
        return Fail("PomaroRatingManager : ConditionsAreMet : Post pone time not reached");
    }

    public void ShowRateBox()
    {
        PomaroSDKLog.Verbose("PomaroRatingManager : ShowRateBox");
        PomaroAnalyticsManager.Instance?.TrackAnalyticsEvent("rating_show", null);
        previousShowTime = GetTime();
        PomaroAndroidPlugin.ShowPopUp(popUpTitle, popUpMessage, rateButton, postponeButton, "PomaroRatingManager", "OnAndroidPopUpCallBack");
    }

    /// <summary>The native dialog's answer: 1 rates and opens the store page; 0 and 2 wait for the cooldown.</summary>
    public void OnAndroidPopUpCallBack(string message)
    {
        switch (PomaroAndroidPlugin.GetPopUpResponse(message))
        {
            case 1:
                hasBeenRated = true;
                DeviceInfo.OpenURL(StoreURL);
                break;
            case -1:
                PomaroSDKLog.LogError("PomaroRatingManager : OnAndroidPopUpCallBack : Undefined pop up response");
                break;
        }
    }

    static bool Fail(string message)
    {
        PomaroSDKLog.Verbose(message);
        return false;
    }
}
