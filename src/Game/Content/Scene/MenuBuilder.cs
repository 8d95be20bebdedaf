using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Ride;
using Wheelstand.Services;
using Wheelstand.Content.Art;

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
        Ui.PillButton(button, UiArt.PillButton(UiColor.Orange, null, 640, 180), "TAP TO RIDE", 76, Start);
        Ui.Animate(button.gameObject, RideAnimations.Pulse);

        var hint = Ui.At("Hint", menu.transform, new Vector2(0.5f, 0.42f), new Vector2(0f, -150f), new Vector2(1000f, 80f));
        Ui.Label(hint, "Hold to lift the front wheel", 46, Palette.white);

        var box = Ui.At("Logo", logo.transform, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(900f, 630f));
        Ui.Picture(box, UiArt.Logo);
        Ui.Animate(box.gameObject, RideAnimations.LogoBob);
        return (menu, logo);
    }
}
