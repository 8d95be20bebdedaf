using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>Every frame: the animator's float "WheelingAngle" = the rider's wheelie angle.</summary>
public sealed class PassWheelingAngleToAnimator : Component
{
    Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (animator is not null && GameController.instance is { } game) animator.SetFloat("WheelingAngle", game.playerBike.GetWheelingAngle());
    }
}
