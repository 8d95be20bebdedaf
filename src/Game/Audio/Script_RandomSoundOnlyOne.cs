using Platform.Audio;
using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>A pool of variants played on one source: a new play cuts off the one before.</summary>
public sealed class Script_RandomSoundOnlyOne : Component
{
    static readonly Random random = new();

    public AudioClip[] clips = Array.Empty<AudioClip>();
    public AudioMixerGroup? output;
    public AudioSource? source;

    protected override void Start() => source = gameObject.AddComponent<AudioSource>();

    public void PlayRandomSound()
    {
        if (source is null || clips.Length == 0) return;
        source.clip = clips[random.Next(clips.Length)];
        source.outputAudioMixerGroup = output;
        source.Play();
    }
}
