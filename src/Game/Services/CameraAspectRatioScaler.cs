using Platform.Device;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Services;

/// <summary>
/// Keeps the authored 9:16 view of the orthographic camera on its object whole on every screen
/// shape: a narrower screen shows more height at the same width, a wider one more width at the
/// same height. It follows the window when its shape changes.
/// </summary>
public sealed class CameraAspectRatioScaler : Component
{
    const float AuthoredAspect = 0.5625f;

    Camera? cameraValue;
    float authoredSize, fittedAspect;

    protected override void Awake()
    {
        cameraValue = GetComponent<Camera>();
        if (cameraValue is null) return;
        authoredSize = cameraValue.orthographicSize;
        Fit();
    }

    protected override void LateUpdate()
    {
        if (cameraValue is not null && Aspect() != fittedAspect) Fit();
    }

    /// <summary>The orthographic size that shows the authored view of <paramref name="size"/> whole at width ÷ height = <paramref name="aspect"/>.</summary>
    public static float FittedSize(float size, float aspect) =>
        aspect > 0f && aspect < AuthoredAspect ? AuthoredAspect / aspect * size : size;

    void Fit()
    {
        fittedAspect = Aspect();
        cameraValue!.orthographicSize = FittedSize(authoredSize, fittedAspect);
    }

    static float Aspect() => Screen.height > 0 ? Screen.width / (float)Screen.height : AuthoredAspect;
}
