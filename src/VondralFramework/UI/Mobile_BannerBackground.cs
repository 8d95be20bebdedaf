using Platform.Engine;

namespace Vondral.Mobile;

/// <summary>The strip behind the banner ad: shown while a banner is displayed, 150 units high.</summary>
public class Mobile_BannerBackground : Component
{
    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Runs once before the strip's first frame as an active object.</summary>
    public void ResizeBannerBackground() => BannerStrip.Resize(this);

    protected override void Start() => ResizeBannerBackground();
}
