using Platform.Engine;

namespace Wheelstand.Content.Garage;

/// <summary>The garage's colours, in the world's bright style with its dark ink for outlines.</summary>
static class GaragePalette
{
    public static readonly Color ink = Color.Hex("#2A2140");
    public static readonly Color white = Color.Hex("#FFFDF7");
    public static readonly Color cream = Color.Hex("#FFF3DC");
    public static readonly Color nightTop = Color.Hex("#1B1536");
    public static readonly Color nightBottom = Color.Hex("#4B3A8C");
    public static readonly Color purple = Color.Hex("#8A5CF6");
    public static readonly Color purpleDark = Color.Hex("#5B3CC4");
    public static readonly Color yellow = Color.Hex("#FFD23F");
    public static readonly Color gold = Color.Hex("#F5A623");
    public static readonly Color orange = Color.Hex("#FF8C1A");
    public static readonly Color red = Color.Hex("#F0463C");
    public static readonly Color green = Color.Hex("#3FC46A");
    public static readonly Color greenDark = Color.Hex("#23A95A");
    public static readonly Color blue = Color.Hex("#3A86FF");
    public static readonly Color steel = Color.Hex("#8C8AA8");

    /// <summary>An unowned bike's picture on its button: a dark silhouette.</summary>
    public static readonly Color silhouette = new(0.08f, 0.06f, 0.16f, 0.9f);
}
