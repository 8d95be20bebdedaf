using Platform.Engine;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Wheelstand.Services;

/// <summary>
/// The start menu's haptics switch: shown only while a gamepad is connected (the only thing that
/// rumbles here), its picture tells the state like the sound and music switches; a press calls
/// <see cref="RumbleManager.SwitchRumble"/>.
/// </summary>
public sealed class RumbleSwitchButton : Component
{
    public Image? image;
    public Sprite? onSprite, offSprite;

    /// <summary>Bound to the button.</summary>
    public void Pressed() => RumbleManager.instance?.SwitchRumble();

    protected override void Update()
    {
        if (image is null) return;
        var shown = Input.gamepadConnected && RumbleManager.instance is not null;
        if (image.enabled != shown) image.enabled = shown;
        if (!shown) return;
        var sprite = RumbleManager.instance!.featureOn ? onSprite : offSprite;
        if (image.sprite != sprite) image.sprite = sprite;
    }
}
