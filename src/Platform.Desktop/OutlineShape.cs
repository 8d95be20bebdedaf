namespace Platform.Desktop;

/// <summary>
/// Where the four copies of a glyph that make its outline lie, in whole pixels from the glyph: left
/// and right, up and down (each copy takes one of each), and their alpha in 64ths.
/// </summary>
readonly record struct OutlineShape(int left, int right, int up, int down, int alpha)
{
    public bool none => alpha <= 0;

    /// <summary>How far the outline reaches beyond the glyph on any side.</summary>
    public int reach => Math.Max(Math.Max(Math.Abs(left), Math.Abs(right)), Math.Max(Math.Abs(up), Math.Abs(down)));

    /// <summary>
    /// The copies of an upright text at <paramref name="x"/>, <paramref name="y"/> drawn <paramref name="offset"/>
    /// pixels off diagonally, each placed on whole pixels as the text itself is: the same rounding gives
    /// the same outline as four separately drawn copies.
    /// </summary>
    public static OutlineShape Upright(float x, float y, float offset, float alpha)
    {
        var rx = MathF.Round(x);
        var ry = MathF.Round(y);
        return new OutlineShape((int)(MathF.Round(x - offset) - rx), (int)(MathF.Round(x + offset) - rx),
            (int)(MathF.Round(y - offset) - ry), (int)(MathF.Round(y + offset) - ry), Alpha(alpha));
    }

    /// <summary>The copies of a turned text (not placed on whole pixels): the offset rounded, the same on every side.</summary>
    public static OutlineShape Turned(float offset, float alpha)
    {
        var d = Math.Max(1, (int)MathF.Round(offset));
        return new OutlineShape(-d, d, -d, d, Alpha(alpha));
    }

    static int Alpha(float a) => Math.Clamp((int)MathF.Round(a * 64f), 1, 64);
}
