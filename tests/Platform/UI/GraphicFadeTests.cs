/*
 * Checks the fades of a graphic's canvas alpha and the colour tints a button applies through them.
 * A step lasts 1/30 s, so expected values are counted in frames: a 0.5 s fade takes 15. The canvas
 * colour is kept apart from the authored colour, and the tests check that fading and tinting leave
 * the latter alone.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class GraphicFadeTests
{
    /// <summary>
    /// Starts one fade from its first Update and then stays quiet. Without the flag, each frame
    /// would start the fade afresh.
    /// </summary>
    sealed class FadeOnFirstUpdate : Component
    {
        public Graphic? target;
        bool done;
        protected internal override void Update()
        {
            if (done) return;
            done = true;
            target!.CrossFadeAlpha(0f, 0.5f, false);
        }
    }

    static Image MakeImage() => UIScene.Image("I", UIScene.Canvas().transform, Vector2.Zero, new Vector2(10, 10));

    [Fact]
    public void CrossFadeAlpha_advances_by_frame_time_and_ends_exactly()
    {
        using var t = new TestWorld();
        var image = MakeImage();
        image.CrossFadeAlpha(0f, 0.5f, false);
        t.Step(5);
        // Five of 15 frames leave 2/3. Nine more leave 1/15, and the fifteenth must land on
        // exactly 0, which is compared without tolerance.
        Assert.Equal(1f - 5f / 15f, image.canvasAlpha, 4);
        t.Step(9);
        Assert.Equal(1f / 15f, image.canvasAlpha, 4);
        t.Step();
        Assert.Equal(0f, image.canvasAlpha);
        Assert.Equal(1f, image.color.a); // the authored colour is untouched

        // Started in Update, the fade takes its first step in that same frame.
        image.canvasAlpha = 1f;
        new GameObject("Fader").AddComponent<FadeOnFirstUpdate>().target = image;
        t.Step();
        Assert.Equal(1f - 1f / 15f, image.canvasAlpha, 4);
    }

    [Fact]
    public void A_zero_duration_or_an_inactive_object_sets_the_alpha_at_once()
    {
        using var t = new TestWorld();
        var image = MakeImage();
        image.CrossFadeAlpha(0.5f, 0.5f, false);
        t.Step(3);
        image.CrossFadeAlpha(0f, 0f, false); // replaces the running fade
        Assert.Equal(0f, image.canvasAlpha);
        t.Step(3);
        // If the first fade were still running, these frames would have moved the alpha towards
        // 0.5 again.
        Assert.Equal(0f, image.canvasAlpha);

        image.gameObject.SetActive(false);
        // An inactive object gets no frames to fade in, so the target value applies at once
        // despite the duration.
        image.CrossFadeAlpha(0.9f, 0.5f, false);
        Assert.Equal(0.9f, image.canvasAlpha);
    }

    [Fact]
    public void Game_time_fades_pause_with_the_time_scale_and_real_time_fades_do_not()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas().transform;
        var game = UIScene.Image("Game", canvas, Vector2.Zero, new Vector2(10, 10));
        var real = UIScene.Image("Real", canvas, Vector2.Zero, new Vector2(10, 10));
        Time.timeScale = 0f;
        game.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        real.CrossFadeAlpha(0f, 1f, ignoreTimeScale: true);
        // 15 frames are half a second of real time and none of game time, so only the real-time
        // fade gets halfway.
        t.Step(15);
        Assert.Equal(1f, game.canvasAlpha);
        Assert.Equal(0.5f, real.canvasAlpha, 4);
    }

    [Fact]
    public void A_button_tints_its_graphic_while_pressed_and_when_disabled()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var button = UIScene.Button("B", canvas.transform, Vector2.Zero, new Vector2(300, 300));
        var image = button.GetComponent<Image>()!;
        // An authored colour other than white shows whether the tint is written to the canvas
        // colour or over the graphic's own.
        image.color = Color.red;
        t.Step();

        UIScene.Press(t, new Vector2(540, 960));
        t.Step(3); // the 0.1 s tint fade
        Assert.True(button.isPressed);
        Assert.Equal(button.pressedColor, image.canvasColor);
        UIScene.Release(t);
        t.Step(3);
        Assert.Equal(button.normalColor, image.canvasColor);

        button.interactable = false;
        // Setting interactable steps no frame, while Press and Release step one each, so four
        // steps here match the one plus three above.
        t.Step(4);
        Assert.Equal(button.disabledColor, image.canvasColor);
        Assert.Equal(Color.red, image.color);
    }
}
