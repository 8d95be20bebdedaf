using Platform.Engine;
using Platform.UI;

namespace Wheelstand.App.Showcase;

/// <summary>Shows the frame number; the text is rebuilt only when the number changes (here: every frame).</summary>
sealed class FrameCounter : Component
{
    public Text? text;
    int shown = -1;

    protected override void Update()
    {
        if (text is null || Time.frameCount == shown) return;
        shown = Time.frameCount;
        text.text = "Frame " + shown;
    }
}
