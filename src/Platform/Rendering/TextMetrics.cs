namespace Platform.Rendering;

/// <summary>Measures text for layout; the host plugs in its font, headless code uses an estimate.</summary>
public static class TextMetrics
{
    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    public static Func<string, float, bool, float> measure = static (text, size, bold) => text.Length * size * (bold ? 0.62f : 0.56f);

    public static float Width(string text, float fontSize, bool bold = false) => measure(text, fontSize, bold);
}
