/*
 * Passes the ad network's reports on to subscribers, with one event per kind of report and one
 * internal method that raises it. C# lets an event be raised only from within its own class, so
 * network code in this assembly calls the methods, while game code subscribes through
 * MaxSdk.Callbacks. Each method invokes its handlers directly on the caller's thread and does no
 * queuing or switching, so the thread rule rests on whoever calls it. With no subscriber a report
 * is dropped, and nothing is kept for later ones.
 */
namespace Platform.Vendors.Mediation;

/// <summary>
/// The mediation SDK's callbacks. They are raised on the SDK's own worker thread, never on the
/// game's main thread, so a subscriber that touches the game must move there itself.
/// </summary>
public sealed class MaxSdkCallbacks
{
    /// <summary>The SDK started with a valid key.</summary>
    public event Action? OnSdkInitializedEvent;

    /// <summary>
    /// In the banner, interstitial and rewarded events the first argument is the ad unit
    /// identifier, so one handler can serve several units.
    /// </summary>
    public event Action<string, AdInfo>? OnBannerAdLoadedEvent;
    /// <summary>
    /// Carries no AdInfo, since a failed load has no ad to describe; the identifier is the only
    /// link to the request.
    /// </summary>
    public event Action<string, ErrorInfo>? OnBannerAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnBannerAdClickedEvent;
    public event Action<string, AdInfo>? OnBannerAdExpandedEvent;
    public event Action<string, AdInfo>? OnBannerAdCollapsedEvent;
    public event Action<string, AdInfo>? OnBannerAdRevenuePaidEvent;

    public event Action<string, AdInfo>? OnInterstitialLoadedEvent;
    public event Action<string, ErrorInfo>? OnInterstitialLoadFailedEvent;
    /// <summary>
    /// Unlike a failed load, this concerns an ad that exists, so its AdInfo comes along after the
    /// error.
    /// </summary>
    public event Action<string, ErrorInfo, AdInfo>? OnInterstitialAdFailedToDisplayEvent;
    public event Action<string, AdInfo>? OnInterstitialDisplayedEvent;
    public event Action<string, AdInfo>? OnInterstitialHiddenEvent;
    public event Action<string, AdInfo>? OnInterstitialClickedEvent;
    public event Action<string, AdInfo>? OnInterstitialRevenuePaidEvent;

    public event Action<string, AdInfo>? OnRewardedAdLoadedEvent;
    public event Action<string, ErrorInfo>? OnRewardedAdLoadFailedEvent;
    public event Action<string, ErrorInfo, AdInfo>? OnRewardedAdFailedToDisplayEvent;
    public event Action<string, AdInfo>? OnRewardedAdDisplayedEvent;
    public event Action<string, AdInfo>? OnRewardedAdClickedEvent;
    public event Action<string, AdInfo>? OnRewardedAdHiddenEvent;
    /// <summary>
    /// Handle this apart from the hidden event: RewardTiming allows a reward before the close, some
    /// seconds after it, or not at all, so a close alone neither proves nor rules out a reward.
    /// </summary>
    public event Action<string, Reward, AdInfo>? OnRewardedAdReceivedRewardEvent;
    public event Action<string, AdInfo>? OnRewardedAdRevenuePaidEvent;

    /// <summary>
    /// A subscriber added after this call hears nothing; MaxSdk.IsInitialized answers for the state
    /// at any time.
    /// </summary>
    internal void SdkInitialized() => OnSdkInitializedEvent?.Invoke();

    /// <summary>
    /// The identifier is taken from the AdInfo itself, so the two arguments cannot disagree.
    /// </summary>
    internal void BannerLoaded(AdInfo a) => OnBannerAdLoadedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void BannerLoadFailed(string unit, ErrorInfo e) => OnBannerAdLoadFailedEvent?.Invoke(unit, e);
    internal void BannerClicked(AdInfo a) => OnBannerAdClickedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void BannerExpanded(AdInfo a) => OnBannerAdExpandedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void BannerCollapsed(AdInfo a) => OnBannerAdCollapsedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void BannerRevenuePaid(AdInfo a) => OnBannerAdRevenuePaidEvent?.Invoke(a.AdUnitIdentifier, a);

    internal void InterstitialLoaded(AdInfo a) => OnInterstitialLoadedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void InterstitialLoadFailed(string unit, ErrorInfo e) => OnInterstitialLoadFailedEvent?.Invoke(unit, e);
    /// <summary>
    /// Takes error then ad, but raises identifier, error, ad, the order subscribers see.
    /// </summary>
    internal void InterstitialFailedToDisplay(ErrorInfo e, AdInfo a) => OnInterstitialAdFailedToDisplayEvent?.Invoke(a.AdUnitIdentifier, e, a);
    internal void InterstitialDisplayed(AdInfo a) => OnInterstitialDisplayedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void InterstitialHidden(AdInfo a) => OnInterstitialHiddenEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void InterstitialClicked(AdInfo a) => OnInterstitialClickedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void InterstitialRevenuePaid(AdInfo a) => OnInterstitialRevenuePaidEvent?.Invoke(a.AdUnitIdentifier, a);

    internal void RewardedLoaded(AdInfo a) => OnRewardedAdLoadedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void RewardedLoadFailed(string unit, ErrorInfo e) => OnRewardedAdLoadFailedEvent?.Invoke(unit, e);
    internal void RewardedFailedToDisplay(ErrorInfo e, AdInfo a) => OnRewardedAdFailedToDisplayEvent?.Invoke(a.AdUnitIdentifier, e, a);
    internal void RewardedDisplayed(AdInfo a) => OnRewardedAdDisplayedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void RewardedClicked(AdInfo a) => OnRewardedAdClickedEvent?.Invoke(a.AdUnitIdentifier, a);
    internal void RewardedHidden(AdInfo a) => OnRewardedAdHiddenEvent?.Invoke(a.AdUnitIdentifier, a);
    /// <summary>
    /// Handlers run one after another in order of subscription; an exception in one skips the rest
    /// and reaches the caller.
    /// </summary>
    internal void RewardedReceivedReward(Reward r, AdInfo a) => OnRewardedAdReceivedRewardEvent?.Invoke(a.AdUnitIdentifier, r, a);
    internal void RewardedRevenuePaid(AdInfo a) => OnRewardedAdRevenuePaidEvent?.Invoke(a.AdUnitIdentifier, a);
}
