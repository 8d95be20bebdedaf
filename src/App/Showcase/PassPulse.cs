using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.App.Showcase;

/// <summary>Drives the camera pass each frame: the colour split swells with the wheelie and a button flash, the vignette breathes.</summary>
sealed class PassPulse : Component
{
    public Material? material;
    public Transform? bike;
    public float maxAberration = 3.5f;

    /// <summary>A flash that fades over about a second (the wheelie button sets it to 1).</summary>
    public float boost;

    protected override void Update()
    {
        if (material is null) return;
        var angle = bike?.localEulerAngles.Z ?? 0f;
        if (angle > 180f) angle -= 360f;
        var lift = Math.Clamp(angle / ShowcaseAnimations.WheelieDegrees, 0f, 1f);
        boost = Math.Max(0f, boost - Time.deltaTime);
        material.SetFloat("_Aberration", 0.5f + maxAberration * (lift * lift + 2f * boost * boost));
        material.SetFloat("_Vignette", 0.5f + 0.1f * MathF.Sin(Time.time * 0.9f) + 0.25f * boost);
    }
}
