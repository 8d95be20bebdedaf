using System.Numerics;
using Platform.Engine;

namespace Wheelstand.App.Showcase;

/// <summary>Lifts its object's front and sets it down again: the bike's wheelie, pivoting on the rear axle.</summary>
sealed class Rocker : Component
{
    public float maxDegrees = 24f;
    public float period = 4f;

    /// <summary>0 on the ground, 1 at the top of the wheelie.</summary>
    public float lift { get; private set; }

    protected override void Update()
    {
        var phase = Time.time / period * MathF.Tau;
        lift = 0.5f - 0.5f * MathF.Cos(phase);
        transform.localEulerAngles = new Vector3(0, 0, maxDegrees * lift * lift * (3f - 2f * lift));
    }
}
