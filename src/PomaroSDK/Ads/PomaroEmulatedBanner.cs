using System.Numerics;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The emulated banner strip: showing and hiding only toggle its visual, which is as high as the standard banner.</summary>
public sealed class PomaroEmulatedBanner : PomaroEmulatedElement
{
    public override void Show()
    {
        FitHeight();
        visual?.SetActive(true);
    }

    public override void Close() => visual?.SetActive(false);

    // The strip covers what a real banner would, so the space the game keeps for it matches.
    void FitHeight()
    {
        if (visualTransform is null || GetComponentInParent<Canvas>() is not { } canvas) return;
        var pixels = BannerInsert.BannerSize().h;
        visualTransform.sizeDelta = new Vector2(visualTransform.sizeDelta.X, pixels / canvas.scaleFactor);
    }
}
