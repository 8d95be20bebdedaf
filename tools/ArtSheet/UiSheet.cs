/*
 * Draws one contact sheet for the user interface. Build puts a start menu and a game over screen
 * side by side at the top, each a WorldSheet scene with sprites laid over it through Ui, then
 * lists the single sprites with Flow and crops the sheet to what Flow used. Later drawing covers
 * earlier drawing, so each scene must be drawn before its buttons.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Content.Art;

namespace ArtSheet;

/// <summary>The UI pictures: two mock screens (start menu, game over) and every UI sprite on its own tile.</summary>
public static class UiSheet
{
    const int Width = 2400;
    /// <summary>
    /// Mock screens are laid out in 1080 x 1920 pixels, so at 0.5 each takes 540 x 960 on the
    /// sheet.
    /// </summary>
    const float ScreenScale = 0.5f;

    public static SheetCanvas Build()
    {
        var sheet = new SheetCanvas(Width, 5000, Palette.cream);
        var menu = new Vector2(20, 20);
        WorldSheet.Scene(sheet, menu, night: false, ScreenScale, rider: false);
        StartMenu(sheet, menu);
        var over = new Vector2(40 + 1080 * ScreenScale, 20);
        // The NIGHT label is off because GameOver writes its own text at the same spot.
        WorldSheet.Scene(sheet, over, night: true, ScreenScale, rider: true, label: false);
        GameOver(sheet, over);

        // The two screens end at x = 580 + 540 = 1120, so this column starts at 80 + 1080 = 1160,
        // clear of them.
        var f = new Flow(sheet, (int)(80 + 2160 * ScreenScale), 20, Width - 20);
        f.Add("LOGO", UiArt.Logo, 0.8f, Palette.skyDayTop);
        f.Break();
        f.Add("PLAY", UiArt.PlayButton);
        f.Add("GARAGE", UiArt.GarageButton);
        f.Add("BACK", UiArt.BackButton);
        f.Add("CLOSE", UiArt.CloseButton);
        f.Add("VIDEO", UiArt.VideoButton);
        f.Add("SOUND ON", UiArt.SoundOnButton);
        f.Add("SOUND OFF", UiArt.SoundOffButton);
        f.Add("MUSIC ON", UiArt.MusicOnButton);
        f.Add("MUSIC OFF", UiArt.MusicOffButton);

        // Starts below whichever reaches lower, the right column or the screens (960 + 20), plus a
        // gap of 30, so y is at least 1010.
        f = new Flow(sheet, 20, Math.Max(f.bottom, (int)(1920 * ScreenScale) + 20) + 30, Width - 20);
        foreach (var c in Enum.GetValues<UiColor>()) f.Add("ROUND " + c, UiArt.RoundButton(c), 0.7f);
        foreach (var c in new[] { UiColor.Green, UiColor.Orange, UiColor.Blue, UiColor.Grey }) f.Add("PILL " + c, UiArt.PillButton(c), 0.7f);
        f.Break();
        var dark = Color.Hex("#2B3157");
        foreach (var i in Enum.GetValues<UiIcon>()) f.Add(i.ToString(), UiArt.Icon(i), 1, dark);
        f.Break();
        f.Add("COIN", UiArt.Coin);
        f.Add("LOCK", UiArt.Lock);
        f.Add("LOCK OPEN", UiArt.LockOpen);
        f.Add("HAND", UiArt.HandPoint, 1, dark);
        f.Add("HAND PRESS", UiArt.HandPress, 1, dark);
        f.Add("CHECK", UiArt.CheckMark);
        f.Add("CROSS", UiArt.CrossMark);
        f.Add("NOTIFY", UiArt.NotifyBadge);
        f.Add("RING", UiArt.CountdownRing, 0.8f, dark);
        f.Add("SCORE BADGE", UiArt.ScoreBadge, 0.8f);
        f.Add("BEST BADGE", UiArt.BestBadge, 0.8f);
        f.Add("PANEL 600X400", UiArt.Panel(600, 400), 0.6f);
        f.Add("CARD", UiArt.Card(260, 300), 0.6f);
        f.Add("CARD SELECTED", UiArt.Card(260, 300, true), 0.6f);
        foreach (var m in BikeArt.models) f.Add("PREVIEW " + m.name, BikeArt.Preview(m.name), 0.4f);
        foreach (var m in BikeArt.models) f.Add("SWATCH " + m.name, BikeArt.Swatch(m.name), 0.6f);
        return WorldSheet.Crop(sheet, f.bottom + 20);
    }

    /// <summary>
    /// Takes x and y in 1080 x 1920 screen pixels from the top left. The sprite is rasterised at
    /// ScreenScale, so Place needs no further scaling: (540, 430) lands at origin + (270, 215).
    /// </summary>
    static void Ui(SheetCanvas sheet, Vector2 origin, Sprite s, float x, float y, float alpha = 1)
    {
        var image = Raster.Of(s, ScreenScale);
        sheet.Place(s, image, origin + new Vector2(x, y) * ScreenScale, 0, alpha);
    }

    /// <summary>
    /// The hand comes after the play button so that it lies on top of it.
    /// </summary>
    static void StartMenu(SheetCanvas sheet, Vector2 o)
    {
        Ui(sheet, o, UiArt.Logo, 540, 430);
        Ui(sheet, o, UiArt.PlayButton, 540, 1560);
        Ui(sheet, o, UiArt.GarageButton, 200, 1760);
        Ui(sheet, o, UiArt.SoundOnButton, 760, 1760);
        Ui(sheet, o, UiArt.MusicOnButton, 920, 1760);
        Ui(sheet, o, UiArt.HandPoint, 640, 1620);
        sheet.Text("START MENU", (int)o.X + 16, (int)o.Y + 16, 3, Palette.white);
    }

    static void GameOver(SheetCanvas sheet, Vector2 o)
    {
        // Darkens the finished scene with 45% ink; drawn any later, it would dim the panel and
        // buttons too.
        sheet.FillRect((int)o.X, (int)o.Y, (int)(1080 * ScreenScale), (int)(1920 * ScreenScale), Palette.ink.WithAlpha(0.45f));
        Ui(sheet, o, UiArt.Panel(860, 900), 540, 860);
        Ui(sheet, o, UiArt.BestBadge, 540, 470);
        Ui(sheet, o, UiArt.Coin, 400, 760);
        // Ring and video button share one centre, and the button goes second to sit over the ring.
        Ui(sheet, o, UiArt.CountdownRing, 540, 980);
        Ui(sheet, o, UiArt.VideoButton, 540, 980);
        Ui(sheet, o, UiArt.PillButton(UiColor.Grey, null, 420, 150), 540, 1200);
        Ui(sheet, o, UiArt.CloseButton, 880, 460);
        sheet.Text("GAME OVER", (int)o.X + 16, (int)o.Y + 16, 3, Palette.white);
    }
}
