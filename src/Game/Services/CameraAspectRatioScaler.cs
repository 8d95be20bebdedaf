using Platform.Device;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Services;

/// <summary>Keeps the visible width of the orthographic camera on its object the same on every screen shape.</summary>
public sealed class CameraAspectRatioScaler : Component
{
    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        var r = Screen.width / (float)Screen.height;
        // 9:16 portrait is the authored shape; a narrower screen shows more height.
        camera.orthographicSize = 0.5625f / r * camera.orthographicSize;
    }
}
