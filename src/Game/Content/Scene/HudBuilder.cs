/*
 * Builds the ride's HUD canvas in code as a tree of named rectangles, with texts, images,
 * animators and event components attached. Build makes the canvas, then hands its transform to one
 * helper for each group; helpers that create something the caller needs also store it in the
 * shared Hud object. Much of the result starts hidden: the canvas, the tutorial and both end
 * panels are inactive, while the score texts and the continue offer are only disabled. Whoever
 * uses the HUD has to switch each on in the matching way.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Content.Art;
using Wheelstand.Ride;
using Wheelstand.Services;

namespace Wheelstand.Content;

/// <summary>The ride's HUD: bests, the score by the front wheel, the multiplier displays, the tutorial and the end panels.</summary>
static class HudBuilder
{
    /// <summary>
    /// Handles into the built tree. The helpers fill the null! fields one after another, so they
    /// can be relied on only once Build has returned.
    /// </summary>
    public sealed class Hud
    {
        public Canvas canvas = null!;
        /// <summary>
        /// daily and highest are the number texts alone; their captions are fixed and not kept
        /// here.
        /// </summary>
        public Text score = null!, daily = null!, highest = null!, multiplier = null!, best = null!;
        public Image tutorial = null!;
    }

    /// <summary>
    /// Only the end panel's buttons use the sound system; with null they still work, but without a
    /// click.
    /// </summary>
    public static Hud Build(Script_MainSoundSystem? sound)
    {
        var hud = new Hud { canvas = Ui.Canvas("HudCanvas", 10) };
        var root = hud.canvas.transform;
        hud.canvas.gameObject.AddComponent<SafeAreaUI>();

        // A plain tint with no sprite, over the whole canvas. It is not touchable, so it takes no
        // taps from what lies under it.
        var flash = Ui.Fill("ValidatedFlash", root);
        Ui.Picture(flash, null, new Color(0.45f, 1f, 0.6f, 0.22f));
        flash.gameObject.AddComponent<DetectSilhouetteValidatedForAnimator>();
        Ui.Animate(flash.gameObject, RideAnimations.Flash);

        BuildBests(hud, root);
        BuildScore(hud, root);
        BuildMultiplierDisplays(root);
        BuildBanners(root);
        BuildTutorial(hud, root);
        BuildPanels(root, sound);
        hud.canvas.gameObject.SetActive(false);
        return hud;
    }

    // "Panel" (fitted into the safe area) holds today's best on the left and the best ever on the right.
    static void BuildBests(Hud hud, Transform root)
    {
        var panel = Ui.Fill("Panel", root);
        hud.daily = Best(panel.transform, "DailyText", "TODAY", new Vector2(0f, 1f), new Vector2(60f, -60f), TextAnchor.UpperLeft);
        hud.highest = Best(panel.transform, "HighestText", "BEST", new Vector2(1f, 1f), new Vector2(-60f, -60f), TextAnchor.UpperRight);
    }

    /// <summary>
    /// Makes a caption with its value below and returns only the value. corner.X is both anchor and
    /// pivot, so each block grows inward from its own side: with corner (1, 1) and offset (-60,
    /// -60) the right edge stands 60 units inside the panel.
    /// </summary>
    static Text Best(Transform panel, string name, string label, Vector2 corner, Vector2 offset, TextAnchor align)
    {
        var pivot = new Vector2(corner.X, 1f);
        var rt = Ui.At(name, panel, corner, offset, new Vector2(420f, 60f), pivot);
        Ui.Label(rt, label, 42, Palette.white.WithAlpha(0.9f), align, outline: 5f);
        // Hung from the caption's bottom edge: the caption covers 60 to 120 units below the
        // panel's top, so the value starts at 126.
        var value = Ui.At("ScoreText", rt.transform, new Vector2(corner.X, 0f), new Vector2(0f, -6f), new Vector2(420f, 96f), pivot);
        return Ui.Label(value, "0", 84, Palette.white, align, outline: 7f);
    }

    // The running score rides next to the front wheel; its multiplier and record labels ride with it.
    static void BuildScore(Hud hud, Transform root)
    {
        // Anchored at the canvas's bottom left corner without an offset, so its anchored position
        // reads directly as canvas units from there. The left-middle pivot lets the text grow
        // rightward from the point it is put at.
        var rt = Ui.At("ScoreUI", root, Vector2.Zero, Vector2.Zero, new Vector2(520f, 150f), new Vector2(0f, 0.5f));
        hud.score = Ui.Label(rt, "", 120, Palette.white, TextAnchor.MiddleLeft, outline: 9f);
        hud.multiplier = Ui.Label(Ui.At("Multiplier", rt.transform, new Vector2(0f, 0.5f), new Vector2(0f, -110f), new Vector2(300f, 100f), new Vector2(0f, 0.5f)),
            "", 84, Palette.yellow, TextAnchor.MiddleLeft, outline: 8f);
        hud.best = Ui.Label(Ui.At("Best", rt.transform, new Vector2(0f, 0.5f), new Vector2(-150f, 130f), new Vector2(700f, 140f), new Vector2(0f, 0.5f)),
            "", 130, Palette.pink, TextAnchor.MiddleLeft, outline: 9f);
        // The texts are disabled one by one, not their objects: the other two are children of the
        // score, and deactivating its object would hide them along with it.
        hud.score.enabled = hud.multiplier.enabled = hud.best.enabled = false;
    }

    static void BuildMultiplierDisplays(Transform root)
    {
        var meter = Ui.At("ComboMeter", root, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(400f, 120f));
        var back = Ui.Picture(meter, UiArt.Panel(400, 120), Palette.ink.WithAlpha(0.85f));
        back.preserveAspect = false;
        // Four stars 90 units apart, centred on the meter: p = 1 gives x = -135, then -45, 45 and
        // 135. The outer edges reach 177, inside the panel's half width of 200.
        for (var p = 1; p <= 4; p++)
            Ui.Picture(Ui.At("Pip" + p, meter.transform, Ui.Middle, new Vector2(-135f + (p - 1) * 90f, 4f), new Vector2(84f, 84f)), FxArt.Star);
        meter.gameObject.AddComponent<PassSimpleSilhouettesMultiplierToAnimator>();
        Ui.Animate(meter.gameObject, RideAnimations.ComboMeter);

        // Both words share one centre and would overlap if shown together, so their visibility
        // belongs to the animation.
        var pop = Ui.At("ComboPop", root, new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(900f, 200f));
        Ui.Label(Ui.At("Nice", pop.transform, Ui.Middle, Vector2.Zero, new Vector2(900f, 160f)), "NICE!", 130, Palette.green, outline: 10f);
        Ui.Label(Ui.At("Combo", pop.transform, Ui.Middle, Vector2.Zero, new Vector2(900f, 200f)), "COMBO!", 170, Palette.yellow, outline: 12f);
        pop.gameObject.AddComponent<PassSilhouettesMultiplierToAnimator>();
        Ui.Animate(pop.gameObject, RideAnimations.ComboPop);
    }

    static void BuildBanners(Transform root)
    {
        Banner<DetectHighScoreBeaten>(root, "BestBanner", "NEW BEST!", UiArt.BestBadge, "HighestBeaten");
        Banner<DetectDailyScoreBeaten>(root, "DailyBanner", "DAILY BEST!", UiArt.ScoreBadge, "DailyBeaten");
    }

    /// <summary>
    /// TBridge selects the component that listens for this banner's event, and trigger goes to the
    /// animation controller made for it; the two must be chosen as a pair.
    /// </summary>
    static void Banner<TBridge>(Transform root, string name, string text, Sprite ribbon, string trigger) where TBridge : Component, new()
    {
        // Hung from the top edge, so its parked place above the screen stays hidden on a canvas of any height.
        var holder = Ui.At(name, root, new Vector2(0.5f, 1f), new Vector2(0f, -384f), new Vector2(700f, 250f));
        // The holder's centre is 384 units below the top edge and the ribbon's 640 above that, so
        // it parks 256 above the edge. Half its height is 125, which leaves its lower side 131
        // units out of view.
        var rt = Ui.At("Ribbon", holder.transform, Ui.Middle, new Vector2(0f, 640f), new Vector2(700f, 250f));
        Ui.Picture(rt, ribbon);
        Ui.Label(Ui.At("Text", rt.transform, Ui.Middle, new Vector2(0f, 22f), new Vector2(620f, 120f)), text, 74, Palette.white, outline: 7f);
        holder.gameObject.AddComponent<TBridge>();
        // The holder hears the event; its animator moves the ribbon.
        Ui.Animate(holder.gameObject, RideAnimations.Banner(trigger));
    }

    static void BuildTutorial(Hud hud, Transform root)
    {
        var ring = Ui.At("Tutorial", root, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(300f, 300f));
        hud.tutorial = Ui.Picture(ring, FxArt.Ring);
        // Speed 0 holds this animator and the hand's still until other code raises it.
        Ui.Animate(ring.gameObject, RideAnimations.RingPulse, speed: 0f);
        // The hand's pivot is its fingertip, put on the ring's centre.
        var hand = Ui.At("Hand_tuto_FX", ring.transform, Ui.Middle, Vector2.Zero, new Vector2(180f, 220f), new Vector2(0.45f, 0.95f));
        Ui.Picture(hand, UiArt.HandPoint);
        Ui.Animate(hand.gameObject, RideAnimations.HandPress, speed: 0f);
        // The hand is a child of the ring, so this hides both.
        ring.gameObject.SetActive(false);
    }

    static void BuildPanels(Transform root, Script_MainSoundSystem? sound)
    {
        var panel = Ui.Fill("WaitPaneyl", root);
        // Its card reaches 670 units under the centre: clear of the banner, also in landscape.
        panel.gameObject.AddComponent<BannerClearance>().designHeight = 1340f;
        Ui.Picture(Ui.Fill("Veil", panel.transform), null, Palette.ink.WithAlpha(0.6f), touchable: true);
        // Tall enough for the score, the continue offer and the refuse control one under the other.
        var card = Ui.At("Card", panel.transform, Ui.Middle, new Vector2(0f, -240f), new Vector2(880f, 860f));
        Ui.Picture(card, UiArt.Panel(880, 860));
        var header = Ui.At("Header", panel.transform, Ui.Middle, new Vector2(0f, 190f), new Vector2(760f, 270f));
        Ui.Picture(header, UiArt.ScoreBadge);
        Ui.Label(Ui.At("Title", header.transform, Ui.Middle, new Vector2(0f, 24f), new Vector2(700f, 120f)), "WHEELIE OVER", 74, Palette.white, outline: 7f);
        Ui.Label(Ui.At("ScoreLabel", panel.transform, Ui.Middle, new Vector2(0f, -30f), new Vector2(800f, 80f)), "SCORE", 56, Palette.purple, outline: 0f);
        Ui.Label(Ui.At("Score", panel.transform, Ui.Middle, new Vector2(0f, -180f), new Vector2(860f, 230f)), "0", 220, Palette.ink, outline: 0f);

        // The continue offer's button: it only shows while an offer counts down.
        var offer = Ui.At("RewardedButton", panel.transform, Ui.Middle, new Vector2(0f, -385f), new Vector2(520f, 170f));
        // The component is looked up at the tap, not now, because it is added only on the next
        // statement.
        var offerButton = Ui.PillButton(offer, UiArt.PillButton(UiColor.Blue, UiIcon.Video, 520, 170), "", 64, () => offer.gameObject.GetComponent<RewardedButton>()?.AcceptRewarded());
        offer.gameObject.AddComponent<RewardedButton>();
        // The offer starts hidden through its parts: button, image and countdown are switched off
        // while the object itself stays active in the panel.
        offerButton.interactable = false;
        offer.gameObject.GetComponent<Image>()!.enabled = false;
        var countdown = Ui.Label(Ui.At("Countdown", offer.transform, new Vector2(1f, 0.5f), new Vector2(70f, 6f), new Vector2(120f, 120f)), "5", 90, Palette.white);
        countdown.enabled = false;

        var refuse = Ui.At("RefuseButton", panel.transform, Ui.Middle, new Vector2(0f, -565f), new Vector2(520f, 170f));
        // Refusing is also handled by the offer's component, so this button reaches over to that
        // object and not its own.
        var refuseButton = Ui.PillButton(refuse, UiArt.PillButton(UiColor.Green, null, 520, 170), "OK!", 80, () => offer.gameObject.GetComponent<RewardedButton>()?.RefuseRewarded());
        if (sound is not null)
        {
            offerButton.onClick.AddListener(sound.PlaySound_UI_Click);
            refuseButton.onClick.AddListener(sound.PlaySound_UI_Click);
        }
        Ui.Animate(refuse.gameObject, RideAnimations.Pulse);
        // Enter, Space and the back key leave the panel as the refuse control does.
        var refuseHint = refuse.gameObject.AddComponent<FocusHint>();
        refuseHint.isDefault = refuseHint.isBack = true;
        panel.gameObject.SetActive(false);

        // A sibling of the end panel, not a child, so it can show after that panel is closed. It
        // has no veil and leaves the scene undimmed.
        var restart = Ui.Fill("RestartCountdownPaneyl", root);
        Ui.Label(Ui.At("Countdown", restart.transform, Ui.Middle, new Vector2(0f, 200f), new Vector2(600f, 400f)), "3", 320, Palette.white, outline: 14f);
        restart.gameObject.SetActive(false);
    }
}
