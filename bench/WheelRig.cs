/*
 * Builds animated wheel rigs for the frame benchmark. One controller from Controller is shared by
 * the rigs that Build makes, while each rig has its own Animator and a Throttle that feeds it
 * "speed" and so moves it between the two states.
 */
using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Bench;

/// <summary>A shared two-state wheel controller: a slow and a fast spin, switched by the "speed" parameter.</summary>
public static class WheelRig
{
    public static AnimatorController Controller(bool withEvents)
    {
        var slow = new AnimationClip("Slow", 1f) { loop = true }
            .AddCurve("Wheel", AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 1f, 360f))
            .AddCurve("", AnimatedProperty.ScaleXY, Curve.FromPoints((0f, 1f), (0.5f, 1.1f), (1f, 1f)));
        var fast = new AnimationClip("Fast", 0.5f) { loop = true }
            .AddCurve("Wheel", AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 0.5f, 360f))
            .AddCurve("Wheel", AnimatedProperty.PositionY, Curve.EaseInOut(0f, 0f, 0.5f, 0.05f));
        if (withEvents) slow.AddEvent(0.5f, nameof(Turn.OnTurn), 1);

        var c = new AnimatorController("Wheel");
        c.AddFloat("speed", 1f);
        var slowState = c.AddState("Slow", slow);
        var fastState = c.AddState("Fast", fast);
        // The gap between the thresholds keeps a speed near one of them from switching back and
        // forth: Throttle swings from 0 to 2, and a value of 1 leaves either state as it is.
        c.AddTransition(slowState, fastState, false, 1f, AnimatorCondition.Greater("speed", 1.5f));
        c.AddTransition(fastState, slowState, true, 1f, AnimatorCondition.Less("speed", 0.5f));
        return c;
    }

    /// <summary>An animated object with a "Wheel" child and a throttle driving it.</summary>
    public static Animator Build(Transform parent, AnimatorController controller, int index)
    {
        var go = new GameObject("Rig" + index, parent);
        // Must keep the name "Wheel", which the clips' curves use as their path, and must exist
        // before the animator gets its controller, when paths are bound.
        new GameObject("Wheel", go.transform);
        go.AddComponent<Turn>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        go.AddComponent<Throttle>().animator = animator;
        return animator;
    }
}
