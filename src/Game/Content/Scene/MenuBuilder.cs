using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Ride;
using Wheelstand.Services;
using Wheelstand.Content.Art;

namespace Wheelstand.Content;

/// <summary>The start menu (a tap anywhere, or the big button, starts a ride), its privacy control and the logo above it.</summary>
static class MenuBuilder
{
    public static (Canvas menu, Canvas logo) Build()
    {
        var menu = Ui.Canvas("StartMenuCanvas", 20);
        var logo = Ui.Canvas("LogoCanvas", 21);

        // The start control hides the menu and the logo itself; starting the ride only shows the HUD.
        void Start()
        {
            if (GameController.instance is not { isStarted: false } game) return;
            menu.gameObject.SetActive(false);
            logo.gameObject.SetActive(false);
            game.StartGame();
            Script_MainSoundSystem.instance?.StopMenuEffect();
        }

        var tapArea = Ui.Fill("TapArea", menu.transform);
        tapArea.gameObject.AddComponent<Touchable>();
        tapArea.gameObject.AddComponent<Button>().onClick.AddListener(Start);
        // Keys and gamepads use the visible start control; the back key asks whether to quit.
        tapArea.gameObject.AddComponent<FocusHint>().skip = true;
        var quitKey = Ui.Fill("QuitKey", menu.transform);
        quitKey.gameObject.AddComponent<Button>().onClick.AddListener(() => QuitPrompt.instance?.Open());
        quitKey.gameObject.AddComponent<FocusHint>().isBack = true;

        var button = Ui.At("StartButton", menu.transform, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(640f, 180f));
        Ui.PillButton(button, UiArt.PillButton(UiColor.Orange, null, 640, 180), "TAP TO RIDE", 76, Start);
        Ui.Animate(button.gameObject, RideAnimations.Pulse);
        button.gameObject.AddComponent<FocusHint>().isDefault = true;

        var hint = Ui.At("Hint", menu.transform, new Vector2(0.5f, 0.42f), new Vector2(0f, -150f), new Vector2(1000f, 80f));
        Ui.Label(hint, "Hold to lift the front wheel", 46, Palette.white);

        // The privacy settings stay one tap away, so consent is as easy to withdraw as to give.
        var privacy = Ui.At("PrivacyButton", menu.transform, Vector2.Zero, new Vector2(36f, 300f), new Vector2(260f, 104f), Vector2.Zero);
        Ui.PillButton(privacy, UiArt.PillButton(UiColor.Blue, null, 260, 104), "PRIVACY", 40, Pomaro.PomaroSDK.ShowPrivacySettings);
        privacy.gameObject.AddComponent<BannerLift>();

        var box = Ui.At("Logo", logo.transform, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(900f, 630f));
        Ui.Picture(box, UiArt.Logo);
        Ui.Animate(box.gameObject, RideAnimations.LogoBob);
        return (menu, logo);
    }

    /// <summary>
    /// The start menu's sound: the start control clicks, and the sound and music switches stand in
    /// the top right corner of the safe area, clear of the logo's lettering, one above the other.
    /// </summary>
    public static void AddSound(Canvas menu, Script_MainSoundSystem sound)
    {
        menu.transform.Find("TapArea")?.gameObject.GetComponent<Button>()?.onClick.AddListener(sound.PlaySound_UI_Click);
        menu.transform.Find("StartButton")?.gameObject.GetComponent<Button>()?.onClick.AddListener(sound.PlaySound_UI_Click);
        menu.transform.Find("PrivacyButton")?.gameObject.GetComponent<Button>()?.onClick.AddListener(sound.PlaySound_UI_Click);

        if (menu.gameObject.GetComponent<SafeAreaUI>() is null) menu.gameObject.AddComponent<SafeAreaUI>();
        var panel = Ui.Fill("SoundPanel", menu.transform).transform;
        SoundSwitch(panel, "SoundButton", 0, sound, music: false, UiArt.SoundOnButton, UiArt.SoundOffButton, sound.SwitchSound);
        SoundSwitch(panel, "MusicButton", 1, sound, music: true, UiArt.MusicOnButton, UiArt.MusicOffButton, sound.SwitchMusic)
            .AddComponent<MusicButton>();
    }

    /// <summary>The haptics switch under the sound and music switches, shown while a gamepad is connected.</summary>
    public static void AddRumble(Canvas menu, Script_MainSoundSystem? sound)
    {
        var panel = menu.transform.Find("SoundPanel") ?? Ui.Fill("SoundPanel", menu.transform).transform;
        var size = SwitchSize;
        var rt = Ui.At("RumbleButton", panel, Vector2.One, SwitchAt(2, size), size, Vector2.One);
        var image = Ui.Picture(rt, UiArt.RumbleOnButton, touchable: true);
        image.enabled = false;
        var view = rt.gameObject.AddComponent<RumbleSwitchButton>();
        view.image = image;
        view.onSprite = UiArt.RumbleOnButton;
        view.offSprite = UiArt.RumbleOffButton;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(view.Pressed);
        if (sound is not null) button.onClick.AddListener(sound.PlaySound_UI_Switch);
    }

    // The round button art is 180 × 192: its lip hangs below the face.
    static Vector2 SwitchSize => new(SwitchWidth, SwitchWidth * 192f / 180f);

    static Vector2 SwitchAt(int row, Vector2 size) => new(-SwitchMargin, -SwitchMargin - row * (size.Y + SwitchGap));

    const float SwitchWidth = 128f, SwitchMargin = 36f, SwitchGap = 18f;

    static GameObject SoundSwitch(Transform panel, string name, int row, Script_MainSoundSystem sound, bool music, Sprite on, Sprite off, Action flip)
    {
        var size = SwitchSize;
        var rt = Ui.At(name, panel, Vector2.One, SwitchAt(row, size), size, Vector2.One);
        var image = Ui.Picture(rt, on, touchable: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(flip);
        button.onClick.AddListener(sound.PlaySound_UI_Switch);
        var view = rt.gameObject.AddComponent<SoundSwitchButton>();
        view.sound = sound;
        view.music = music;
        view.image = image;
        view.onSprite = on;
        view.offSprite = off;
        return rt.gameObject;
    }
}
