using Platform.Input;

namespace Platform.Vendors.TouchGestures;

/// <summary>
/// Recognises fingers held down on the screen: began once they have stayed down for
/// <see cref="minimumDurationSeconds"/>, executing every frame while they stay down, ended when
/// they lift. Lifting before the duration fails the press. Stepped by the <see cref="GestureDispatcher"/>.
/// </summary>
public sealed class LongPressGesture
{
    readonly List<int> tracked = new(4);
    readonly Touch[] current = new Touch[10];
    int currentCount;
    float heldFor;
    bool pressing;

    /// <summary>Fingers beyond this many are ignored.</summary>
    public int maximumNumberOfTouchesToTrack = 1;

    /// <summary>Fingers that must be down at once for the press to count.</summary>
    public int minimumNumberOfTouchesToTrack = 1;

    /// <summary>How long the fingers must stay down before the press begins.</summary>
    public float minimumDurationSeconds = 0.6f;

    public GestureState state { get; private set; } = GestureState.Possible;

    /// <summary>Raised on every state change, and every frame while executing.</summary>
    public event Action<LongPressGesture>? stateUpdated;

    /// <summary>The first tracked finger of this frame, if any.</summary>
    public bool FirstTouch(out Touch touch)
    {
        touch = currentCount > 0 ? current[0] : default;
        return currentCount > 0;
    }

    /// <summary>Drops every tracked finger without a report (the dispatcher removes the gesture).</summary>
    public void Reset()
    {
        tracked.Clear();
        currentCount = 0;
        pressing = false;
        heldFor = 0f;
        state = GestureState.Possible;
    }

    internal void Process(InputState input, float deltaTime)
    {
        if (state is GestureState.Ended or GestureState.Failed) state = GestureState.Possible;
        Track(input);
        var enough = currentCount >= Math.Max(1, minimumNumberOfTouchesToTrack);

        if (!pressing)
        {
            if (!enough) return;
            pressing = true;
            heldFor = 0f;
        }
        else if (!enough)
        {
            pressing = false;
            Report(state is GestureState.Began or GestureState.Executing ? GestureState.Ended : GestureState.Failed);
            return;
        }
        else heldFor += deltaTime;

        if (state != GestureState.Possible) Report(GestureState.Executing);
        else if (heldFor + 1e-6f >= minimumDurationSeconds) Report(GestureState.Began);
    }

    // Keeps the fingers that went down first, up to the maximum, and this frame's touches of them.
    void Track(InputState input)
    {
        for (var i = tracked.Count - 1; i >= 0; i--)
            if (!IsDown(input, tracked[i])) tracked.RemoveAt(i);
        for (var i = 0; i < input.touchCount && tracked.Count < Math.Max(1, maximumNumberOfTouchesToTrack); i++)
        {
            var t = input.GetTouch(i);
            if (t.phase == TouchPhase.Began && !tracked.Contains(t.fingerId)) tracked.Add(t.fingerId);
        }
        currentCount = 0;
        for (var k = 0; k < tracked.Count; k++)
            for (var i = 0; i < input.touchCount; i++)
                if (input.GetTouch(i).fingerId == tracked[k]) current[currentCount++] = input.GetTouch(i);
    }

    static bool IsDown(InputState input, int fingerId)
    {
        for (var i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.fingerId == fingerId) return t.phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        return false;
    }

    void Report(GestureState next)
    {
        state = next;
        stateUpdated?.Invoke(this);
    }
}
