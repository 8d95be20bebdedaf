/*
 * Plays an animation clip on a UI image and checks that its curves reach the canvas alpha and the
 * anchored position. The scene is built inside Load, then frames are run and the image's values
 * are read back.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class AnimatedUITests
{
    [Fact]
    public void Clips_fade_a_graphic_and_move_a_rectangle_through_their_animation_interfaces()
    {
        using var t = new TestWorld();
        Image image = null!;
        Animator animator = null!;
        t.Load(() =>
        {
            var canvas = UIScene.Canvas();
            image = UIScene.Image("Badge", canvas.transform, Vector2.Zero, new Vector2(100, 100));
            // Both curves are linear over one second, so half a second in, alpha is near 0.5 and X
            // near 100.
            var clip = new AnimationClip("Pop", 1f)
                .AddCurve("", AnimatedProperty.CanvasAlpha, Curve.Linear(0, 0, 1, 1))
                .AddCurve("", AnimatedProperty.AnchoredX, Curve.Linear(0, 0, 1, 200));
            var controller = new AnimatorController("Badge");
            controller.AddState("Pop", clip);
            animator = image.gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
        });
        t.Run(0.5f);
        Assert.InRange(image.canvasAlpha, 0.4f, 0.6f);
        Assert.InRange(image.GetComponent<RectTransform>()!.anchoredPosition.X, 80f, 120f);
        animator.Rebind();
        // The first step after Rebind must sample time zero: one frame further on, alpha would
        // already be about 0.033.
        t.Step();
        Assert.Equal(0f, image.canvasAlpha, 3);
    }
}
