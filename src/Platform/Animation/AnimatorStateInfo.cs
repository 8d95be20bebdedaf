namespace Platform.Animation;

/// <summary>What an animator's layer is playing now: which state, how far into it, and for how long one pass lasts.</summary>
public readonly struct AnimatorStateInfo
{
    readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
    }

    /// <summary>Passes of the state so far: 0 at its start, 1 at the end of its first pass, and on past 1 as it keeps playing.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one pass (the clip's length; 1 for a state without a clip).</summary>
    public float length => state?.duration ?? 0f;

    public bool loop => state?.loop ?? false;

    public bool IsName(string name) => state is not null && state.name == name;

    public override string ToString() => state is null ? "(no state)" : $"{state.name} at {normalizedTime:0.###}";
}
