using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// Plays a shared <see cref="AnimatorController"/> on its object: keeps its own parameter values,
/// current state and time, advances at <see cref="FramePoint.Animation"/> by the frame time times
/// <see cref="speed"/>, takes transitions, writes the state's clip into the objects below it and
/// sends the clip's events to the components of its object. Animated properties hold the last
/// value written until another clip writes them or <see cref="Rebind"/> restores them.
/// </summary>
public sealed class Animator : Component
{
    // Times at frame boundaries are sums of float frame steps: a tenth of a millisecond absorbs their rounding.
    const double Eps = 1e-4;

    AnimatorController? controller;
    AnimatorBinding? binding;
    float[] floats = Array.Empty<float>();
    int[] ints = Array.Empty<int>();
    AnimatorState? state;
    double time;
    bool entering;
    int generation;
    HashSet<(Warning, string)>? warned;

    /// <summary>The controller it plays; assigning another one restores what the old one animated and starts the new one afresh.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(value, controller)) return;
            binding?.Restore();
            binding = null;
            controller = value;
            ResetParameters();
            EnterDefault();
        }
    }

    /// <summary>Playback speed multiplier; 0 (or less: there is no reverse play) holds the pose while transitions still follow the parameters.</summary>
    public float speed { get; set; } = 1f;

    protected internal override void OnEnable() => AnimatorSystem.Of(gameObject.world).Add(this);

    protected internal override void OnDisable() => AnimatorSystem.Of(gameObject.world).Remove(this);

    protected internal override void OnCloned(Component original)
    {
        // A copy starts like a fresh animator: its own bindings, default parameters and state.
        binding = null;
        warned = null;
        floats = Array.Empty<float>();
        ints = Array.Empty<int>();
        ResetParameters();
        EnterDefault();
    }

    public void SetFloat(string name, float value)
    {
        var i = Find(name, AnimatorControllerParameterType.Float, AnimatorControllerParameterType.Float);
        if (i >= 0) floats[i] = value;
    }

    public float GetFloat(string name)
    {
        var i = Find(name, AnimatorControllerParameterType.Float, AnimatorControllerParameterType.Float);
        return i >= 0 ? floats[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        var i = Find(name, AnimatorControllerParameterType.Int, AnimatorControllerParameterType.Int);
        if (i >= 0) ints[i] = value;
    }

    public int GetInteger(string name)
    {
        var i = Find(name, AnimatorControllerParameterType.Int, AnimatorControllerParameterType.Int);
        return i >= 0 ? ints[i] : 0;
    }

    /// <summary>Sets a bool parameter (a trigger too: true sets it, false clears it).</summary>
    public void SetBool(string name, bool value)
    {
        var i = Find(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger);
        if (i >= 0) ints[i] = value ? 1 : 0;
    }

    public bool GetBool(string name)
    {
        var i = Find(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger);
        return i >= 0 && ints[i] != 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        var i = Find(name, AnimatorControllerParameterType.Trigger, AnimatorControllerParameterType.Trigger);
        if (i >= 0) ints[i] = 1;
    }

    public void ResetTrigger(string name)
    {
        var i = Find(name, AnimatorControllerParameterType.Trigger, AnimatorControllerParameterType.Trigger);
        if (i >= 0) ints[i] = 0;
    }

    public bool HasState(string stateName) => controller?.FindState(stateName) is not null;

    /// <summary>
    /// Jumps to a state now; its pose is applied at the next animation step. Negative infinity keeps
    /// the time when the state already plays and starts it from 0 otherwise.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!IsLayer(layer)) return;
        var s = controller?.FindState(stateName);
        if (s is null)
        {
            if (FirstWarning(Warning.State, stateName)) Log.Warning($"Animator on {Where}: no state \"{stateName}\" to play.");
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (s != state) Enter(s, 0.0);
            return;
        }
        Enter(s, float.IsNaN(normalizedTime) ? 0.0 : Math.Max(0.0, normalizedTime) * s.duration);
    }

    /// <summary>
    /// Back to the start: every property the controller animates gets its value from when the
    /// animator first bound, the parameters their defaults, and the default state plays from 0.
    /// </summary>
    public void Rebind()
    {
        binding?.Restore();
        ResetParameters();
        EnterDefault();
    }

    /// <summary>The state playing on <paramref name="layerIndex"/> (0, or -1 for the default layer).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!IsLayer(layerIndex) || state is null) return default;
        return new AnimatorStateInfo(state, (float)(time / state.duration));
    }

    /// <summary>One animation step: advance, fire the events passed, take a transition, write the pose.</summary>
    internal void Step(float deltaTime)
    {
        var c = controller;
        if (c is null) return;
        if (state is null) EnterDefault();
        var s = state;
        if (s is null) return;
        binding ??= new AnimatorBinding(c, gameObject);

        var gen = generation;
        var entry = entering;
        var prev = time;
        if (entering) entering = false;
        else
        {
            var advance = (double)deltaTime * speed * s.speed;
            if (advance > 0.0) time += advance;
        }
        if (!FireEvents(s, prev, time, entry, gen)) return;

        var next = FindTransition(c, s, prev, time, entry);
        if (next is not null)
        {
            ConsumeTriggers(c, next);
            Enter(next.destination, 0.0);
            entering = false;
            s = next.destination;
            gen = generation;
            if (!FireEvents(s, 0.0, 0.0, true, gen)) return;
        }
        Sample(s);
    }

    void Sample(AnimatorState s)
    {
        var bound = binding!.ForState(s);
        if (bound is null) return;
        var length = (double)s.clip!.length;
        var clipTime = length <= 0.0 ? 0.0 : s.loop ? time % length : Math.Min(time, length);
        bound.Sample((float)clipTime);
    }

    /// <summary>Sends the events of <paramref name="s"/>'s clip passed in (prev, now] ([now, now] on entry); false when an event changed the state or stopped the animator.</summary>
    bool FireEvents(AnimatorState s, double prev, double now, bool entry, int gen)
    {
        var clip = s.clip;
        if (clip is null || clip.events.Count == 0) return true;
        var events = clip.events;
        double length = clip.length;
        if (!s.loop || length <= 0.0)
        {
            prev = Math.Min(prev, length);
            now = Math.Min(now, length);
            for (var i = 0; i < events.Count; i++)
                if (Crossed(events[i].time, prev, now, entry) && !Fire(events[i], gen)) return false;
            return true;
        }
        var first = Math.Floor((prev + Eps) / length);
        var last = Math.Floor((now + Eps) / length);
        // A frame longer than a whole loop sends each event at most twice, not once per missed loop.
        if (last - first > 1.0) first = last - 1.0;
        for (var k = first; k <= last; k++)
            for (var i = 0; i < events.Count; i++)
                if (Crossed(k * length + events[i].time, prev, now, entry) && !Fire(events[i], gen)) return false;
        return true;
    }

    bool Fire(AnimationEvent e, int gen)
    {
        if (!Messages.Send(gameObject, e.functionName, e.argument) && FirstWarning(Warning.Event, e.functionName))
            Log.Warning($"Animator on {Where}: event {e.functionName} has no receiver.");
        return gen == generation && isActiveAndEnabled && !gameObject.destroyed;
    }

    static bool Crossed(double mark, double prev, double now, bool entry) =>
        entry ? Math.Abs(mark - now) <= Eps : mark > prev + Eps && mark <= now + Eps;

    AnimatorTransition? FindTransition(AnimatorController c, AnimatorState s, double prev, double now, bool entry)
    {
        var any = c.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.destination != s || t.canTransitionToSelf) && Passes(c, t, s, prev, now, entry)) return t;
        }
        var own = s.transitions;
        for (var i = 0; i < own.Count; i++)
            if (Passes(c, own[i], s, prev, now, entry)) return own[i];
        return null;
    }

    bool Passes(AnimatorController c, AnimatorTransition t, AnimatorState s, double prev, double now, bool entry)
    {
        if (t.hasExitTime && !ExitReached(t, s, prev, now, entry)) return false;
        var indices = t.ParameterIndices(c);
        var conditions = t.conditions;
        for (var i = 0; i < conditions.Length; i++)
            if (indices[i] < 0 || !conditions[i].Holds(ValueAt(c, indices[i]))) return false;
        return true;
    }

    /// <summary>A non-looping state stays past its exit time; a looping one meets it once per pass, at the same fraction.</summary>
    static bool ExitReached(AnimatorTransition t, AnimatorState s, double prev, double now, bool entry)
    {
        var d = (double)s.duration;
        var exit = t.exitTime * d;
        if (!s.loop) return now + Eps >= exit;
        var pass = Math.Floor((now + Eps - exit) / d);
        return pass >= 0.0 && Crossed(exit + pass * d, prev, now, entry);
    }

    void ConsumeTriggers(AnimatorController c, AnimatorTransition t)
    {
        var indices = t.ParameterIndices(c);
        for (var i = 0; i < indices.Length; i++)
            if (indices[i] >= 0 && c.parameters[indices[i]].type == AnimatorControllerParameterType.Trigger) ints[indices[i]] = 0;
    }

    float ValueAt(AnimatorController c, int index)
    {
        EnsureStorage(c);
        return c.parameters[index].type == AnimatorControllerParameterType.Float ? floats[index] : ints[index];
    }

    void Enter(AnimatorState s, double at)
    {
        state = s;
        time = at;
        entering = true;
        generation++;
    }

    void EnterDefault()
    {
        if (controller?.defaultState is { } d) Enter(d, 0.0);
        else { state = null; time = 0.0; entering = false; generation++; }
    }

    void ResetParameters()
    {
        var ps = controller?.parameters;
        var n = ps?.Count ?? 0;
        if (floats.Length != n)
        {
            floats = new float[n];
            ints = new int[n];
        }
        for (var i = 0; i < n; i++)
        {
            floats[i] = ps![i].defaultFloat;
            ints[i] = ps[i].defaultInt;
        }
    }

    /// <summary>Makes room for parameters added to the controller after this animator took it.</summary>
    void EnsureStorage(AnimatorController c)
    {
        var n = c.parameters.Count;
        if (floats.Length >= n) return;
        var old = floats.Length;
        Array.Resize(ref floats, n);
        Array.Resize(ref ints, n);
        for (var i = old; i < n; i++)
        {
            floats[i] = c.parameters[i].defaultFloat;
            ints[i] = c.parameters[i].defaultInt;
        }
    }

    /// <summary>The index of the parameter if it exists with one of the two accepted types; otherwise -1, with one warning per name.</summary>
    int Find(string name, AnimatorControllerParameterType type, AnimatorControllerParameterType alsoAccepted)
    {
        var c = controller;
        if (c is null)
        {
            if (FirstWarning(Warning.Parameter, name)) Log.Warning($"Animator on {Where} has no controller; parameter \"{name}\" is ignored.");
            return -1;
        }
        var i = c.IndexOfParameter(name);
        if (i < 0)
        {
            if (FirstWarning(Warning.Parameter, name)) Log.Warning($"Animator on {Where}: parameter \"{name}\" does not exist in \"{c.name}\".");
            return -1;
        }
        var actual = c.parameters[i].type;
        if (actual != type && actual != alsoAccepted)
        {
            if (FirstWarning(Warning.Parameter, name)) Log.Warning($"Animator on {Where}: parameter \"{name}\" is a {actual}, not a {type}.");
            return -1;
        }
        EnsureStorage(c);
        return i;
    }

    bool IsLayer(int layer)
    {
        if (layer is 0 or -1) return true;
        if (FirstWarning(Warning.Layer, "")) Log.Warning($"Animator on {Where}: there is only layer 0 (asked for {layer}).");
        return false;
    }

    enum Warning { Parameter, State, Event, Layer }

    /// <summary>True the first time this animator meets this fault: game code may repeat a bad call every frame.</summary>
    bool FirstWarning(Warning kind, string name)
    {
        warned ??= new HashSet<(Warning, string)>();
        return warned.Add((kind, name));
    }

    string Where => gameObjectOrNull?.transform.GetPath() ?? "(detached)";
}
