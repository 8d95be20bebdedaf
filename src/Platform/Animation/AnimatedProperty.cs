using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// What a clip's curve drives on its target object: a channel of the local transform, a colour
/// channel of its <see cref="IColored"/>, its canvas alpha or anchored position, its active flag,
/// the frame of a sprite sequence, or a float of its own material.
/// </summary>
public sealed class AnimatedProperty
{
    AnimatedProperty(PropertyKind kind, Sprite[]? frames = null, string? materialProperty = null)
    {
        this.kind = kind;
        this.frames = frames;
        this.materialProperty = materialProperty;
    }

    internal PropertyKind kind { get; }

    /// <summary>The sprites a <see cref="SpriteFrame"/> curve picks from (its value floored to an index).</summary>
    public Sprite[]? frames { get; }

    /// <summary>The material float a <see cref="MaterialFloat"/> curve drives.</summary>
    public string? materialProperty { get; }

    public static AnimatedProperty PositionX { get; } = new(PropertyKind.PositionX);
    public static AnimatedProperty PositionY { get; } = new(PropertyKind.PositionY);
    public static AnimatedProperty PositionZ { get; } = new(PropertyKind.PositionZ);

    /// <summary>The local Euler angle about z, in degrees.</summary>
    public static AnimatedProperty RotationZ { get; } = new(PropertyKind.RotationZ);
    public static AnimatedProperty ScaleX { get; } = new(PropertyKind.ScaleX);
    public static AnimatedProperty ScaleY { get; } = new(PropertyKind.ScaleY);

    /// <summary>Local scale x and y together (a uniform pop).</summary>
    public static AnimatedProperty ScaleXY { get; } = new(PropertyKind.ScaleXY);
    public static AnimatedProperty ColorR { get; } = new(PropertyKind.ColorR);
    public static AnimatedProperty ColorG { get; } = new(PropertyKind.ColorG);
    public static AnimatedProperty ColorB { get; } = new(PropertyKind.ColorB);
    public static AnimatedProperty ColorA { get; } = new(PropertyKind.ColorA);

    /// <summary>The alpha multiplier of a UI graphic (<see cref="IAlphaFaded"/>).</summary>
    public static AnimatedProperty CanvasAlpha { get; } = new(PropertyKind.CanvasAlpha);

    /// <summary>The anchored position of a UI rectangle (<see cref="IAnchored"/>).</summary>
    public static AnimatedProperty AnchoredX { get; } = new(PropertyKind.AnchoredX);
    public static AnimatedProperty AnchoredY { get; } = new(PropertyKind.AnchoredY);

    /// <summary>The target's active flag: on while the curve is above 0.5.</summary>
    public static AnimatedProperty Active { get; } = new(PropertyKind.Active);

    /// <summary>The sprite of the target's <see cref="ISpriteShower"/>: frames[floor(value)], clamped to the array.</summary>
    public static AnimatedProperty SpriteFrame(Sprite[] frames) => new(PropertyKind.SpriteFrame, frames ?? Array.Empty<Sprite>());

    /// <summary>A float of the target's own material (<see cref="IMaterialUser.material"/>).</summary>
    public static AnimatedProperty MaterialFloat(string name) => new(PropertyKind.MaterialFloat, materialProperty: name);

    public override string ToString() => kind == PropertyKind.MaterialFloat ? $"MaterialFloat(\"{materialProperty}\")" : kind.ToString();
}
