using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Vendors.Mediation;

/// <summary>
/// The banner strip the network draws over the game: 320 × 50 dp (728 × 90 on a tablet), centred
/// at the top or bottom edge of the safe area, on the background colour set, showing the loaded
/// house ad while the app wants a banner.
/// </summary>
public sealed class HouseAdBannerView : Component
{
    HouseAdNetwork? network;
    CanvasScaler? scaler;
    RectTransform? strip;
    Image? background, art;
    Text? title;
    string unit = "";
    BannerPosition position;
    bool wanted;
    int shownCreative = -1;
    int lastWidth, lastHeight;
    float lastDpi;
    Rect lastSafe;

    /// <summary>The ad unit the strip shows.</summary>
    public string adUnitId => unit;

    /// <summary>Whether the app asked for the banner to show.</summary>
    public bool isWanted => wanted;

    /// <summary>Whether the strip is on screen now (wanted and loaded).</summary>
    public bool isShowing => strip is { gameObject.activeSelf: true };

    /// <summary>The strip's rectangle in window pixels (origin bottom left).</summary>
    public Rect screenRect => strip?.GetScreenRect() ?? default;

    internal static HouseAdBannerView Create(World world, HouseAdNetwork network, string adUnitId, BannerPosition position)
    {
        var scaler = HouseAdUi.DpCanvas("HouseAdBanner", HouseAdUi.SortOrder);
        var view = scaler.gameObject.AddComponent<HouseAdBannerView>();
        view.network = network;
        view.scaler = scaler;
        view.Build();
        view.Place(adUnitId, position);
        return view;
    }

    void Build()
    {
        strip = UIBuild.Rect("Strip", transform, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(320f, 50f));
        background = UIBuild.Box(strip, Color.white);
        var tap = HouseAdUi.Button(UIBuild.Fill("Tap", strip.transform), Color.clear, () => network?.BannerTapped(unit));
        // A banner is for fingers: keyboard and gamepad focus stay on the game's controls.
        tap.gameObject.AddComponent<FocusHint>().skip = true;
        var artRect = UIBuild.Rect("Art", strip.transform, new Vector2(0f, 0f), new Vector2(0.34f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-4f, -4f));
        art = UIBuild.Box(artRect, Color.white);
        var titleRect = UIBuild.Rect("Title", strip.transform, new Vector2(0.34f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-8f, 0f), new Vector2(-24f, 0f));
        title = UIBuild.Label(titleRect, "", 14, HouseAdUi.Ink, TextAnchor.MiddleLeft);
        var badge = UIBuild.Rect("Badge", strip.transform, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(20f, 12f));
        UIBuild.Box(badge, HouseAdUi.Accent);
        UIBuild.Label(UIBuild.Fill("Text", badge.transform), "Ad", 9, Color.white);
        strip.gameObject.SetActive(false);
    }

    internal void Place(string adUnitId, BannerPosition where)
    {
        unit = adUnitId;
        position = where;
        lastWidth = -1;
        Layout();
    }

    internal void SetBackground(string adUnitId, Color color)
    {
        if (adUnitId == unit && background is not null) background.color = color;
    }

    internal void SetWanted(string adUnitId, bool on)
    {
        if (adUnitId == unit) wanted = on;
    }

    protected internal override void Update()
    {
        if (network is null || strip is null) return;
        var loaded = network.StateOf(unit) == AdUnitState.Ready;
        var show = wanted && loaded;
        if (strip.gameObject.activeSelf != show) strip.gameObject.SetActive(show);
        if (!show) return;
        var creative = network.CreativeOf(unit);
        if (creative != shownCreative) ShowCreative(creative);
        Layout();
    }

    void ShowCreative(int index)
    {
        shownCreative = index;
        var c = HouseAdCreatives.Get(index);
        if (art is not null)
        {
            art.sprite = c?.art;
            art.preserveAspect = true;
            art.color = c is null ? Color.clear : Color.white;
        }
        if (title is not null) title.text = c?.title ?? "Ride on!";
    }

    // Follows the window: size, density and safe area may all change while the game runs.
    void Layout()
    {
        if (strip is null || scaler is null) return;
        var s = gameObject.world.screen;
        var safe = s.safeArea;
        if (s.width == lastWidth && s.height == lastHeight && s.dpi == lastDpi && safe == lastSafe) return;
        lastWidth = s.width;
        lastHeight = s.height;
        lastDpi = s.dpi;
        lastSafe = safe;
        var inches = MathF.Sqrt(MathF.Pow(s.width / (s.dpi > 0f ? s.dpi : 300f), 2f) + MathF.Pow(s.height / (s.dpi > 0f ? s.dpi : 300f), 2f));
        strip.sizeDelta = inches > 8f ? new Vector2(728f, 90f) : new Vector2(320f, 50f);
        // A window narrower than the strip gets the whole strip, scaled down, never one cut at its sides.
        var k = MathF.Min(HouseAdUi.DpScale(s.dpi), s.width / strip.sizeDelta.X);
        scaler.scaleFactor = k;
        if (position == BannerPosition.TopCenter)
        {
            strip.anchorMin = strip.anchorMax = new Vector2(0.5f, 1f);
            strip.pivot = new Vector2(0.5f, 1f);
            strip.anchoredPosition = new Vector2(0f, -(s.height - safe.yMax) / k);
        }
        else
        {
            strip.anchorMin = strip.anchorMax = new Vector2(0.5f, 0f);
            strip.pivot = new Vector2(0.5f, 0f);
            strip.anchoredPosition = new Vector2(0f, safe.y / k);
        }
    }
}
