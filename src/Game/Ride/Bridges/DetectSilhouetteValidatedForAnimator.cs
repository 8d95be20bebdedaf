/*
 * Relays the static GameController.silhouetteValidated to the animator on the same object, from
 * enable to disable.
 */
using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>While active: each validated silhouette sets the animator's trigger "SilhouetteValidated".</summary>
public sealed class DetectSilhouetteValidatedForAnimator : Component
{
    Animator? animator;
    GameController.SilhouetteValidated? handler;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        handler ??= OnValidated;
        GameController.silhouetteValidated += handler;
    }

    protected override void OnDisable() => GameController.silhouetteValidated -= handler;

    /// <summary>
    /// The delegate's signature demands the multiplier, but it is ignored: a raise with 2 and one
    /// with 10 set the same trigger.
    /// </summary>
    void OnValidated(int multiplier) => animator?.SetTrigger("SilhouetteValidated");
}
