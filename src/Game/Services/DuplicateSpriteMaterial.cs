using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Services;

/// <summary>Gives the sprite renderer on its object a copy of its material, so later changes touch this object only.</summary>
public sealed class DuplicateSpriteMaterial : Component
{
    protected override void Start()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r?.sharedMaterial is { } shared) r.sharedMaterial = new Material(shared);
    }
}
