/*
 * Loads the debugger scene over a running mediation scene and follows it through one full round:
 * banner hidden, debugger opened, view destroyed, view opened again by the button.
 */
using Platform.Engine;
using Platform.UI;
using Platform.Vendors.Mediation;
using PomaroInternal;
using Xunit;
using BannerPosition = Platform.Vendors.Mediation.BannerPosition;

namespace Wheelstand.Tests.PomaroSDK.Ads;

public class MediationDebuggerSceneTests
{
    [Fact]
    public void The_debugger_scene_hides_the_banner_opens_the_debugger_with_the_key_masked_and_its_button_opens_it_again()
    {
        using var s = new MediationScene();
        // The banner must be wanted beforehand, or the later check for false would prove nothing.
        Assert.True(s.network.banner!.isWanted);
        Button? again = null;
        s.sdk.test.Load(() =>
        {
            var go = new GameObject("DebuggerScene");
            go.AddComponent<RectTransform>();
            again = go.AddComponent<Button>();
            go.AddComponent<MediationDebuggerScene>().reCallDebuggerButton = again;
        });
        s.Frames(1);
        Assert.False(s.network.banner.isWanted);
        var view = s.sdk.world.FindObject("MediationDebugger")!.GetComponent<MediationDebuggerView>()!;
        Assert.Contains("SDK version: 5.5.8", view.text);
        Assert.Contains("REWARDED  rew-1  Ready", view.text);
        // A piece of the key is searched for, so even a partly shown key that includes it fails.
        Assert.DoesNotContain("k3y_", view.text);
        // The first view has to be gone, so that the search after the click can only find a new
        // one.
        Platform.Engine.GameObject.Destroy(view.gameObject);
        s.Frames(1);
        again!.onClick.Invoke();
        Assert.NotNull(s.sdk.world.FindObject("MediationDebugger"));
        // One line for the opening by the scene and one for the button.
        Assert.Equal(2, s.sdk.Lines(LogLevel.Info).Count(l => l == "Call"));
    }
}
