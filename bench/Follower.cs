using System.Numerics;
using Platform.Engine;

namespace Wheelstand.Bench;

/// <summary>Turns toward a target after all per-frame work, as a camera rig does.</summary>
public sealed class Follower : Component
{
    public Transform? target;

    protected internal override void LateUpdate()
    {
        if (target is null) return;
        var d = target.position - transform.position;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
    }
}
