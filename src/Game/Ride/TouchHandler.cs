using Platform.Engine;
using Platform.Vendors.TouchGestures;
using Wheelstand.Services;

namespace Wheelstand.Ride;

/// <summary>
/// The hold input: a long press of one finger (at least 0.05 s) holds the wheelie until the finger
/// lifts, so a quick tap never lifts the wheel.
/// </summary>
public sealed class TouchHandler : Component
{
    public LongPressGesture? lpGesture;
    public PlayerBike? playerBike;

    Action<LongPressGesture>? callback;

    protected override void Start() => CreateLongPressGesture();

    protected override void OnDestroy()
    {
        if (lpGesture is not null && World.Current is not null) GestureDispatcher.current.RemoveGesture(lpGesture);
    }

    void CreateLongPressGesture()
    {
        var gesture = new LongPressGesture { maximumNumberOfTouchesToTrack = 1 };
        if (gesture.minimumNumberOfTouchesToTrack >= 2) gesture.minimumNumberOfTouchesToTrack = 1;
        gesture.minimumDurationSeconds = 0.05f;
        callback = LongPressGestureCallback;
        gesture.stateUpdated += callback;
        GestureDispatcher.current.AddGesture(gesture);
        lpGesture = gesture;
    }

    /// <summary>Called by the recognizer at each change of its state.</summary>
    public void LongPressGestureCallback(LongPressGesture gesture)
    {
        gesture.FirstTouch(out _);
        if (playerBike is null) return;
        switch (gesture.state)
        {
            case GestureState.Began:
                playerBike.touchInput = true;
                RumbleManager.instance?.TriggerImpactMedium();
                break;
            case GestureState.Executing:
                playerBike.touchInput = true;
                break;
            case GestureState.Ended:
                playerBike.touchInput = false;
                break;
        }
    }
}
