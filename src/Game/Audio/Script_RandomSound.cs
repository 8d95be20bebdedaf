using Platform.Audio;
using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>A pool of variants: each play picks one at random on a source of its own, so plays overlap.</summary>
public sealed class Script_RandomSound : Component
{
    static readonly Random random = new();

    public AudioClip[] clips = Array.Empty<AudioClip>();
    public AudioMixerGroup? output;

    public void PlayRandomSound()
    {
        if (clips.Length == 0) return;
        AudioSource.PlayTemporary(gameObject, clips[random.Next(clips.Length)], output);
    }
}
