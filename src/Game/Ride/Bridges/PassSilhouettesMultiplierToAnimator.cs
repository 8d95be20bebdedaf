using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>
/// While active, follows the silhouette multiplier: a rise to a multiple of <see cref="fxMultiple"/>
/// sets the trigger "MultiplierMultipleOfX", any other rise "HigherMultiplier"; then "Multiplier".
/// </summary>
public sealed class PassSilhouettesMultiplierToAnimator : Component
{
    public int fxMultiple = 5;

    Animator? animator;
    GameController.SilhouetteValidated? validated;
    GameController.MultiplierReset? reset;

    protected override void Start() => animator = GetComponent<Animator>();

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

    void OnValidated(int multiplier)
    {
        if (animator is null) return;
        animator.SetTrigger(IsDivisible(multiplier, fxMultiple) ? "MultiplierMultipleOfX" : "HigherMultiplier");
        animator.SetInteger("Multiplier", multiplier);
    }

    void OnReset() => animator?.SetInteger("Multiplier", 1);

    /// <summary>x mod n = 0; with n = 0 only 0 is divisible, with n = -1 every x is.</summary>
    public static bool IsDivisible(int x, int n) => n switch
    {
        0 => x == 0,
        -1 => true, // int.MinValue % -1 would overflow
        _ => x % n == 0,
    };
}
