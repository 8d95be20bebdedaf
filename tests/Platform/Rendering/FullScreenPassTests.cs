/*
 * Checks when FullScreenPass is the active pass of a world and when it needs the rendered picture.
 * A pass is active while it is enabled and has a material; needsPicture then depends on the
 * overlay shader and on the effect property's value in that material.
 */
using Platform.Engine;
using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class FullScreenPassTests
{
    [Theory]
    [InlineData(null, null, 0f, true)]         // a plain pass samples the picture every frame
    [InlineData("Overlay", null, 0f, true)]    // an overlay alone does not say when the pass may be skipped
    [InlineData("Overlay", "_Amount", 0f, false)]
    [InlineData("Overlay", "_Amount", 0.0004f, false)]
    [InlineData("Overlay", "_Amount", 0.3f, true)]
    [InlineData("Overlay", "_Amount", -0.3f, true)]
    public void The_picture_goes_through_the_pass_only_while_its_effect_runs(string? overlay, string? effect, float amount, bool needed)
    {
        using var t = new TestWorld();
        FullScreenPass pass = null!;
        t.Load(() =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            pass = cam.AddComponent<FullScreenPass>();
        });
        var material = new Material("Post");
        material.SetFloat("_Amount", amount);
        pass.overlayShader = overlay;
        pass.effectProperty = effect;
        // Enabled but still without a material, so there is no active pass yet.
        Assert.Null(FullScreenPass.Active(t.world));

        pass.material = material;

        Assert.Same(pass, FullScreenPass.Active(t.world));
        // An amount of 0.0004 counts as zero and -0.3 as running: size matters, not sign.
        Assert.Equal(needed, pass.needsPicture);
        pass.enabled = false;
        Assert.Null(FullScreenPass.Active(t.world));
    }
}
