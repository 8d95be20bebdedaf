using System.Numerics;
using Platform.Engine;

namespace Wheelstand.Bench;

/// <summary>Runs one endless sequence that waits a frame, then a fraction of a second, and so on.</summary>
public sealed class Pulser : Component
{
    public int pulses;

    protected internal override void Start() => StartSequence(Pulse(), "pulse");

    IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            pulses++;
            transform.localScale = new Vector3(1f + (pulses & 1) * 0.1f);
            yield return Wait.Seconds(0.1f);
        }
    }
}
