/*
 * Lets a network adapter override just the operations it supports and report back without knowing
 * who listens. A report ends in Deliver, which logs a trace and hands the ads manager to a small
 * callback. Requests and the banner's creation go there directly, while the other reports pass
 * through the main thread's queue first. A direct report can therefore overtake queued ones that
 * are still waiting.
 */
using Platform.Engine;
using Pomaro;

namespace PomaroInternal;

/// <summary>
/// The base of every ad network adapter: the operations the ads manager may ask of it, each with a
/// harmless default, and the notifications that carry a network's callbacks to the ads manager.
/// Queued notifications may be made from any thread and reach the ads manager on the main thread,
/// in the order made; direct ones call it at once and must be made on the main thread.
/// </summary>
public abstract class AdsManagerBase : Component
{
    /// <summary>
    /// False until an adapter overrides it, so an adapter without a format simply never has an ad
    /// of that kind.
    /// </summary>
    public virtual bool BannerAvailable => false;
    public virtual bool InterstitialAvailable => false;
    public virtual bool RewardedAvailable => false;

    /// <summary>
    /// The default operations only log, so an override may call its base for the trace alone, at
    /// whatever point suits it.
    /// </summary>
    public virtual void InitializeAdsManager() => PomaroSDKLog.Verbose("AdsManagerBase : InitializeAdsManager");
    public virtual void UpdatePrivacySettings() => PomaroSDKLog.Verbose("AdsManagerBase : OnPrivacySrettingsUpdate");
    public virtual void ShowBanner() => PomaroSDKLog.Verbose("AdsManagerBase : ShowBanner");
    public virtual void HideBanner() => PomaroSDKLog.Verbose("AdsManagerBase : HideBanner");
    public virtual void ShowInterstitial() => PomaroSDKLog.Verbose("AdsManagerBase : ShowInterstitial");
    public virtual void ShowRewarded() => PomaroSDKLog.Verbose("AdsManagerBase : ShowRewarded");
    public virtual void ShowMediationTestSuite() => PomaroSDKLog.Verbose("AdsManagerBase : ShowMediationTestSuite");

    // The actions without arguments are shared; each looks the ads manager up when it runs.
    static readonly Action bannerClick = () => Deliver("AdsManagerBase : OnBannerClick", static m => m.NotifyBannerClick());
    /// <summary>
    /// The lambda captures nothing, so one instance serves all calls and reporting a load allocates
    /// no new action.
    /// </summary>
    static readonly Action interstitialLoaded = () => Deliver("AdsManagerBase : OnInterstitialLoaded", static m => m.NotifyInterstitialLoaded());
    static readonly Action interstitialEnd = () => Deliver("AdsManagerBase : OnInterstitialEnd", static m => m.NotifyInterstitialEnd());
    static readonly Action interstitialClick = () => Deliver("AdsManagerBase : OnInterstitialClick", static m => m.NotifyInterstitialClick());
    static readonly Action rewardedLoaded = () => Deliver("AdsManagerBase : OnRewardedLoaded", static m => m.NotifyRewardedLoaded());
    static readonly Action rewardedClick = () => Deliver("AdsManagerBase : OnRewardedClick", static m => m.NotifyRewardedClick());

    /// <summary>
    /// Runs before the call returns, so the ads manager has heard of the request by the time the
    /// adapter goes on to its next step.
    /// </summary>
    protected void OnBannerRequest() => Direct("AdsManagerBase : OnBannerRequest", static m => m.NotifyBannerRequest());
    protected void OnBannerCreated() => Direct("AdsManagerBase : OnBannerCreated", static m => m.NotifyBannerCreated());
    /// <summary>
    /// The action captures the array itself and not a copy, so the adapter must not change it after
    /// this call.
    /// </summary>
    protected void OnBannerStart(EventProperty[] properties) => Queue(() => Deliver("AdsManagerBase : OnBannerStart", m => m.NotifyBannerStart(properties)));
    /// <summary>
    /// The trace is put together when the queued action runs, so the log shows the time of delivery
    /// and not that of the network's callback.
    /// </summary>
    protected void OnBannerLoadingFailure(string error) => Queue(() => Deliver("AdsManagerBase : OnBannerLoadingFailure : " + error, m => m.NotifyBannerLoadingFailure(error)));
    protected void OnBannerClick() => Queue(bannerClick);

    protected void OnInterstitialRequest() => Direct("AdsManagerBase : OnInterstitialRequest", static m => m.NotifyInterstitialRequest());
    protected void OnInterstitialLoaded() => Queue(interstitialLoaded);
    protected void OnInterstitialLoadingFailure(string error) => Queue(() => Deliver("AdsManagerBase : OnInterstitialLoadingFailure :  | error = " + error, m => m.NotifyInterstitialLoadingFailure(error)));
    protected void OnInterstitialStart(EventProperty[] properties) => Queue(() => Deliver("AdsManagerBase : OnInterstitialStart", m => m.NotifyInterstitialStart(properties)));
    protected void OnInterstitialEnd() => Queue(interstitialEnd);
    protected void OnInterstitialClick() => Queue(interstitialClick);

    protected void OnRewardedRequest() => Direct("AdsManagerBase : OnRewardedRequest", static m => m.NotifyRewardedRequest());
    /// <summary>
    /// Captures the value passed in, so a false followed by a true arrives as two reports in that
    /// order, whatever the adapter's state is by then.
    /// </summary>
    protected void OnRewardedAvailable(bool available) => Queue(() => Deliver("AdsManagerBase : OnRewardedAvailable : " + (available ? "True" : "False"), m => m.NotifyRewardedAvailable(available)));
    protected void OnRewardedLoaded() => Queue(rewardedLoaded);
    protected void OnRewardedLoadingFailure(string error) => Queue(() => Deliver("AdsManagerBase : OnRewardedLoadingFailure : " + error, m => m.NotifyRewardedLoadingFailure(error)));
    protected void OnRewardedStart(EventProperty[] properties) => Queue(() => Deliver("AdsManagerBase : OnRewardedStart", m => m.NotifyRewardedStart(properties)));
    /// <summary>
    /// The flag tells whether the reward was earned; the end is reported in both cases.
    /// </summary>
    protected void OnRewardedEnd(bool success) => Queue(() => Deliver("AdsManagerBase : OnRewardedEnd : success = " + (success ? "True" : "False"), m => m.NotifyRewardedEnd(success)));
    protected void OnRewardedClick() => Queue(rewardedClick);

    /// <summary>
    /// The one way into the main thread's queue for these reports, which is what keeps them in the
    /// order made.
    /// </summary>
    static void Queue(Action action) => MainThreadExecuter.executeInFrame(action);

    /// <summary>
    /// Adds no thread switch of its own: the callback runs on the calling thread.
    /// </summary>
    static void Direct(string trace, Action<PomaroAdsManager> notify) => Deliver(trace, notify);

    /// <summary>
    /// Looks the manager up at delivery and not at queueing, so one that has gone in between is not
    /// called. Without a manager the report is logged and dropped, not kept for later.
    /// </summary>
    static void Deliver(string trace, Action<PomaroAdsManager> notify)
    {
        PomaroSDKLog.Verbose(trace);
        if (PomaroAdsManager.Instance is { } m) notify(m);
    }
}
