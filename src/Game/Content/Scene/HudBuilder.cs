using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Ride;
using Wheelstand.Services;
using C = Wheelstand.Content.WorldColors;

namespace Wheelstand.Content;

/// <summary>The ride's HUD: bests, the score by the front wheel, the multiplier displays, the tutorial and the end panels.</summary>
static class HudBuilder
{
    public sealed class Hud
    {
        public Canvas canvas = null!;
        public Text score = null!, daily = null!, highest = null!, multiplier = null!, best = null!;
        public Image tutorial = null!;
    }

    public static Hud Build()
    {
        var hud = new Hud { canvas = Ui.Canvas("HudCanvas", 10) };
        var root = hud.canvas.transform;
        hud.canvas.gameObject.AddComponent<SafeAreaUI>();

        var flash = Ui.Fill("ValidatedFlash", root);
        Ui.Picture(flash, null, new Color(0.45f, 1f, 0.6f, 0.22f));
        flash.gameObject.AddComponent<DetectSilhouetteValidatedForAnimator>();
        Ui.Animate(flash.gameObject, RideAnimations.Flash);

        BuildBests(hud, root);
        BuildScore(hud, root);
        BuildMultiplierDisplays(root);
        BuildBanners(root);
        BuildTutorial(hud, root);
        BuildPanels(root);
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

    static Text Best(Transform panel, string name, string label, Vector2 corner, Vector2 offset, TextAnchor align)
    {
        var pivot = new Vector2(corner.X, 1f);
        var rt = Ui.At(name, panel, corner, offset, new Vector2(420f, 60f), pivot);
        Ui.Label(rt, label, 42, C.white.WithAlpha(0.9f), align, outline: 5f);
        var value = Ui.At("ScoreText", rt.transform, new Vector2(corner.X, 0f), new Vector2(0f, -6f), new Vector2(420f, 96f), pivot);
        return Ui.Label(value, "0", 84, C.white, align, outline: 7f);
    }

    // The running score rides next to the front wheel; its multiplier and record labels ride with it.
    static void BuildScore(Hud hud, Transform root)
    {
        var rt = Ui.At("ScoreUI", root, Vector2.Zero, Vector2.Zero, new Vector2(520f, 150f), new Vector2(0f, 0.5f));
        hud.score = Ui.Label(rt, "", 120, C.white, TextAnchor.MiddleLeft, outline: 9f);
        hud.multiplier = Ui.Label(Ui.At("Multiplier", rt.transform, new Vector2(0f, 0.5f), new Vector2(0f, -110f), new Vector2(300f, 100f), new Vector2(0f, 0.5f)),
            "", 84, C.yellow, TextAnchor.MiddleLeft, outline: 8f);
        hud.best = Ui.Label(Ui.At("Best", rt.transform, new Vector2(0f, 0.5f), new Vector2(-150f, 130f), new Vector2(700f, 140f), new Vector2(0f, 0.5f)),
            "", 130, Color.Hex("#FF7BAC"), TextAnchor.MiddleLeft, outline: 9f);
        hud.score.enabled = hud.multiplier.enabled = hud.best.enabled = false;
    }

    static void BuildMultiplierDisplays(Transform root)
    {
        var meter = Ui.At("ComboMeter", root, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(380f, 110f));
        Ui.Picture(meter, UiArt.Pill("ComboBack", C.ink.WithAlpha(0.85f), C.ink.WithAlpha(0.85f), 380, 110)).preserveAspect = false;
        for (var p = 1; p <= 4; p++)
            Ui.Picture(Ui.At("Pip" + p, meter.transform, new Vector2(0.5f, 0.5f), new Vector2(-132f + (p - 1) * 88f, 6f), new Vector2(70f, 70f)), UiArt.Pip(false));
        meter.gameObject.AddComponent<PassSimpleSilhouettesMultiplierToAnimator>();
        Ui.Animate(meter.gameObject, RideAnimations.ComboMeter);

        var pop = Ui.At("ComboPop", root, new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(900f, 200f));
        Ui.Label(Ui.At("Nice", pop.transform, Ui.Middle, Vector2.Zero, new Vector2(900f, 160f)), "NICE!", 130, Color.Hex("#6BE08A"), outline: 10f);
        Ui.Label(Ui.At("Combo", pop.transform, Ui.Middle, Vector2.Zero, new Vector2(900f, 200f)), "COMBO!", 170, C.yellow, outline: 12f);
        pop.gameObject.AddComponent<PassSilhouettesMultiplierToAnimator>();
        Ui.Animate(pop.gameObject, RideAnimations.ComboPop);
    }

    static void BuildBanners(Transform root)
    {
        Banner<DetectHighScoreBeaten>(root, "BestBanner", "NEW BEST!", Color.Hex("#FF5D8F"), "HighestBeaten", 0.8f);
        Banner<DetectDailyScoreBeaten>(root, "DailyBanner", "DAILY BEST!", Color.Hex("#3A86FF"), "DailyBeaten", 0.8f);
    }

    static void Banner<TBridge>(Transform root, string name, string text, Color colour, string trigger, float y) where TBridge : Component, new()
    {
        var holder = Ui.At(name, root, new Vector2(0.5f, y), Vector2.Zero, new Vector2(760f, 170f));
        var rt = Ui.At("Ribbon", holder.transform, Ui.Middle, new Vector2(0f, 640f), new Vector2(760f, 170f));
        Ui.Picture(rt, UiArt.Banner(name, colour)).preserveAspect = false;
        Ui.Label(Ui.At("Text", rt.transform, Ui.Middle, new Vector2(0f, 12f), new Vector2(700f, 120f)), text, 78, C.white, outline: 7f);
        holder.gameObject.AddComponent<TBridge>();
        // The holder hears the event; its animator moves the ribbon.
        Ui.Animate(holder.gameObject, RideAnimations.Banner(trigger));
    }

    static void BuildTutorial(Hud hud, Transform root)
    {
        var ring = Ui.At("Tutorial", root, new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(300f, 300f));
        hud.tutorial = Ui.Picture(ring, UiArt.TouchRing);
        Ui.Animate(ring.gameObject, RideAnimations.RingPulse, speed: 0f);
        var hand = Ui.At("Hand_tuto_FX", ring.transform, Ui.Middle, new Vector2(40f, -40f), new Vector2(200f, 260f), new Vector2(0.35f, 1f));
        Ui.Picture(hand, UiArt.Hand);
        Ui.Animate(hand.gameObject, RideAnimations.HandPress, speed: 0f);
        ring.gameObject.SetActive(false);
    }

    static void BuildPanels(Transform root)
    {
        var panel = Ui.Fill("WaitPaneyl", root);
        Ui.Picture(Ui.Fill("Veil", panel.transform), UiArt.Veil, touchable: true).preserveAspect = false;
        var card = Ui.At("Card", panel.transform, Ui.Middle, new Vector2(0f, -170f), new Vector2(900f, 820f));
        Ui.Picture(card, UiArt.Card);
        Ui.Label(Ui.At("Title", panel.transform, Ui.Middle, new Vector2(0f, 155f), new Vector2(860f, 130f)), "WHEELIE OVER", 92, C.white, outline: 8f);
        Ui.Label(Ui.At("ScoreLabel", panel.transform, Ui.Middle, new Vector2(0f, -10f), new Vector2(800f, 80f)), "SCORE", 56, Color.Hex("#8A5CF6"), outline: 0f);
        Ui.Label(Ui.At("Score", panel.transform, Ui.Middle, new Vector2(0f, -160f), new Vector2(860f, 230f)), "0", 220, C.ink, outline: 0f);

        // The continue offer's button: it only shows while an offer counts down.
        var offer = Ui.At("RewardedButton", panel.transform, Ui.Middle, new Vector2(0f, -360f), new Vector2(520f, 170f));
        var offerButton = Ui.PillButton(offer, UiArt.ContinueButton, "CONTINUE", 64, () => { });
        offer.gameObject.AddComponent<RewardedButton>();
        offerButton.interactable = false;
        offer.gameObject.GetComponent<Image>()!.enabled = false;
        offer.transform.Find("Label")!.gameObject.SetActive(false);
        var countdown = Ui.Label(Ui.At("Countdown", offer.transform, new Vector2(1f, 0.5f), new Vector2(70f, 6f), new Vector2(120f, 120f)), "5", 90, C.white);
        countdown.enabled = false;

        var refuse = Ui.At("RefuseButton", panel.transform, Ui.Middle, new Vector2(0f, -500f), new Vector2(520f, 170f));
        Ui.PillButton(refuse, UiArt.OkButton, "OK!", 80, () => offer.gameObject.GetComponent<RewardedButton>()?.RefuseRewarded());
        Ui.Animate(refuse.gameObject, RideAnimations.Pulse);
        panel.gameObject.SetActive(false);

        var restart = Ui.Fill("RestartCountdownPaneyl", root);
        Ui.Label(Ui.At("Countdown", restart.transform, Ui.Middle, new Vector2(0f, 200f), new Vector2(600f, 400f)), "3", 320, C.white, outline: 14f);
        restart.gameObject.SetActive(false);
    }
}
