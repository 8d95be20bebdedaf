using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// A switch from one state (or from any state) to another, taken at once when all its conditions
/// hold and, with an exit time, once the source state's normalised time has reached it.
/// </summary>
public sealed class AnimatorTransition
{
    readonly int[] parameterIndex;
    int resolvedVersion = -1;

    internal AnimatorTransition(AnimatorState? source, AnimatorState destination, bool hasExitTime, float exitTime, AnimatorCondition[] conditions)
    {
        this.source = source;
        this.destination = destination;
        this.hasExitTime = hasExitTime;
        this.exitTime = exitTime;
        this.conditions = (AnimatorCondition[])conditions.Clone();
        parameterIndex = new int[conditions.Length];
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? source { get; }
    public AnimatorState destination { get; }
    public bool hasExitTime { get; }

    /// <summary>Normalised time of the source state: below 1 on a loop it is met once per loop.</summary>
    public float exitTime { get; }

    internal AnimatorCondition[] conditions { get; }

    /// <summary>
    /// For a transition from any state: may it restart the state it leads to? On by default, as in
    /// the familiar editors: with it off, a trigger aimed at the current state stays set and fires
    /// later, after another state was entered.
    /// </summary>
    public bool canTransitionToSelf { get; set; } = true;

    /// <summary>The controller's index of each condition's parameter (-1 when it has none), looked up again after the controller changes.</summary>
    internal int[] ParameterIndices(AnimatorController controller)
    {
        if (resolvedVersion == controller.version) return parameterIndex;
        resolvedVersion = controller.version;
        for (var i = 0; i < conditions.Length; i++)
        {
            parameterIndex[i] = controller.IndexOfParameter(conditions[i].parameter);
            if (parameterIndex[i] < 0)
                Log.Warning($"AnimatorController \"{controller.name}\": transition to \"{destination.name}\" tests \"{conditions[i].parameter}\", which is not a parameter; it never passes.");
        }
        return parameterIndex;
    }

    public override string ToString() => $"{source?.name ?? "Any State"} -> {destination.name}";
}
