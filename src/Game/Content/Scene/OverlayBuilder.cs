/*
 * Builds the pause and quit overlays, each as a controller object plus a separate canvas that the
 * controller holds as its overlay. Card makes the canvas with veil, panel and title, and Pill adds
 * buttons bound to the controller's methods, so the controller has to be created first.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Content.Art;
using Wheelstand.Ride;
using Wheelstand.Services;

namespace Wheelstand.Content;

/// <summary>The overlays over every screen: the ride's "Paused" card and the quit confirmation above it.</summary>
static class OverlayBuilder
{
    /// <summary>
    /// Both lie above the HUD (10), the menu (20) and the logo (21). Quit must stay the higher, so
    /// that its question covers an open pause card.
    /// </summary>
    public const int PauseOrder = 80, QuitOrder = 90;

    public static PauseMenu BuildPause(GameController game, Script_MainSoundSystem? sound)
    {
        // The watcher stays awake while its overlay, a screen of its own, comes and goes.
        var pause = new GameObject("PauseMenu").AddComponent<PauseMenu>();
        // Set only after the component has been added, so its fields are still empty while it is
        // being added.
        pause.game = game;
        var overlay = Card("PauseCanvas", PauseOrder, "Paused", 120);
        pause.overlay = overlay.gameObject;
        var resume = Pill(overlay, "ResumeButton", "Resume", UiColor.Green, 20f, pause.Resume, sound);
        var hint = resume.gameObject.AddComponent<FocusHint>();
        // Confirming and going back both resume the ride, so no shortcut quits by accident.
        hint.isDefault = hint.isBack = true;
        Pill(overlay, "QuitButton", "Quit", UiColor.Red, -190f, pause.Quit, sound);
        return pause;
    }

    public static QuitPrompt BuildQuit(Script_MainSoundSystem? sound)
    {
        var prompt = new GameObject("QuitPrompt").AddComponent<QuitPrompt>();
        var overlay = Card("QuitCanvas", QuitOrder, "Quit the game?", 84);
        prompt.overlay = overlay.gameObject;
        // Here the shortcuts part: the default key confirms quitting, the back key stays.
        Pill(overlay, "QuitButton", "Quit", UiColor.Red, 20f, prompt.Quit, sound).gameObject.AddComponent<FocusHint>().isDefault = true;
        Pill(overlay, "StayButton", "Stay", UiColor.Green, -190f, prompt.Stay, sound).gameObject.AddComponent<FocusHint>().isBack = true;
        return prompt;
    }

    // A canvas with a veil that takes every tap, a card and its title.
    static RectTransform Card(string name, int order, string title, int titleSize)
    {
        // Returns the canvas's rectangle, not the card's, so buttons are placed from the screen
        // centre. The card spans 260 to -360; pills at 20 and -190 fill 105 to -65 and -105 to
        // -275, inside it.
        var overlay = Ui.Canvas(name, order).rectTransform;
        Ui.Picture(Ui.Fill("Veil", overlay.transform), null, Palette.ink.WithAlpha(0.6f), touchable: true);
        var card = Ui.At("Card", overlay.transform, Ui.Middle, new Vector2(0f, -50f), new Vector2(760f, 620f));
        Ui.Picture(card, UiArt.Panel(760, 620));
        var header = Ui.At("Header", overlay.transform, Ui.Middle, new Vector2(0f, 270f), new Vector2(700f, 250f));
        Ui.Picture(header, UiArt.ScoreBadge);
        Ui.Label(Ui.At("Title", header.transform, Ui.Middle, new Vector2(0f, 24f), new Vector2(640f, 130f)), title, titleSize, Palette.white, outline: 7f);
        return overlay;
    }

    /// <summary>
    /// The action is bound before the click sound; without a sound system the pill is silent.
    /// </summary>
    static Button Pill(RectTransform overlay, string name, string label, UiColor color, float y, Action onClick, Script_MainSoundSystem? sound)
    {
        var rt = Ui.At(name, overlay.transform, Ui.Middle, new Vector2(0f, y), new Vector2(520f, 170f));
        var button = Ui.PillButton(rt, UiArt.PillButton(color, null, 520, 170), label, 76, onClick);
        if (sound is not null) button.onClick.AddListener(sound.PlaySound_UI_Click);
        return button;
    }
}
