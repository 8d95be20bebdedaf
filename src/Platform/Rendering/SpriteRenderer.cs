using Platform.Engine;

namespace Platform.Rendering;

/// <summary>
/// Shows a sprite in the world at its object's transform, tinted by <see cref="color"/>. Higher
/// <see cref="sortingOrder"/> draws later (on top); equal orders draw in hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Component, IColored, ISpriteShower, IMaterialUser
{
    Material? ownMaterial;

    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public int sortingOrder;
    public bool flipX;
    public bool flipY;

    /// <summary>The material drawn with, possibly shared with other renderers (null: plain sprite drawing).</summary>
    public Material? sharedMaterial;

    /// <summary>This renderer's own material: the first read makes a copy of the shared one, so changes stay local.</summary>
    public Material? material
    {
        get
        {
            if (ownMaterial is null && sharedMaterial is not null)
            {
                ownMaterial = new Material(sharedMaterial);
                sharedMaterial = ownMaterial;
            }
            return ownMaterial;
        }
        set
        {
            ownMaterial = value;
            sharedMaterial = value;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        // A copy starts out sharing the original's material; its first read of `material` copies it again.
        ownMaterial = null;
    }
}
