using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The authoring run's ads overlay: a full-screen canvas and the templates of its three emulated views.</summary>
public sealed class PomaroAdsEmulation : Component
{
    public static PomaroAdsEmulation? instance;

    /// <summary>The registered overlay.</summary>
    public static PomaroAdsEmulation? Instance => SdkSingleton.Live(instance);

    public Canvas? ScreenSizeCanvas;
    public PomaroEmulatedBanner? banner;
    public PomaroEmulatedInterstitial? interstitial;
    public PomaroEmulatedRewarded? rewarded;

    protected override void Awake() => SdkSingleton.Claim(ref instance, this, warn: false);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A new banner view under the canvas, placed at the settings' edge.</summary>
    public PomaroEmulatedBanner? CreateEmulatedBanner()
    {
        var view = Make(banner);
        if (view?.visualTransform is { } rect) SetBannerPosition(rect);
        return view;
    }

    public PomaroEmulatedInterstitial? CreateEmulatedInterstitial() => Make(interstitial);

    public PomaroEmulatedRewarded? CreateEmulatedReawarded() => Make(rewarded);

    /// <summary>The banner template sits at the bottom; at the top it is anchored to the top edge and its offset mirrored.</summary>
    public void SetBannerPosition(RectTransform rect)
    {
        if (PomaroSDKSettings.Instance?.BannerPosition != BannerPosition.Top) return;
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        var p = rect.anchoredPosition;
        rect.anchoredPosition = new Vector2(p.X, -p.Y);
        rect.pivot = new Vector2(rect.pivot.X, 1f - rect.pivot.Y);
    }

    T? Make<T>(T? template) where T : PomaroEmulatedElement
    {
        if (template is null || ScreenSizeCanvas is null) return null;
        var copy = Instantiate(template.gameObject, ScreenSizeCanvas.transform);
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }
}
