/*
 * Checks that PomaroToggleVisual keeps two handles and a background colour in step with its
 * Toggle, through the change event while active and by a refresh on activation. It also checks
 * that destroying the visual ends the link.
 */
using Platform.Engine;
using Platform.UI;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Core;

public class PomaroToggleVisualTests
{
    [Fact]
    public void The_look_follows_the_toggle_and_is_refreshed_when_shown_again()
    {
        using var t = new TestWorld();
        Toggle toggle = null!;
        PomaroToggleVisual visual = null!;
        t.Load(() =>
        {
            var go = new GameObject("Switch");
            toggle = go.AddComponent<Toggle>();
            visual = go.AddComponent<PomaroToggleVisual>();
            visual.offHandle = new GameObject("Off", go.transform);
            visual.onHandle = new GameObject("On", go.transform);
            visual.background = new GameObject("Background", go.transform).AddComponent<Image>();
            // Set without notification, so the first look has to come from the visual's own
            // refresh and not from a change event.
            toggle.SetIsOnWithoutNotify(false);
        });
        Assert.True(visual.offHandle!.activeSelf);
        Assert.False(visual.onHandle!.activeSelf);
        Assert.Equal(visual.offColor, visual.background!.color);

        toggle.isOn = true;
        Assert.False(visual.offHandle.activeSelf);
        Assert.Equal(visual.onColor, visual.background.color);

        // The toggle changes while hidden and without an event. Only a refresh on activation can
        // bring back the "off" look.
        toggle.gameObject.SetActive(false);
        toggle.SetIsOnWithoutNotify(false);
        toggle.gameObject.SetActive(true);
        Assert.True(visual.offHandle.activeSelf);
        Assert.Equal(visual.offColor, visual.background.color);

        // Destruction takes effect during the step. The "off" handle staying active after the
        // toggle goes on shows that the visual no longer listens.
        GameObject.Destroy(visual);
        t.Step();
        toggle.isOn = true;
        Assert.True(visual.offHandle.activeSelf);
    }
}
