namespace Platform.Desktop;

/// <summary>
/// Where an image lives on an atlas page: the page's texture, its texel rectangle in 0..1, its size in
/// pixels and whether it is opaque inside its one-pixel border. An image whose rows are each one colour
/// is stored as a narrow strip: its rectangle is the strip's, its size still the image's.
/// </summary>
readonly record struct AtlasRegion(uint texture, int page, float u0, float v0, float u1, float v1, int width, int height, bool opaque)
{
    public bool valid => texture != 0;

    /// <summary>A point of the image (0..1 on both axes, y down) on the page.</summary>
    public System.Numerics.Vector2 At(float u, float v) => new(u0 + (u1 - u0) * u, v0 + (v1 - v0) * v);
}
