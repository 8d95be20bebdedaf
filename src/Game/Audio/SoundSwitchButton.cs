using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace Wheelstand.Audio;

/// <summary>
/// Shows one of the player's switches (sound, or music with <see cref="music"/>) on its button's
/// image, and redraws whenever the sound system says the switches may have changed.
/// </summary>
public sealed class SoundSwitchButton : Component
{
    public Script_MainSoundSystem? sound;
    public bool music;
    public Image? image;
    public Sprite? onSprite, offSprite;

    Action? redraw;

    /// <summary>The state the switch stands for now.</summary>
    public bool isOn => sound is not null && (music ? sound.musicOn : sound.soundOn);

    protected override void OnEnable()
    {
        if (sound is null) return;
        redraw ??= Redraw;
        sound.switchesChanged += redraw;
        Redraw();
    }

    protected override void OnDisable()
    {
        if (sound is not null && redraw is not null) sound.switchesChanged -= redraw;
    }

    public void Redraw()
    {
        if (image is not null) image.sprite = isOn ? onSprite : offSprite;
    }
}
