using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The emulated interstitial: slides in over the game and closes with its button.</summary>
public sealed class PomaroEmulatedInterstitial : PomaroEmulatedElement
{
    public CanvasGroup? canvasGroup;
    public float animationDuration = 0.5f;
    SequenceHandle showAnimation;

    public override void Show()
    {
        SlideIn.Prepare(visualTransform, canvasGroup);
        base.Show();
        if (PomaroSDKSettings.Instance?.SkipAdsInEditor == true)
        {
            Close();
            return;
        }
        StopSequence(showAnimation);
        showAnimation = StartSequence(SlideIn.Run(visualTransform, canvasGroup, animationDuration));
    }

    /// <summary>Bound to the view's close button.</summary>
    public override void Close()
    {
        StopSequence(showAnimation);
        base.Close();
    }
}
