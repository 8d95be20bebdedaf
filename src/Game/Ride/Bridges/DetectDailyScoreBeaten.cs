/*
 * Subscribes to the static GameController.dailyBeaten only between enable and disable, and turns
 * each raise into a trigger on the animator beside it.
 */
using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>While active: a beaten daily best sets the animator's trigger "DailyBeaten".</summary>
public sealed class DetectDailyScoreBeaten : Component
{
    Animator? animator;
    GameController.DailyBeaten? handler;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        // Created once and kept, so OnDisable removes the same delegate that was added.
        handler ??= OnBeaten;
        GameController.dailyBeaten += handler;
    }

    protected override void OnDisable() => GameController.dailyBeaten -= handler;

    void OnBeaten() => animator?.SetTrigger("DailyBeaten");
}
