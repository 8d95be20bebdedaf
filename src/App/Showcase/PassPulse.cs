using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.App.Showcase;

/// <summary>Drives the camera pass: the colour split swells with the wheelie, the vignette breathes slowly.</summary>
sealed class PassPulse : Component
{
    public Material? material;
    public Rocker? rocker;
    public float maxAberration = 3.5f;

    protected override void Update()
    {
        if (material is null) return;
        var lift = rocker?.lift ?? 0f;
        material.SetFloat("_Aberration", 0.5f + maxAberration * lift * lift);
        material.SetFloat("_Vignette", 0.5f + 0.1f * MathF.Sin(Time.time * 0.9f));
    }
}
