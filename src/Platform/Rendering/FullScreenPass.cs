using Platform.Engine;

namespace Platform.Rendering;

/// <summary>
/// On the main camera's object: each frame the camera's picture is drawn to the window through
/// <see cref="material"/>'s shader (a post-processing pass). Without a material the picture is copied as it is.
/// </summary>
public sealed class FullScreenPass : Component
{
    public Material? material;

    /// <summary>The pass the host should apply this frame: enabled, with a material, on the world's main camera.</summary>
    internal static Material? ActiveMaterial(World world)
    {
        var cam = Camera.MainOf(world);
        var pass = cam?.gameObject.GetComponent<FullScreenPass>();
        return pass is { isActiveAndEnabled: true } ? pass.material : null;
    }
}
