namespace Platform.Rendering;

/// <summary>Straight (not premultiplied) RGBA pixels, row by row from the top.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[]? pixels = null)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match");
    }

    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }
}
