using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Bench;

/// <summary>Feeds its animator a speed that swings across the transition threshold, as the ride feeds its wheels.</summary>
public sealed class Throttle : Component
{
    public Animator? animator;
    float phase;

    protected internal override void Update()
    {
        phase += Time.deltaTime;
        animator?.SetFloat("speed", 1f + MathF.Sin(phase * 3f));
    }
}
