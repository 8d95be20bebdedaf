using Platform.Engine;

namespace Platform.Audio;

/// <summary>
/// Plays a clip through a mixer group. Playing again restarts it; stopping fades it out in a few
/// milliseconds. Volume, pitch, loop and routing follow at once while it plays. Disabling or
/// destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clipValue;
    AudioMixerGroup? groupValue;
    bool loopValue;
    float volumeValue = 1f, pitchValue = 1f;
    float startTime;
    AudioMixer? playingOn;
    VoiceHandle voice;

    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (clipValue == value) return;
            // A new clip ends the old one, as a tape swapped mid-play would.
            Stop();
            clipValue = value;
        }
    }

    public bool loop
    {
        get => loopValue;
        set { loopValue = value; playingOn?.SetVoice(voice, MixCommandKind.Loop, loop: value); }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set { volumeValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volumeValue; playingOn?.SetVoice(voice, MixCommandKind.Gain, volumeValue); }
    }

    /// <summary>Playback speed (1 is normal; 0..8); resamples the clip, so it changes pitch and length together.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 8f) : pitchValue;
            if (clipValue is not null) playingOn?.SetVoice(voice, MixCommandKind.Step, step: VoicePool.StepFor(pitchValue, clipValue.frequency));
        }
    }

    /// <summary>The group this source feeds; the master of the world's mixer when null.</summary>
    public AudioMixerGroup? outputAudioMixerGroup
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue = value;
            if (playingOn is null) return;
            if (value is null || value.audioMixer == playingOn) playingOn.SetVoice(voice, MixCommandKind.Bus, bus: value?.bus.index ?? 0);
            else Stop();
        }
    }

    /// <summary>True from Play (also while a delayed start waits) until the clip ends or the source is stopped.</summary>
    public bool isPlaying => playingOn is not null && playingOn.IsPlaying(voice);

    /// <summary>Position in the clip, in seconds; set it to jump (or to choose where the next Play starts).</summary>
    public float time
    {
        get => isPlaying && clipValue is not null ? (float)((double)playingOn!.Position(voice) / clipValue.frequency) : startTime;
        set
        {
            var t = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (isPlaying && clipValue is not null) playingOn!.SeekVoice(voice, clipValue, (long)(t * clipValue.frequency));
            else startTime = t;
        }
    }

    /// <summary>Starts the clip now; false (and nothing plays) with no clip, inactive, or no free voice.</summary>
    public bool Play() => PlayScheduledSamples(0);

    /// <summary>Starts the clip after <paramref name="seconds"/>; replaces what this source was playing or waiting to play.</summary>
    public bool PlayDelayed(float seconds) =>
        PlayScheduledSamples(float.IsFinite(seconds) ? (long)Math.Round(Math.Max(0f, seconds) * AudioMixer.OutputRate) : 0);

    /// <summary>Starts the clip after <paramref name="delaySamples"/> output frames (44 100 a second), sample-exact.</summary>
    public bool PlayScheduledSamples(long delaySamples)
    {
        Stop();
        if (clipValue is null)
        {
            Log.Warning($"AudioSource {gameObject.transform.GetPath()}: no clip to play");
            return false;
        }
        if (!isActiveAndEnabled) return false;
        var mixer = groupValue?.audioMixer ?? AudioMixer.Of(gameObject.world);
        var from = (long)(startTime * clipValue.frequency);
        startTime = 0f;
        voice = mixer.StartVoice(clipValue, groupValue, loopValue, volumeValue, pitchValue, delaySamples, from, gameObject.name);
        playingOn = voice.isValid ? mixer : null;
        return voice.isValid;
    }

    public void Stop()
    {
        playingOn?.StopVoice(voice);
        playingOn = null;
        voice = default;
    }

    /// <summary>
    /// Adds a source to <paramref name="owner"/> that plays <paramref name="clip"/> once and removes
    /// itself after the clip's length, so plays overlap instead of cutting each other off.
    /// </summary>
    public static AudioSource PlayTemporary(GameObject owner, AudioClip? clip, AudioMixerGroup? output, float volume = 1f, float pitch = 1f)
    {
        var s = owner.AddComponent<AudioSource>();
        s.clip = clip;
        s.outputAudioMixerGroup = output;
        s.volume = volume;
        s.pitch = pitch;
        s.Play();
        if (clip is not null && s.isActiveAndEnabled) s.StartSequence(DestroyAfter(s, clip.length), "DestroyAfterClip");
        else Destroy(s);
        return s;
    }

    static IEnumerator<Wait> DestroyAfter(AudioSource s, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Destroy(s);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned(Component original)
    {
        // A copy starts silent: the play belongs to the original.
        playingOn = null;
        voice = default;
    }
}
