using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Ride;

/// <summary>Draws the camera image through the material of the "PostProAnim" child, every frame.</summary>
public sealed class PostProcess : Component
{
    public Material? material;

    protected override void Start()
    {
        material = transform.Find("PostProAnim")?.gameObject.GetComponent<PassScoreToPostPro>()?.cloneMaterial;
        var pass = GetComponent<FullScreenPass>();
        if (pass is not null) pass.material = material;
        else Log.Error("PostProcess : no full-screen pass on " + gameObject.name);
    }
}
