using Platform.Engine;

namespace Wheelstand.Content.Art;

/// <summary>Colour arithmetic for shading: every shadow, highlight and rim comes from its base colour.</summary>
internal static class Tone
{
    static readonly Color Ink = Color.Hex("#2A2140");

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Darker and slightly cooler, the way shade falls in this art.</summary>
    public static Color Dark(Color c, float k = 0.25f) => Color.Lerp(c, Ink, k).WithAlpha(c.a);

    public static Color Light(Color c, float k = 0.3f) => Color.Lerp(c, Color.white, k).WithAlpha(c.a);

    /// <summary>The subtle outline of a filled shape.</summary>
    public static Color Rim(Color c) => Color.Lerp(c, Ink, 0.55f).WithAlpha(1f);

    public static Color Alpha(Color c, float a) => c.WithAlpha(a);
}
