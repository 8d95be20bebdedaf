using Platform.Engine;
using Platform.Input;
using EngineInput = Platform.Input.Input;

namespace Vondral.Mobile;

/// <summary>Feeds every touch of the frame to <see cref="MobileInput"/> and advances its recognisers' timers.</summary>
public class Mobile_Input : Component
{
    protected override void Start() => MobileInput.RegisterDefaultGestures();

    protected override void Update()
    {
        for (var i = 0; i < EngineInput.touchCount; i++)
        {
            var touch = EngineInput.GetTouch(i);
            switch (touch.phase)
            {
                case TouchPhase.Began: MobileInput.StartTouchInteraction(touch.position, touch.fingerId); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: MobileInput.ContinueTouchInteraction(touch.position, touch.fingerId); break;
                case TouchPhase.Ended: MobileInput.FinishTouchInteraction(touch.position, touch.fingerId); break;
            }
        }
        // Real frame time, like the touches' time stamps: taps are still recognised while the game is paused.
        MobileInput.Tick(Time.unscaledDeltaTime);
    }
}
