/*
 * Seeds the animator from the running game once in Start, then follows two static GameController
 * events while enabled: a validation brings its own multiplier, a reset writes 1.
 */
using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>Keeps the animator's integer "Multiplier" on the silhouette multiplier while active.</summary>
public sealed class PassSimpleSilhouettesMultiplierToAnimator : Component
{
    Animator? animator;
    GameController.SilhouetteValidated? validated;
    GameController.MultiplierReset? reset;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        // The events report only changes, so a multiplier already at 3 has to be read here; with
        // no game the integer is left alone.
        if (GameController.instance is { } game) animator?.SetInteger("Multiplier", game.GetSilhouetteMultiplier());
    }

    protected override void OnEnable()
    {
        validated ??= OnValidated;
        reset ??= OnReset;
        GameController.silhouetteValidated += validated;
        GameController.multiplierReset += reset;
    }

    protected override void OnDisable()
    {
        GameController.silhouetteValidated -= validated;
        GameController.multiplierReset -= reset;
    }

    void OnValidated(int multiplier) => animator?.SetInteger("Multiplier", multiplier);
    /// <summary>
    /// 1 is the multiplier for no validations in a row (0 + 1).
    /// </summary>
    void OnReset() => animator?.SetInteger("Multiplier", 1);
}
