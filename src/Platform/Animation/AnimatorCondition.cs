namespace Platform.Animation;

/// <summary>A test of one parameter that a transition needs to pass (all of a transition's conditions must hold).</summary>
public readonly struct AnimatorCondition
{
    AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold)
    {
        this.mode = mode;
        this.parameter = parameter;
        this.threshold = threshold;
    }

    public AnimatorConditionMode mode { get; }
    public string parameter { get; }
    public float threshold { get; }

    /// <summary>The bool is true or the trigger is set (and the transition then consumes it).</summary>
    public static AnimatorCondition If(string parameter) => new(AnimatorConditionMode.If, parameter, 0f);
    public static AnimatorCondition IfNot(string parameter) => new(AnimatorConditionMode.IfNot, parameter, 0f);
    public static AnimatorCondition Greater(string parameter, float threshold) => new(AnimatorConditionMode.Greater, parameter, threshold);
    public static AnimatorCondition Less(string parameter, float threshold) => new(AnimatorConditionMode.Less, parameter, threshold);
    public static AnimatorCondition Equals(string parameter, float value) => new(AnimatorConditionMode.Equals, parameter, value);
    public static AnimatorCondition NotEqual(string parameter, float value) => new(AnimatorConditionMode.NotEqual, parameter, value);

    /// <summary>Whether a parameter with <paramref name="value"/> (bools and triggers as 0 or 1) passes.</summary>
    internal bool Holds(float value) => mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equals => value == threshold,
        _ => value != threshold,
    };

    public override string ToString() => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot
        ? $"{mode} {parameter}" : $"{parameter} {mode} {threshold}";
}
