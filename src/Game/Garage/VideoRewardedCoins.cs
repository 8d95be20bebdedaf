using Platform.Animation;
using Platform.Engine;
using Wheelstand.Services;

namespace Wheelstand.Garage;

/// <summary>
/// The garage's button that offers a rewarded video for coins, only while a video is available;
/// a click asks the ads glue for the video, which pays the coins when it was watched to the end.
/// Without one it hides itself, or, with the tuning switch "rewardedCoinsLoadingButton", shows a
/// loading state until a video is ready.
/// </summary>
public sealed class VideoRewardedCoins : Component
{
    /// <summary>Waiting for a video to become available.</summary>
    public bool loading;

    public Animator? myAnimator;
    public GameObject? coinsText;
    public GameObject? coinIcon;

    protected override void Awake()
    {
        myAnimator = GetComponent<Animator>();
        coinsText = transform.Find("CoinsText")?.gameObject;
        coinIcon = transform.Find("CoinIcon")?.gameObject;
    }

    protected override void OnEnable()
    {
        var loadingMode = LoadingMode();
        var available = VideoAvailable();
        if (loadingMode)
        {
            if (!available) EnterLoading();
            else
            {
                loading = false;
                ShowLabel(true);
            }
        }
        else if (!available) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!loading || !LoadingMode() || !VideoReady()) return;
        myAnimator?.SetTrigger("Available");
        loading = false;
        ShowLabel(true);
    }

    /// <summary>Bound to the button's click; ignored while loading.</summary>
    public void OnClicked()
    {
        if (loading) return;
        InventoryManager.instance?.RewardedButtonCoinsPressed();
        OnConsumed();
    }

    /// <summary>A video was asked for: hide until the garage opens again, or wait for the next video.</summary>
    public void OnConsumed()
    {
        if (LoadingMode()) EnterLoading();
        else gameObject.SetActive(false);
    }

    void EnterLoading()
    {
        myAnimator?.SetTrigger("Loading");
        loading = true;
        ShowLabel(false);
    }

    void ShowLabel(bool shown)
    {
        coinsText?.SetActive(shown);
        coinIcon?.SetActive(shown);
    }

    static bool LoadingMode() => AnalyticsManager.instance?.GetRemoteBool("rewardedCoinsLoadingButton") ?? false;

    static bool VideoAvailable() => AdsManager.instance?.IsRewardedAvailable() ?? false;

    // The per-frame test reads the state only: asking the glue would report an opportunity every frame.
    static bool VideoReady() => AdsManager.instance is not null && Pomaro.PomaroSDK.IsRewardedAvailable;
}
