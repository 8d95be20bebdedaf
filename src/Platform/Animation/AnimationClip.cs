using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// A shared animation asset: curves bound to paths below the animated object and properties of
/// what they find there, and events at given times, over a fixed length in seconds.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipCurve> curveList = new();
    readonly List<AnimationEvent> eventList = new();

    public AnimationClip(string name, float length)
    {
        this.name = name;
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            Log.Warning($"AnimationClip \"{name}\": length {length} is not a duration; using 0.");
            length = 0f;
        }
        this.length = length;
    }

    public string name { get; }

    /// <summary>Seconds.</summary>
    public float length { get; }

    /// <summary>A looping clip starts again at its end; otherwise it holds its last pose.</summary>
    public bool loop { get; set; }

    internal IReadOnlyList<ClipCurve> curves => curveList;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Drives <paramref name="property"/> of the object at <paramref name="path"/> ("" is the animator's own object, "A/B" a descendant).</summary>
    public AnimationClip AddCurve(string path, AnimatedProperty property, Curve curve)
    {
        curveList.Add(new ClipCurve(path ?? "", property, curve));
        return this;
    }

    /// <summary>Calls <paramref name="functionName"/> on the animator's object when playback passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        if (!(time >= 0f && time <= length))
        {
            var clamped = time > length ? length : 0f;
            Log.Warning($"AnimationClip \"{name}\": event {functionName} at {time} s lies outside the clip; moved to {clamped} s.");
            time = clamped;
        }
        var at = eventList.Count;
        while (at > 0 && eventList[at - 1].time > time) at--;
        eventList.Insert(at, new AnimationEvent(time, functionName, argument));
        return this;
    }

    public override string ToString() => name;
}
