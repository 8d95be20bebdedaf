using System.Numerics;
using Platform.Rendering;

namespace Vondral.Mobile;

// Rays from the camera through a finger or a screen position.
public static partial class MobileInput
{
    static readonly Vector3 nullVector3 = new(float.MinValue, float.MinValue, float.MinValue);

    /// <summary>The ray through the finger's current position (see the position form); the null ray without a touch.</summary>
    public static Ray GetFingerPointToRay(int finger, Camera? camera = null) =>
        gestureData.TryGetValue(finger, out var t) && t.positions.Count > 0
            ? GetFingerPointToRay(t.positions[^1], camera)
            : new Ray(nullVector3, nullVector3);

    /// <summary>
    /// The ray from the screen position at depth 1 in front of <paramref name="camera"/> (the main
    /// camera when none is given) along the camera's view; the null ray when there is no camera.
    /// </summary>
    public static Ray GetFingerPointToRay(Vector2 position, Camera? camera = null)
    {
        camera ??= Camera.main;
        if (camera is null) return new Ray(nullVector3, nullVector3);
        var origin = camera.ScreenToWorldPoint(new Vector3(position.X, position.Y, 1f));
        var forward = Vector3.Transform(Vector3.UnitZ, camera.transform.rotation);
        return new Ray(origin, forward);
    }
}
