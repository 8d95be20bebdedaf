using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// A shared state machine asset: parameters with defaults, states with clips, and transitions
/// between them (one layer). Each <see cref="Animator"/> that uses it keeps its own parameter
/// values, state and time.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorControllerParameter> parameterList = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorState> stateList = new();
    readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> anyStateList = new();
    AnimatorState? defaultStateValue;

    public AnimatorController(string name) => this.name = name;

    public string name { get; }

    /// <summary>Grows with every change, so what animators resolved from it is looked up again.</summary>
    internal int version { get; private set; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    public IReadOnlyList<AnimatorState> states => stateList;
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => anyStateList;

    /// <summary>Where animators start and return to on Rebind; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => defaultStateValue;
        set
        {
            if (value is not null && value.controller != this) throw new ArgumentException("The state belongs to another controller.", nameof(value));
            defaultStateValue = value;
            version++;
        }
    }

    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorControllerParameterType.Float, defaultValue, 0);
    public AnimatorControllerParameter AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorControllerParameterType.Int, 0f, defaultValue);
    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorControllerParameterType.Bool, 0f, defaultValue ? 1 : 0);
    public AnimatorControllerParameter AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger, 0f, 0);

    AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float f, int i)
    {
        if (parameterIndex.TryGetValue(name, out var existing))
        {
            Log.Warning($"AnimatorController \"{this.name}\": parameter \"{name}\" is already defined; the first one stays.");
            return parameterList[existing];
        }
        var p = new AnimatorControllerParameter(name, type, f, i);
        parameterIndex[name] = parameterList.Count;
        parameterList.Add(p);
        version++;
        return p;
    }

    /// <summary>Adds a state playing <paramref name="clip"/> (or nothing); the first one becomes the default state.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (stateByName.TryGetValue(name, out var existing))
        {
            Log.Warning($"AnimatorController \"{this.name}\": state \"{name}\" is already defined; the first one stays.");
            return existing;
        }
        var s = new AnimatorState(this, stateList.Count, name, clip, speed);
        stateList.Add(s);
        stateByName[name] = s;
        defaultStateValue ??= s;
        version++;
        return s;
    }

    /// <summary>A transition out of <paramref name="from"/>; the ones added first are tried first.</summary>
    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, bool hasExitTime = false, float exitTime = 1f, params AnimatorCondition[] conditions)
    {
        Own(from);
        Own(to);
        var t = new AnimatorTransition(from, to, hasExitTime, exitTime, conditions);
        from.transitionList.Add(t);
        version++;
        return t;
    }

    /// <summary>A transition from whichever state plays; these are tried before the state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to, params AnimatorCondition[] conditions)
    {
        Own(to);
        var t = new AnimatorTransition(null, to, false, 0f, conditions);
        anyStateList.Add(t);
        version++;
        return t;
    }

    public AnimatorState? FindState(string name) => stateByName.TryGetValue(name, out var s) ? s : null;

    internal int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    void Own(AnimatorState state)
    {
        if (state.controller != this) throw new ArgumentException($"State \"{state.name}\" belongs to another controller.");
    }

    public override string ToString() => name;
}
