using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Tests.Animation;

/// <summary>Stands in for a renderer or UI graphic: everything a clip can drive besides the transform.</summary>
sealed class Look : Component, IColored, ISpriteShower, IMaterialUser, IAlphaFaded, IAnchored
{
    Material? own;
    public Material? shared;

    public Color color { get; set; } = Color.white;
    public Sprite? sprite { get; set; }
    public float canvasAlpha { get; set; } = 1f;
    public Vector2 anchoredPosition { get; set; }

    public Material? material
    {
        get => own ??= shared is null ? null : new Material(shared);
        set => own = value;
    }
}

/// <summary>Records the clip events it receives, with the frame they arrived on.</summary>
sealed class EventLog : Component
{
    public readonly List<string> calls = new();

    void Hit() => calls.Add($"{Time.frameCount}:Hit");
    void Count(int n) => calls.Add($"{Time.frameCount}:Count({n})");
    void End() => calls.Add($"{Time.frameCount}:End");
}

/// <summary>Collects warnings written while it lives.</summary>
sealed class Warnings : IDisposable
{
    public readonly List<string> lines = new();

    public Warnings() => Log.lineWritten += OnLine;

    void OnLine(LogLine l)
    {
        if (l.level == LogLevel.Warning) lines.Add(l.message);
    }

    public void Dispose() => Log.lineWritten -= OnLine;
}

static class Anim
{
    public static Sprite Frame(string name) => new(name, new RgbaImage(1, 1));

    /// <summary>An object "Rig" with an animator playing <paramref name="controller"/> and a child "Body" with a <see cref="Look"/>.</summary>
    public static (Animator animator, GameObject body, Look look) Rig(TestWorld t, AnimatorController controller)
    {
        Animator animator = null!;
        GameObject body = null!;
        Look look = null!;
        t.Load(() =>
        {
            var rig = new GameObject("Rig");
            body = new GameObject("Body", rig.transform);
            look = body.AddComponent<Look>();
            rig.AddComponent<EventLog>();
            animator = rig.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
        });
        return (animator, body, look);
    }

    /// <summary>A clip moving "Body" along x from 0 to <paramref name="length"/> (one unit per second).</summary>
    public static AnimationClip Slide(string name, float length, bool loop = false) =>
        new AnimationClip(name, length) { loop = loop }.AddCurve("Body", AnimatedProperty.PositionX, Curve.Linear(0, 0, length, length));
}
