using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Vondral.Mobile;

/// <summary>What the banner background and the bottom border share: both are a strip 150 units high.</summary>
static class BannerStrip
{
    const float Height = 150f;

    /// <summary>Keeps the width the anchors give and makes the strip 150 units high.</summary>
    public static void Resize(Component strip)
    {
        var rect = strip.GetComponent<RectTransform>();
        if (rect is null)
        {
            Log.Error("BannerBackground", "There is no RectTransform component attached to BannerBackground");
            return;
        }
        rect.sizeDelta = new Vector2(0f, Height);
    }
}
