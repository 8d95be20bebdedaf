/*
 * Listens to the static GameController.highestBeaten from enable to disable and hands each raise
 * to the animator on the same object.
 */
using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>While active: a beaten best ever sets the animator's trigger "HighestBeaten".</summary>
public sealed class DetectHighScoreBeaten : Component
{
    Animator? animator;
    GameController.HighestBeaten? handler;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        handler ??= OnBeaten;
        GameController.highestBeaten += handler;
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this object reachable and called.
    /// </summary>
    protected override void OnDisable() => GameController.highestBeaten -= handler;

    void OnBeaten() => animator?.SetTrigger("HighestBeaten");
}
