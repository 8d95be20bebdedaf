using Platform.Engine;

namespace Vondral.Mobile;

/// <summary>A border strip at the bottom of the screen, behaving exactly like <see cref="Mobile_BannerBackground"/>.</summary>
public class SafeBottomBorder : Component
{
    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Runs once before the strip's first frame as an active object.</summary>
    public void ResizeBannerBackground() => BannerStrip.Resize(this);

    protected override void Start() => ResizeBannerBackground();
}
