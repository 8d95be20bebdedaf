/*
 * Places a full-screen view out of sight before it is activated, then moves it in one step per
 * frame; callers run Prepare first, because Run starts from whatever position it finds.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The slide-in of the emulated full-screen views: up from below the screen while fading in, on real time.</summary>
static class SlideIn
{
    public static void Prepare(RectTransform? visual, CanvasGroup? group)
    {
        if (visual is not null) visual.anchoredPosition = new Vector2(0f, -Screen.height);
        if (group is not null) group.alpha = 0f;
    }

    public static IEnumerator<Wait> Run(RectTransform? visual, CanvasGroup? group, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.unscaledDeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            // Each step starts from the current position, so the distance left is multiplied by 1
            // - t: with t at 0.25, 0.5 and 0.75 it falls to 0.75, 0.375 and about 0.09 of the
            // start.
            if (visual is not null) visual.anchoredPosition = Vector2.Lerp(visual.anchoredPosition, Vector2.Zero, t);
            if (group is not null) group.alpha = 0.7f + 0.3f * (elapsed / duration);
            if (elapsed >= duration) break;
            yield return Wait.NextFrame;
        }
        // Sets the exact end state: a zero duration skips the loop, and a late last frame lifts
        // alpha above 1.
        if (visual is not null) visual.anchoredPosition = Vector2.Zero;
        if (group is not null) group.alpha = 1f;
    }
}
