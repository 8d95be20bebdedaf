namespace Platform.Animation;

/// <summary>A state of a controller: the clip it plays (or none), at what speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitionList = new();

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip? clip, float speed)
    {
        this.controller = controller;
        this.index = index;
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    internal AnimatorController controller { get; }

    /// <summary>Position in the controller's state list (animators key their bindings by it).</summary>
    internal int index { get; }

    public string name { get; }
    public AnimationClip? clip { get; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float speed { get; set; }

    /// <summary>The state loops when its clip does.</summary>
    public bool loop => clip?.loop ?? false;

    /// <summary>Seconds one pass takes at speed 1: the clip's length, or 1 for a state with no clip or an empty one.</summary>
    public float duration => clip is { length: > 0f } c ? c.length : 1f;

    public IReadOnlyList<AnimatorTransition> transitions => transitionList;

    public override string ToString() => name;
}
