using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// Steps every enabled animator of a world at <see cref="FramePoint.Animation"/>, in creation
/// order. The list changes only when an animator is enabled or disabled.
/// </summary>
sealed class AnimatorSystem : IFrameStep
{
    readonly List<Animator> animators = new();
    Animator?[] pass = Array.Empty<Animator?>();
    int passCount;
    bool changed;

    /// <summary>The world's system, made and registered on first use.</summary>
    public static AnimatorSystem Of(World world)
    {
        var system = world.services.Get<AnimatorSystem>();
        if (system is not null) return system;
        system = new AnimatorSystem();
        world.services.Set(system);
        world.AddStep(FramePoint.Animation, system);
        return system;
    }

    public void Add(Animator animator)
    {
        int lo = 0, hi = animators.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (animators[mid].id < animator.id) lo = mid + 1; else hi = mid;
        }
        if (lo < animators.Count && animators[lo] == animator) return;
        animators.Insert(lo, animator);
        changed = true;
    }

    public void Remove(Animator animator)
    {
        if (animators.Remove(animator)) changed = true;
    }

    public void Step(float deltaTime)
    {
        if (changed) Snapshot();
        // The pass runs over a copy, so animators enabled or disabled by clip events do not disturb it.
        for (var i = 0; i < passCount; i++)
        {
            var a = pass[i]!;
            if (!a.isActiveAndEnabled) continue;
            try { a.Step(deltaTime); }
            catch (Exception e) { Log.Error($"Animator {a} failed: {e}"); }
        }
    }

    void Snapshot()
    {
        changed = false;
        if (pass.Length < animators.Count) pass = new Animator?[Math.Max(animators.Count, pass.Length * 2)];
        for (var i = 0; i < animators.Count; i++) pass[i] = animators[i];
        for (var i = animators.Count; i < passCount; i++) pass[i] = null;
        passCount = animators.Count;
    }
}
