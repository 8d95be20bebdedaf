/*
 * Draws one interstitial or rewarded ad on its own canvas and reports to the network that opened
 * it. Open fills the fields, Build makes the widgets, and Update then runs a single count: for a
 * rewarded video the time to the reward, for an interstitial the wait before the close control
 * appears. Close reports the show number and whether the video was watched; the network decides
 * when callbacks and rewards go out.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Platform.Vendors.Mediation;

/// <summary>
/// A full-screen house ad over the game. An interstitial shows its close control after a short
/// count; a rewarded video counts down to its reward and can be closed at any time, without the
/// reward before the count ends.
/// </summary>
public sealed class HouseAdFullScreenView : Component
{
    HouseAdNetwork? network;
    AdInfo? ad;
    /// <summary>
    /// The unit's show count when this ad opened; ViewClosed ignores a close whose number no longer
    /// matches the unit's.
    /// </summary>
    int show;
    bool rewarded, closed;
    float elapsed, length;
    int shownSecond = -1;
    RectTransform? card;
    Text? countText;
    GameObject? closeButton;
    Image? progress;
    int lastWidth, lastHeight;

    /// <summary>A rewarded video has played to its end.</summary>
    public bool watched { get; private set; }

    /// <summary>Whether this view is a rewarded video.</summary>
    public bool isRewarded => rewarded;

    /// <summary>Seconds the ad has been on screen.</summary>
    public float secondsShown => elapsed;

    /// <summary>
    /// The fields must be set before Build runs, because Build reads rewarded to choose widgets and
    /// ends in ShowCount, which needs length.
    /// </summary>
    internal static HouseAdFullScreenView Open(World world, HouseAdNetwork network, AdInfo ad, int show, int creative, bool rewarded)
    {
        var go = new GameObject(rewarded ? "HouseAdRewarded" : "HouseAdInterstitial");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = HouseAdUi.SortOrder + 10;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;
        var view = go.AddComponent<HouseAdFullScreenView>();
        view.network = network;
        view.ad = ad;
        view.show = show;
        view.rewarded = rewarded;
        view.length = rewarded ? network.settings.rewardedVideoSeconds : network.settings.interstitialCloseDelaySeconds;
        view.Build(HouseAdCreatives.Get(creative));
        return view;
    }

    void Build(HouseAdCreative? creative)
    {
        UIBuild.Box(UIBuild.Fill("Backdrop", transform), new Color(0.05f, 0.06f, 0.09f, 0.97f), touchable: true);
        card = UIBuild.Rect("Card", transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(900f, 1300f));
        HouseAdUi.Button(card, Color.white, () => { if (ad is not null) network?.ViewTapped(ad); }).gameObject.AddComponent<FocusHint>().skip = true;
        var art = UIBuild.Rect("Art", card.transform, new Vector2(0f, 0.38f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-80f, -80f));
        UIBuild.Box(art, creative is null ? Color.clear : Color.white, sprite: creative?.art);
        var title = UIBuild.Rect("Title", card.transform, new Vector2(0f, 0.18f), new Vector2(1f, 0.38f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-80f, 0f));
        UIBuild.Label(title, creative?.title ?? "Ride on!", 54, HouseAdUi.Ink);
        var cta = UIBuild.Rect("Cta", card.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(560f, 150f));
        UIBuild.Box(cta, HouseAdUi.Accent);
        UIBuild.Label(UIBuild.Fill("Text", cta.transform), "RIDE NOW", 72, Color.white);

        var badge = UIBuild.Rect("Badge", transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(rewarded ? 520f : 140f, 110f));
        UIBuild.Box(badge, new Color(0f, 0f, 0f, 0.55f));
        countText = UIBuild.Label(UIBuild.Fill("Text", badge.transform), "Ad", 56, Color.white);

        var close = UIBuild.Rect("Close", transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -40f), new Vector2(130f, 130f));
        HouseAdUi.Button(close, new Color(0f, 0f, 0f, 0.55f), Close);
        var closeHint = close.gameObject.AddComponent<FocusHint>();
        closeHint.isDefault = closeHint.isBack = true;
        UIBuild.Label(UIBuild.Fill("X", close.transform), "X", 72, Color.white);
        closeButton = close.gameObject;
        // A rewarded video can be closed from the start; an interstitial's control stays hidden
        // until Update reaches the end of the count.
        closeButton.SetActive(rewarded);

        if (rewarded)
        {
            var bar = UIBuild.Rect("Progress", transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 24f));
            progress = UIBuild.Box(bar, HouseAdUi.Accent);
            progress.type = Image.Type.Filled;
            progress.fillMethod = Image.FillMethod.Horizontal;
            progress.fillAmount = 0f;
        }
        ShowCount();
    }

    protected internal override void Update()
    {
        if (closed) return;
        Layout();
        if (elapsed >= length) return;
        // Unscaled time keeps the count independent of the game's time scale. Clamping makes the
        // last step land exactly on length, so the end branch below runs once and later frames
        // return above.
        elapsed = MathF.Min(length, elapsed + Time.unscaledDeltaTime);
        if (progress is not null) progress.fillAmount = length > 0f ? elapsed / length : 1f;
        ShowCount();
        if (elapsed < length) return;
        if (rewarded)
        {
            // Kept for Close to pass on: with BeforeClose timing VideoWatched posts the reward
            // now, with AfterClose ViewClosed posts it only when this is true.
            watched = true;
            if (ad is not null) network?.VideoWatched(ad);
        }
        else closeButton?.SetActive(true);
    }

    // The count shows whole seconds left; its text changes once a second.
    void ShowCount()
    {
        // Rounded up, so 0 appears only when the count is over: with length 5 and elapsed 3.2, the
        // 1.8 s left read as 2. The starting shownSecond of -1 lets the first call write its text.
        var left = (int)MathF.Ceiling(length - elapsed);
        if (left == shownSecond || countText is null) return;
        shownSecond = left;
        if (rewarded) countText.text = left > 0 ? "Reward in " + left + " s" : "Reward earned!";
        else countText.text = left > 0 ? "Ad  " + left : "Ad";
    }

    void Layout()
    {
        if (card is null) return;
        var s = gameObject.world.screen;
        if (s.width == lastWidth && s.height == lastHeight) return;
        lastWidth = s.width;
        lastHeight = s.height;
        // Canvas units, not pixels, since the scaler sets the canvas size. A canvas of 1080 by
        // 1920 keeps the full 900 by 1300 card, while a height of 1080 gives 1080 - 340 = 740.
        var size = GetComponent<Canvas>()!.rectTransform.rect;
        card.sizeDelta = new Vector2(MathF.Min(900f, size.width - 120f), MathF.Min(1300f, size.height - 340f));
    }

    /// <summary>The close control: ends the ad (a rewarded video before its end gives no reward).</summary>
    public void Close()
    {
        if (closed) return;
        // Set before the report, so a second tap does nothing and the network hears of one close.
        closed = true;
        if (ad is not null) network?.ViewClosed(ad, show, watched);
        Destroy(gameObject);
    }
}
