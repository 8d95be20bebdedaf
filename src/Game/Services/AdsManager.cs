using Platform.Engine;

namespace Wheelstand.Services;

/// <summary>
/// The game's ads glue in its neutral form until the ads land: no video is ever available, nothing
/// is shown and no interstitial opportunity is raised. No scene carries it yet, so <see cref="instance"/> stays null.
/// </summary>
public sealed class AdsManager : Component
{
    public static AdsManager? instance;

    /// <summary>The last rewarded video was a continue watched to the end; never, while no video exists.</summary>
    public bool lastAdWasARewardedResume;

    /// <summary>An end after a continue; without videos there is no continue, so nothing is raised.</summary>
    public bool OnGameOver() => false;

    /// <summary>The offer ran out; no interstitial opportunity is raised while there are no ads.</summary>
    public bool OnCountdownOver() => false;

    /// <summary>The panel was left; no interstitial opportunity is raised while there are no ads.</summary>
    public bool OnRefuseRewarded() => false;

    public void SkipRewardedTest() => lastAdWasARewardedResume = false;

    /// <summary>No rewarded video is available.</summary>
    public bool IsRewardedAvailable() => false;

    /// <summary>Shows nothing: there is no video to show.</summary>
    public void TryShowRewardedResume() => Log.Info("AdsManager : TryShowRewardedResume : no rewarded video in this build");

    /// <summary>Shows nothing: there is no video to pay coins for.</summary>
    public void TryShowRewardedCoins() => Log.Info("AdsManager : TryShowRewardedCoins : no rewarded video in this build");
}
