using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Ride;
using Wheelstand.Services;
using C = Wheelstand.Content.WorldColors;

namespace Wheelstand.Content;

/// <summary>The start menu (a tap anywhere, or the big button, starts a ride) and the logo above it.</summary>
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

        var button = Ui.At("StartButton", menu.transform, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(640f, 180f));
        Ui.PillButton(button, UiArt.StartButton, "TAP TO RIDE", 76, Start);
        Ui.Animate(button.gameObject, RideAnimations.Pulse);

        var hint = Ui.At("Hint", menu.transform, new Vector2(0.5f, 0.42f), new Vector2(0f, -150f), new Vector2(1000f, 80f));
        Ui.Label(hint, "Hold to lift the front wheel", 46, C.white);

        var box = Ui.At("Logo", logo.transform, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(960f, 420f));
        Ui.Animate(box.gameObject, RideAnimations.LogoBob);
        var wheel = Ui.At("Wheel", box.transform, Ui.Middle, new Vector2(0f, 150f), new Vector2(190f, 190f));
        Ui.Picture(wheel, UiArt.LogoWheel);
        Ui.Animate(wheel.gameObject, RideAnimations.SpinForever);
        var title = Ui.Label(Ui.At("Title", box.transform, Ui.Middle, new Vector2(0f, -10f), new Vector2(1000f, 190f)), "WHEELSTAND", 150, C.yellow, outline: 10f);
        title.transform.localEulerAngles = new Vector3(0f, 0f, 4f);
        Ui.Label(Ui.At("Tagline", box.transform, Ui.Middle, new Vector2(0f, -130f), new Vector2(900f, 70f)), "ONE-TOUCH WHEELIES", 48, C.white, outline: 6f);
        return (menu, logo);
    }
}
