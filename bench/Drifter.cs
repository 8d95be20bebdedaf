using System.Numerics;
using Platform.Engine;

namespace Wheelstand.Bench;

/// <summary>Moves its object a little every frame, as scenery does.</summary>
public sealed class Drifter : Component
{
    public float speed = 1f;

    protected internal override void Update()
    {
        var p = transform.localPosition;
        p.X += speed * Time.deltaTime;
        if (p.X > 10f) p.X = -10f;
        transform.localPosition = p;
    }
}
