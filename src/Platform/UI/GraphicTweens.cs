using Platform.Engine;

namespace Platform.UI;

/// <summary>Advances the running fades of the world's graphics, on game or real time, where animators step.</summary>
sealed class GraphicTweens : IFrameStep
{
    readonly World world;
    readonly List<Graphic> running = new();

    public GraphicTweens(World world) => this.world = world;

    public void Add(Graphic g)
    {
        g.tweenListed = true;
        running.Add(g);
    }

    public void Step(float deltaTime)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var g = running[i];
            var done = !g.tweening;
            if (!done)
            {
                // A fade whose object went away ends at its target rather than stalling halfway.
                if (!g.isActiveAndEnabled) g.tweenElapsed = g.tweenDuration;
                else g.tweenElapsed += g.tweenUnscaled ? world.unscaledDeltaTime : deltaTime;
                var t = Math.Clamp(g.tweenElapsed / g.tweenDuration, 0f, 1f);
                g.ApplyFade(t);
                done = t >= 1f;
            }
            if (!done) continue;
            g.tweening = g.tweenListed = false;
            running[i] = running[^1];
            running.RemoveAt(running.Count - 1);
        }
    }
}
