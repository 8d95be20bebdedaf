using Platform.Engine;

namespace Wheelstand.Content.Art;

/// <summary>
/// The colours the whole game is painted with, shared by the art and by scene code that tints
/// texts, clears the camera or fades the sky, so everything stays in one family.
/// </summary>
public static class Palette
{
    public static readonly Color ink = Color.Hex("#2A2140");
    public static readonly Color white = Color.Hex("#FFFDF7");
    public static readonly Color cream = Color.Hex("#FFF3DC");

    public static readonly Color skyDayTop = Color.Hex("#3FA9F5");
    public static readonly Color skyDayHorizon = Color.Hex("#BDEBFF");
    public static readonly Color skyNightTop = Color.Hex("#0E1436");
    public static readonly Color skyNightHorizon = Color.Hex("#47407E");
    public static readonly Color sunCore = Color.Hex("#FFE66B");
    public static readonly Color sunGlow = Color.Hex("#FFB637");
    public static readonly Color moon = Color.Hex("#F2F0FF");

    public static readonly Color grassLight = Color.Hex("#8CD867");
    public static readonly Color grass = Color.Hex("#5DBB46");
    public static readonly Color grassDark = Color.Hex("#3D9340");
    public static readonly Color earth = Color.Hex("#7A5238");
    public static readonly Color road = Color.Hex("#4B4F63");
    public static readonly Color roadDark = Color.Hex("#3A3D4F");
    public static readonly Color roadLine = Color.Hex("#F6F1E1");
    public static readonly Color kerbRed = Color.Hex("#EC4B3F");

    public static readonly Color red = Color.Hex("#F0463C");
    public static readonly Color orange = Color.Hex("#FF8C1A");
    public static readonly Color yellow = Color.Hex("#FFD23F");
    public static readonly Color green = Color.Hex("#46C35B");
    public static readonly Color teal = Color.Hex("#1FB5A8");
    public static readonly Color blue = Color.Hex("#3A86FF");
    public static readonly Color purple = Color.Hex("#8A5CF6");
    public static readonly Color pink = Color.Hex("#FF7BAC");
    public static readonly Color grey = Color.Hex("#9AA3B5");
    public static readonly Color steel = Color.Hex("#C9D1DE");
    public static readonly Color chrome = Color.Hex("#E9EEF5");
    public static readonly Color rubber = Color.Hex("#2C2B36");

    /// <summary>Multiply day-painted sprites by this at night (the lit-window and lamp overlays stay untinted).</summary>
    public static readonly Color nightTint = Color.Hex("#6E76B8");

    public static readonly Color windowDay = Color.Hex("#9ED9F2");
    public static readonly Color windowLit = Color.Hex("#FFD76A");

    /// <summary>Score texts by the front wheel: the fill, the bonus-zone fill and their outline.</summary>
    public static readonly Color hudText = Color.Hex("#FFFDF7");
    public static readonly Color hudBonus = Color.Hex("#FFD23F");
    public static readonly Color hudOutline = Color.Hex("#2A2140");
}
