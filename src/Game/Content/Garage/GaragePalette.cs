using Platform.Engine;
using Wheelstand.Content.Art;

namespace Wheelstand.Content.Garage;

/// <summary>The garage's colours: the game's palette, plus the few shades only the garage uses.</summary>
static class GaragePalette
{
    public static readonly Color ink = Palette.ink;
    public static readonly Color white = Palette.white;
    public static readonly Color cream = Palette.cream;
    public static readonly Color nightTop = Color.Hex("#1B1536");
    public static readonly Color nightBottom = Color.Hex("#4B3A8C");
    public static readonly Color purple = Palette.purple;
    public static readonly Color purpleDark = Color.Hex("#5B3CC4");
    public static readonly Color yellow = Palette.yellow;
    public static readonly Color gold = Color.Hex("#F5A623");
    public static readonly Color orange = Palette.orange;
    public static readonly Color red = Palette.red;
    public static readonly Color green = Color.Hex("#3FC46A");
    public static readonly Color greenDark = Color.Hex("#23A95A");
    public static readonly Color blue = Palette.blue;
    public static readonly Color steel = Color.Hex("#8C8AA8");

    /// <summary>An unowned bike's picture on its button: a dark silhouette.</summary>
    public static readonly Color silhouette = new(0.08f, 0.06f, 0.16f, 0.9f);
}
