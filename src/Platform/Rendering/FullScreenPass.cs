using Platform.Engine;

namespace Platform.Rendering;

/// <summary>
/// On the main camera's object: each frame the camera's picture is drawn to the window through
/// <see cref="material"/>'s shader (a post-processing pass). Without a material the picture is copied as it is.
/// When <see cref="overlayShader"/> and <see cref="effectProperty"/> are set, the picture goes through the
/// pass only while that property is not 0; otherwise the world is drawn straight to the window and
/// the overlay shader (the pass's steady look, say a tint or a vignette) is blended over it.
/// </summary>
public sealed class FullScreenPass : Component
{
    /// <summary>Below this the effect cannot be seen, so the cheap overlay stands in for the pass.</summary>
    public const float EffectThreshold = 1e-3f;

    public Material? material;

    /// <summary>The text resource name of the shader drawn over the picture while no effect runs, or null.</summary>
    public string? overlayShader;

    /// <summary>The float property of <see cref="material"/> that, while not 0, needs the picture sampled through the pass.</summary>
    public string? effectProperty;

    /// <summary>The enabled pass with a material on the world's main camera, or null.</summary>
    internal static FullScreenPass? Active(World world)
    {
        var cam = Camera.MainOf(world);
        var pass = cam?.gameObject.GetComponent<FullScreenPass>();
        return pass is { isActiveAndEnabled: true, material: not null } ? pass : null;
    }

    /// <summary>True while the picture must go through the pass this frame (false: overlay or nothing).</summary>
    internal bool needsPicture =>
        material is not null && (overlayShader is null || effectProperty is null || Math.Abs(material.GetFloat(effectProperty)) >= EffectThreshold);
}
