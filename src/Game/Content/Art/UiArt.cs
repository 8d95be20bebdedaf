using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// Menus and HUD pictures, sized for a 1080 × 1920 canvas (one canvas unit = one sprite pixel):
/// the logo, glossy round and pill buttons with white glyphs, panels, badges, coin, lock, the
/// tutorial hand, check and cross. Buttons have a lip below their face, so their visual centre
/// sits a little above the sprite's centre.
/// </summary>
public static class UiArt
{
    /// <summary>The "Wheelstand" wordmark with its wheelie rider (1000 × 700).</summary>
    public static Sprite Logo => SpriteCache.Vector("Ui_Logo", LogoShapes.Width, LogoShapes.Height, LogoShapes.Logo);

    /// <summary>A round button (180 × 192), blank or with a glyph.</summary>
    public static Sprite RoundButton(UiColor color, UiIcon? icon = null) =>
        SpriteCache.Vector($"Ui_Round_{color}_{icon}", UiShapes.RoundSize, UiShapes.RoundHeight, p => UiShapes.Round(p, color, icon));

    /// <summary>A pill button (default 440 × 170), blank for a label or with a glyph in the middle.</summary>
    public static Sprite PillButton(UiColor color, UiIcon? icon = null, int width = 440, int height = 170) =>
        SpriteCache.Vector($"Ui_Pill_{color}_{icon}_{width}x{height}", width, height, p => UiShapes.Pill(p, color, icon, width, height));

    public static Sprite PlayButton => PillButton(UiColor.Green, UiIcon.Play, 520, 200);
    public static Sprite GarageButton => RoundButton(UiColor.Orange, UiIcon.Garage);
    public static Sprite SoundOnButton => RoundButton(UiColor.Blue, UiIcon.SoundOn);
    public static Sprite SoundOffButton => RoundButton(UiColor.Grey, UiIcon.SoundOff);
    public static Sprite MusicOnButton => RoundButton(UiColor.Blue, UiIcon.MusicOn);
    public static Sprite MusicOffButton => RoundButton(UiColor.Grey, UiIcon.MusicOff);
    public static Sprite RumbleOnButton => RoundButton(UiColor.Blue, UiIcon.RumbleOn);
    public static Sprite RumbleOffButton => RoundButton(UiColor.Grey, UiIcon.RumbleOff);
    public static Sprite BackButton => RoundButton(UiColor.Purple, UiIcon.Back);
    public static Sprite VideoButton => RoundButton(UiColor.Green, UiIcon.Video);
    public static Sprite CloseButton => RoundButton(UiColor.Red, UiIcon.Close);

    /// <summary>A white glyph with a soft shadow in a 100 × 100 box, to lay on a blank button.</summary>
    public static Sprite Icon(UiIcon icon) =>
        SpriteCache.Vector($"Ui_Icon_{icon}", 100, 104, p => UiShapes.Icon(p, icon, V(50, 50), 0.9f, Palette.ink));

    public static Sprite Coin => SpriteCache.Vector("Ui_Coin", 120, 124, p => UiShapes.Coin(p, V(60, 60), 54));
    public static Sprite Lock => SpriteCache.Vector("Ui_Lock", 120, 146, p => UiShapes.Lock(p, false));
    public static Sprite LockOpen => SpriteCache.Vector("Ui_LockOpen", 140, 146, p => UiShapes.Lock(p, true));

    /// <summary>The tutorial hand; its pivot is the fingertip, so it can be put right on the spot to press.</summary>
    public static Sprite HandPoint => SpriteCache.Vector("Ui_Hand", 180, 220, UiShapes.FingerTip, p => UiShapes.Hand(p, false));
    public static Sprite HandPress => SpriteCache.Vector("Ui_HandPress", 180, 220, UiShapes.FingerTip, p => UiShapes.Hand(p, true));

    /// <summary>A rounded panel with a soft shadow, made for the size it is shown at.</summary>
    public static Sprite Panel(int width, int height) =>
        SpriteCache.Vector($"Ui_Panel_{width}x{height}", width, height, p => UiShapes.Panel(p, width, height, Palette.cream, Color.Hex("#C9B8E8")));

    /// <summary>A tile for a list entry (a bike in the garage); the selected one glows yellow.</summary>
    public static Sprite Card(int width, int height, bool selected = false) =>
        SpriteCache.Vector($"Ui_Card_{width}x{height}_{selected}", width, height, p => UiShapes.Card(p, width, height, selected));

    /// <summary>A blue ribbon for a score (420 × 150).</summary>
    public static Sprite ScoreBadge => SpriteCache.Vector("Ui_ScoreBadge", 420, 150, p => UiShapes.Ribbon(p, 420, 150, Palette.blue));

    /// <summary>A gold ribbon for a beaten record (420 × 150).</summary>
    public static Sprite BestBadge => SpriteCache.Vector("Ui_BestBadge", 420, 150, p => UiShapes.Ribbon(p, 420, 150, Color.Hex("#FFB020")));

    public static Sprite CheckMark => SpriteCache.Vector("Ui_Check", 160, 166, p => UiShapes.Mark(p, true, 160));
    public static Sprite CrossMark => SpriteCache.Vector("Ui_Cross", 160, 166, p => UiShapes.Mark(p, false, 160));

    /// <summary>A thick white ring (200 × 200) for a radial-filled countdown.</summary>
    public static Sprite CountdownRing => SpriteCache.Vector("Ui_CountdownRing", 200, 200, p =>
        p.Stroke(Palette.white, 22, true, Arc(V(100, 100), 84, 0, 360, 96)[..^1]));

    /// <summary>A small red dot with "!" to mark something new or affordable (64 × 64).</summary>
    public static Sprite NotifyBadge => SpriteCache.Vector("Ui_Notify", 64, 64, p =>
    {
        p.Circle(Palette.white, V(32, 32), 30);
        p.Circle(Palette.red, V(32, 32), 25);
        p.Push().Translate(12, 12).Scale(0.4f);
        IconShapes.Draw(p, UiIcon.Exclamation, Palette.white);
        p.Pop();
    });
}
