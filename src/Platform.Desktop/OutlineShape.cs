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
    /// The copies <paramref name="offset"/> pixels off diagonally, rounded to whole pixels and the same on
    /// every side, so a glyph has one outline image however its text moves.
    /// </summary>
    public static OutlineShape Around(float offset, float alpha)
    {
        var d = Math.Max(1, (int)MathF.Round(offset));
        return new OutlineShape(-d, d, -d, d, Alpha(alpha));
    }

    static int Alpha(float a) => Math.Clamp((int)MathF.Round(a * 64f), 1, 64);
}
