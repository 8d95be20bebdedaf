using Platform.Engine;
using Pomaro;
using Vondral.Mobile;
using Wheelstand.Garage;
using Wheelstand.Ride;

namespace Wheelstand.Services;

/// <summary>
/// The game's one contact with the SDK's ads: asks for the banner, cuts the game's sound around
/// full-screen ads, shows the two rewarded videos (the continue of a ride and coins in the
/// garage) and routes their results, and raises interstitial opportunities around the continue
/// offer (after a continued ride, one at its panel and none when the player leaves it).
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>Placement of every rewarded request.</summary>
    public const string Placement = "default";

    public static AdsManager? instance;

    /// <summary>The last rewarded video was a continue watched to the end.</summary>
    public bool lastAdWasARewardedResume;

    /// <summary>An interstitial opportunity was raised at the end of a continued ride.</summary>
    public bool adHasFollowedARewarded;

    /// <summary>A coins video was watched to the end and the coins are still due.</summary>
    public bool lastAdWasARewardedCoins;

    /// <summary>The rewarded video being shown: 0 the continue, 1 coins.</summary>
    public int rewardedType;

    public bool rewardedAvailable;
    public bool rewardedAvailabilityChecked;

    /// <summary>The backdrop behind the banner; may be absent.</summary>
    public Mobile_BannerBackground? bannerBackground;

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(ref instance, this)) return;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        PomaroSDK.AddAdDisplayedListener(OnInterstitialStart);
        PomaroSDK.AddAdClosedListener(OnInterstitialEnd);
        SetBannerEnabled(true);
        SetBannerBackgroundEnabled(false);
        PomaroSDK.ShowBanner();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        PomaroSDK.RemoveAdDisplayedListener(OnInterstitialStart);
        PomaroSDK.RemoveAdClosedListener(OnInterstitialEnd);
        SceneSingleton.Release(ref instance, this);
    }

    public void SetBannerEnabled(bool enabled)
    {
        if (enabled) PomaroSDK.ShowBanner();
        else PomaroSDK.HideBanner();
        SetBannerBackgroundEnabled(enabled);
    }

    public void SetBannerBackgroundEnabled(bool enabled)
    {
        if (bannerBackground is null) return;
        if (enabled) bannerBackground.Show();
        else bannerBackground.Hide();
    }

    public void Callback_OnBannerDisplayed() => SetBannerBackgroundEnabled(true);

    public void RequestBanner() => PomaroSDK.ShowBanner();

    public void TryShowInterstitial() => PomaroSDK.NotifyInterstitialOpportunity();

    /// <summary>End of a ride: after a continued ride, raises the game's one interstitial opportunity.</summary>
    public bool OnGameOver()
    {
        if (!lastAdWasARewardedResume) return false;
        PomaroSDK.NotifyInterstitialOpportunity();
        adHasFollowedARewarded = true;
        return true;
    }

    /// <summary>The continue offer ran out.</summary>
    public bool OnCountdownOver()
    {
        if (adHasFollowedARewarded) return false;
        PomaroSDK.NotifyInterstitialOpportunity();
        return true;
    }

    /// <summary>The player left the game-over panel; no second opportunity after a continued ride.</summary>
    public bool OnRefuseRewarded()
    {
        if (adHasFollowedARewarded)
        {
            adHasFollowedARewarded = false;
            return false;
        }
        PomaroSDK.NotifyInterstitialOpportunity();
        adHasFollowedARewarded = false;
        return true;
    }

    public void SkipRewardedTest() => lastAdWasARewardedResume = false;

    /// <summary>Whether a rewarded video can be offered; every query counts as an opportunity, and none is offered right after a continue.</summary>
    public bool IsRewardedAvailable()
    {
        rewardedAvailabilityChecked = false;
        PomaroSDK.NotifyRewardedOpportunityStart(Placement);
        var available = PomaroSDK.IsRewardedAvailable;
        CheckRewardedAvailable(available);
        if (lastAdWasARewardedResume)
        {
            lastAdWasARewardedResume = false;
            return false;
        }
        return available;
    }

    public void CheckRewardedAvailable(bool parametre)
    {
        rewardedAvailable = parametre;
        rewardedAvailabilityChecked = true;
    }

    /// <summary>The continue video, asked for by the ride controller.</summary>
    public void TryShowRewardedResume() => TryShowRewarded(0);

    /// <summary>The coins video, asked for by the garage's button.</summary>
    public void TryShowRewardedCoins() => TryShowRewarded(1);

    void TryShowRewarded(int type)
    {
        rewardedType = type;
        PomaroSDK.ShowRewarded(Placement, OnRewardedEnd);
        // The sound is cut at once, before the SDK reports the display.
        GameController.instance?.OnAdOpened();
    }

    /// <summary>The SDK's answer: restarts a continued ride, or pays the coins, when the video was watched.</summary>
    public void OnRewardedEnd(bool success)
    {
        GameController.instance?.OnAdClosed();
        switch (rewardedType)
        {
            case 0:
                if (success) lastAdWasARewardedResume = true;
                if (lastAdWasARewardedResume && GameController.instance is { } game) StartSequence(game.RewardedCompleted());
                else GameController.instance?.RefuseRewarded();
                break;
            case 1:
                if (success) lastAdWasARewardedCoins = true;
                if (lastAdWasARewardedCoins)
                {
                    InventoryManager.instance?.RewardedCoinsCompleted();
                    lastAdWasARewardedCoins = false;
                }
                break;
        }
    }

    /// <summary>Any full-screen ad is displayed: the game's sound is cut.</summary>
    public void OnInterstitialStart() => GameController.instance?.OnAdOpened();

    /// <summary>Any full-screen ad closed or failed to show: the sound comes back.</summary>
    public void OnInterstitialEnd() => GameController.instance?.OnAdClosed();
}
