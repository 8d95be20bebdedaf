/*
 * Builds the object tree of the emulated ads overlay in code: a canvas with a PomaroAdsEmulation
 * component, and under it an inactive holder with one template for each kind of ad. Build makes
 * the canvas first, then calls Banner, Interstitial and Rewarded, and stores the views they return
 * on the overlay. Each of these creates a root with its view component, adds the visible parts and
 * fills in the view's references to them. Choice, Hint and Button are the shared steps for what
 * can be pressed.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using static Platform.UI.UIBuild;

namespace PomaroInternal;

/// <summary>The authoring run's ads overlay as prepared scene content: its canvas and the templates of the three emulated views.</summary>
static class AdsEmulationContent
{
    /// <summary>
    /// Serves both as the text colour on white boxes and as the background of the interstitial.
    /// </summary>
    static readonly Color Ink = new(0.1f, 0.11f, 0.15f, 1f);
    static readonly Color Accent = new(0.18f, 0.55f, 0.95f, 1f);

    // A round face for the countdown, so its radial fill reads as a clock.
    static readonly Sprite Disc = new("PomaroEmulatedCountdown", 128, 128, new VectorRecipe().Circle(Paint.Solid(Color.white), new Vector2(64f, 64f), 62f));

    /// <summary>Builds the overlay template under <paramref name="parent"/>.</summary>
    public static PomaroAdsEmulation Build(Transform parent)
    {
        var go = new GameObject("PomaroAdsEmulation", parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        // A high order, so the emulated ads draw over canvases with a lower one.
        canvas.sortingOrder = 29000;
        var scaler = go.AddComponent<CanvasScaler>();
        // The sizes and offsets below are in units of this portrait layout: a title 900 wide
        // leaves 90 free on each side of a canvas 1080 wide.
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;
        var overlay = go.AddComponent<PomaroAdsEmulation>();
        overlay.ScreenSizeCanvas = canvas;
        // The views' templates stay off: only the copies the adapter makes come alive.
        var templates = new GameObject("ViewTemplates", go.transform);
        // Switched off before the views are built beneath it, so none of them sits under an active
        // parent while its references are still unset.
        templates.SetActive(false);
        overlay.banner = Banner(templates.transform);
        overlay.interstitial = Interstitial(templates.transform);
        overlay.rewarded = Rewarded(templates.transform);
        return overlay;
    }

    static PomaroEmulatedBanner Banner(Transform parent)
    {
        var root = Fill("EmulatedBanner", parent);
        var view = root.gameObject.AddComponent<PomaroEmulatedBanner>();
        // Anchored along the whole bottom edge with its pivot there: the width of 0 adds nothing
        // to the stretched width, and the height is 150.
        var visual = Rect("Visual", root.transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 150f));
        // Not marked touchable, and the banner gets no input mask, unlike the two full-screen
        // views.
        Box(visual, Color.white);
        Label(Fill("Text", visual.transform), "Emulated banner", 52, Ink);
        view.visual = visual.gameObject;
        return view;
    }

    static PomaroEmulatedInterstitial Interstitial(Transform parent)
    {
        var root = Fill("EmulatedInterstitial", parent);
        var view = root.gameObject.AddComponent<PomaroEmulatedInterstitial>();
        // The mask is a sibling of the visual, not its child, so the view can switch the two
        // separately; created first, it lies behind.
        var mask = Fill("InputMask", root.transform);
        Box(mask, new Color(0f, 0f, 0f, 0.6f), touchable: true);
        var visual = Fill("Visual", root.transform);
        // The group sits on the visual and not on the root, so it governs the ad's content without
        // the mask.
        view.canvasGroup = visual.gameObject.AddComponent<CanvasGroup>();
        Box(visual, Ink, touchable: true);
        Label(Rect("Title", visual.transform, Middle, Middle, Middle, new Vector2(0f, 120f), new Vector2(900f, 160f)), "Emulated interstitial", 72, Color.white);
        Label(Rect("Hint", visual.transform, Middle, Middle, Middle, new Vector2(0f, -20f), new Vector2(900f, 100f)), "Close it to go back to the game", 44, new Color(0.8f, 0.84f, 0.9f, 1f), bold: false);
        // Anchors and pivot are all in the top right corner, so the negative offset moves the
        // button 40 inwards on both axes.
        var close = Rect("CloseButton", visual.transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -40f), new Vector2(130f, 130f));
        // Closes at once, where the rewarded video's button goes through TryToClose because
        // leaving early can cost the reward.
        Button(close, Accent, "X").onClick.AddPersistentListener(view.Close);
        Hint(close, back: true);
        view.visual = visual.gameObject;
        view.inputMask = mask.gameObject;
        return view;
    }

    static PomaroEmulatedRewarded Rewarded(Transform parent)
    {
        var root = Fill("EmulatedRewarded", parent);
        var view = root.gameObject.AddComponent<PomaroEmulatedRewarded>();
        var mask = Fill("InputMask", root.transform);
        Box(mask, new Color(0f, 0f, 0f, 0.6f), touchable: true);
        var visual = Fill("Visual", root.transform);
        view.canvasGroup = visual.gameObject.AddComponent<CanvasGroup>();
        Box(visual, new Color(0.08f, 0.16f, 0.12f, 1f), touchable: true);
        Label(Rect("Title", visual.transform, Middle, Middle, Middle, new Vector2(0f, 120f), new Vector2(900f, 160f)), "Emulated rewarded video", 72, Color.white);
        Label(Rect("Hint", visual.transform, Middle, Middle, Middle, new Vector2(0f, -20f), new Vector2(900f, 100f)), "Watch to the end to earn the reward", 44, new Color(0.8f, 0.9f, 0.84f, 1f), bold: false);
        // The countdown mirrors the close button: same size and margin, but in the top left
        // corner.
        var ring = Rect("TimeIndicator", visual.transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(130f, 130f));
        var indicator = Box(ring, Color.white);
        // The disc has radius 62 around the centre of a 128 square, which leaves 2 free on each
        // side. The accent colour then replaces the white the box was made with.
        indicator.sprite = Disc;
        indicator.color = Accent;
        indicator.type = Image.Type.Filled;
        indicator.fillMethod = Image.FillMethod.Radial360;
        view.TimeIndicator = indicator;
        var close = Rect("CloseButton", visual.transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -40f), new Vector2(130f, 130f));
        Button(close, Accent, "X").onClick.AddPersistentListener(view.TryToClose);
        Hint(close, back: true);

        // Being a child of the visual, the question is hidden and faded along with it; being added
        // last, it covers the video and its close button.
        var modal = Fill("QuitModal", visual.transform);
        Box(modal, new Color(0f, 0f, 0f, 0.7f), touchable: true);
        var card = Rect("Card", modal.transform, Middle, Middle, Middle, Vector2.Zero, new Vector2(900f, 560f));
        Box(card, Color.white);
        Label(Rect("Question", card.transform, Middle, Middle, Middle, new Vector2(0f, 130f), new Vector2(820f, 220f)), "Close the video?\nYou will lose your reward.", 52, Ink);
        // With a width of 360 and centres at -210 and 210, the buttons span -390 to -30 and 30 to
        // 390, inside a card that reaches 450 to each side.
        Choice(card.transform, "QuitButton", new Vector2(-210f, -150f), "Quit", true, view);
        Choice(card.transform, "ResumeButton", new Vector2(210f, -150f), "Resume", false, view);
        view.QuitModal = modal.gameObject;
        view.visual = visual.gameObject;
        view.inputMask = mask.gameObject;
        return view;
    }

    /// <summary>
    /// The click listener takes no argument, so the answer is stored in a component on the button,
    /// whose Choose passes it to the view's CloseChoice.
    /// </summary>
    static void Choice(Transform card, string name, Vector2 at, string text, bool quit, PomaroEmulatedRewarded view)
    {
        var rt = Rect(name, card, Middle, Middle, Middle, at, new Vector2(360f, 150f));
        var choice = rt.gameObject.AddComponent<EmulatedChoiceButton>();
        choice.rewarded = view;
        choice.quit = quit;
        Button(rt, quit ? new Color(0.85f, 0.3f, 0.3f, 1f) : Accent, text).onClick.AddPersistentListener(choice.Choose);
        // Staying is the safe answer: it has the keyboard's focus first and the back key takes it.
        if (!quit) Hint(rt, back: true);
    }

    /// <summary>
    /// Marks the button as a default for focus in any case; the argument decides only whether the
    /// back key takes it too.
    /// </summary>
    static void Hint(RectTransform rt, bool back)
    {
        var hint = rt.gameObject.AddComponent<FocusHint>();
        hint.isDefault = true;
        hint.isBack = back;
    }

    static Button Button(RectTransform rt, Color color, string text)
    {
        var b = rt.gameObject.AddComponent<Button>();
        // The touchable box is both what receives the press and the graphic the button acts on.
        // The label is created after it as a child, so it lies on top.
        b.targetGraphic = Box(rt, color, touchable: true);
        Label(Fill("Text", rt.transform), text, 56, Color.white);
        return b;
    }
}
