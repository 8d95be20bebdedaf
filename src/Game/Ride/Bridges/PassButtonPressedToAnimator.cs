using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>A UI control's press as the animator's trigger "Pressed".</summary>
public sealed class PassButtonPressedToAnimator : Component
{
    Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    public void ButtonPressed() => animator?.SetTrigger("Pressed");
}
