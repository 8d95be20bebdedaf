namespace Platform.Animation;

/// <summary>Which value of a target an <see cref="AnimatedProperty"/> drives.</summary>
enum PropertyKind
{
    PositionX, PositionY, PositionZ,
    RotationZ,
    ScaleX, ScaleY, ScaleXY,
    ColorR, ColorG, ColorB, ColorA,
    CanvasAlpha,
    AnchoredX, AnchoredY,
    Active,
    SpriteFrame,
    MaterialFloat,
}
