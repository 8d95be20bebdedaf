using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>Every frame: the animator's float "Score" = the running score.</summary>
public sealed class PassScoreToAnimator : Component
{
    Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (animator is not null && GameController.instance is { } game) animator.SetFloat("Score", game.scoreManager.score);
    }
}
