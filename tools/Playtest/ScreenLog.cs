using Platform.Engine;
using Platform.UI;

namespace Playtest;

/// <summary>The screens (canvases) the player saw, each time one appeared, with the frame it appeared on.</summary>
sealed class ScreenLog
{
    readonly List<Canvas> canvases = new();
    readonly HashSet<Canvas> shown = new();

    public List<(long frame, string screen)> entries { get; } = new();

    /// <summary>Notes the canvases that are showing in this drawn frame and were not in the last one.</summary>
    public void Look(World world, long frame)
    {
        world.FindAll(canvases, includeInactive: true);
        foreach (var c in canvases)
        {
            var showing = c.enabled && c.gameObject.activeInHierarchy && !c.gameObject.destroyed;
            if (showing && shown.Add(c)) entries.Add((frame, c.transform.GetPath()));
            else if (!showing) shown.Remove(c);
        }
    }
}
