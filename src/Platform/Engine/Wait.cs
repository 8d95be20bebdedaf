namespace Platform.Engine;

/// <summary>What a timed sequence waits for before its next step. A value type: waiting boxes nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { Frame, GameSeconds, RealSeconds, Until, While, EndOfFrame, FixedStep, Sequence }

    internal readonly Kind kind;
    internal readonly float seconds;
    internal readonly Func<bool>? condition;
    internal readonly SequenceHandle other;

    Wait(Kind kind, float seconds = 0f, Func<bool>? condition = null, SequenceHandle other = default)
    {
        this.kind = kind; this.seconds = seconds; this.condition = condition; this.other = other;
    }

    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait NextFrame = new(Kind.Frame);

    /// <summary>Resume at the end of this frame, after it was drawn.</summary>
    public static readonly Wait EndOfFrame = new(Kind.EndOfFrame);

    /// <summary>Resume right after the next fixed step.</summary>
    public static readonly Wait FixedStep = new(Kind.FixedStep);

    /// <summary>Resume once <paramref name="s"/> seconds of game time have passed (scaled by the time scale).</summary>
    public static Wait Seconds(float s) => new(Kind.GameSeconds, s);

    /// <summary>Resume once <paramref name="s"/> seconds of real time have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float s) => new(Kind.RealSeconds, s);

    /// <summary>Resume on the first frame on which <paramref name="condition"/> is true (checked from the next frame).</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>Resume on the first frame on which <paramref name="condition"/> is false (checked from the next frame).</summary>
    public static Wait While(Func<bool> condition) => new(Kind.While, condition: condition);

    /// <summary>Resume once another sequence has ended.</summary>
    public static Wait For(SequenceHandle sequence) => new(Kind.Sequence, other: sequence);
}
