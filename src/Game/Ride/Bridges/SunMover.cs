using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>Sends the sun down ("Move") or brings it back ("MoveBack") through the sun's animator.</summary>
public sealed class SunMover : Component
{
    public GameObject? sunController;

    Animator? sunAnimator;

    protected override void Start() => sunAnimator = sunController?.GetComponent<Animator>();

    public void MoveSun() => sunAnimator?.SetTrigger("Move");

    public void MoveBackSun() => sunAnimator?.SetTrigger("MoveBack");
}
