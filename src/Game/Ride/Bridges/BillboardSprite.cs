using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Ride;

/// <summary>
/// Keeps its object facing the main camera after all per-frame work: the same forward direction as
/// the camera (the default), or turned to look at it with the world's up.
/// </summary>
public sealed class BillboardSprite : Component
{
    public bool alignNotLook = true;

    Transform? MyTransform;
    Transform? MyCameraTransform;

    protected override void Start()
    {
        MyTransform = transform;
        MyCameraTransform = Camera.main?.transform;
    }

    protected override void LateUpdate()
    {
        if (MyTransform is null || MyCameraTransform is null) return;
        var forward = alignNotLook
            ? Vector3.Transform(Vector3.UnitZ, MyCameraTransform.rotation)
            : MyCameraTransform.position - MyTransform.position;
        MyTransform.rotation = LookRotation(forward, Vector3.UnitY);
    }

    /// <summary>The rotation whose forward (z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(Vector3.UnitX, z).LengthSquared() > 1e-12f ? Vector3.UnitX : Vector3.UnitZ;
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        // Rows are the basis vectors: row-vector convention, local axes to world.
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
