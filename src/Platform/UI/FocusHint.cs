using Platform.Engine;

namespace Platform.UI;

/// <summary>How keyboard and gamepad focus treats this control: its screen's first focus, the control the back key presses, or one it skips.</summary>
public sealed class FocusHint : Component
{
    /// <summary>Focused first when its screen comes up.</summary>
    public bool isDefault;

    /// <summary>Pressed by the back key (Escape, a gamepad's east button) while its screen is the top one; it may draw nothing.</summary>
    public bool isBack;

    /// <summary>Never focused: a full-screen tap area that only doubles a visible control.</summary>
    public bool skip;
}
