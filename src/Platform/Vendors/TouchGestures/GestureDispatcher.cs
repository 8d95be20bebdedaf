using Platform.Engine;

namespace Platform.Vendors.TouchGestures;

/// <summary>
/// The package's global dispatcher: one per world, stepped right after input is sampled, it feeds
/// the frame's touches to every added recognizer in the order they were added.
/// </summary>
public sealed class GestureDispatcher : IFrameStep
{
    readonly World world;
    readonly List<LongPressGesture> gestures = new();

    GestureDispatcher(World world)
    {
        this.world = world;
        world.AddStep(FramePoint.Input, this);
    }

    /// <summary>The current world's dispatcher, made on first use.</summary>
    public static GestureDispatcher current
    {
        get
        {
            var w = World.Current ?? throw new InvalidOperationException("No world is current.");
            var d = w.services.Get<GestureDispatcher>();
            if (d is null) { d = new GestureDispatcher(w); w.services.Set(d); }
            return d;
        }
    }

    public int gestureCount => gestures.Count;

    public void AddGesture(LongPressGesture gesture)
    {
        if (!gestures.Contains(gesture)) gestures.Add(gesture);
    }

    public void RemoveGesture(LongPressGesture gesture)
    {
        if (gestures.Remove(gesture)) gesture.Reset();
    }

    void IFrameStep.Step(float deltaTime)
    {
        for (var i = 0; i < gestures.Count; i++) gestures[i].Process(world.input, deltaTime);
    }
}
