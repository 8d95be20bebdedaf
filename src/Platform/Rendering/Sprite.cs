using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A picture made in code: either a vector recipe (drawn by the host once, supersampled, and cached)
/// or a ready image. Its size is in pixels; <see cref="pixelsPerUnit"/> gives its size in the world.
/// </summary>
public sealed class Sprite
{
    static int nextId;

    public Sprite(string name, int width, int height, VectorRecipe recipe, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.recipe = recipe;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit;
        id = Interlocked.Increment(ref nextId);
    }

    public Sprite(string name, RgbaImage image, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        this.name = name;
        width = image.width;
        height = image.height;
        this.image = image;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit;
        id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per sprite: the host's texture cache key.</summary>
    public int id { get; }
    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Pivot in 0..1 of the sprite's size, origin at the bottom left.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public VectorRecipe? recipe { get; }
    public RgbaImage? image { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 worldSize => new(width / pixelsPerUnit, height / pixelsPerUnit);

    public override string ToString() => name;
}
