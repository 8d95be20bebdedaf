namespace Platform.Audio;

/// <summary>
/// A node of a mixer's tree: the sources routed to it and its child groups are summed, filtered by
/// its low-pass, scaled by its fader and passed to its parent (the master passes to the listener).
/// </summary>
public sealed class AudioMixerGroup
{
    internal readonly MixBus bus;
    float volumeDb, cutoffHz = 22000f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
        path = parent is null ? name : parent.path + "/" + name;
        bus = new MixBus(index, parent?.bus.index ?? -1);
    }

    public string name { get; }
    public AudioMixer audioMixer { get; }

    /// <summary>The group this one feeds; null for the master.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>Names from the master down, "Master/Submaster/Music".</summary>
    public string path { get; }

    /// <summary>Fader in dB; -80 and below is silence. Changes glide over a few milliseconds.</summary>
    public float volume
    {
        get => volumeDb;
        set
        {
            if (!float.IsFinite(value)) return;
            volumeDb = value;
            audioMixer.SetGroup(bus.index, MixCommandKind.GroupVolume, value);
        }
    }

    /// <summary>Low-pass cutoff in Hz (10 Hz up); 20 kHz and above switches the filter out.</summary>
    public float lowPassCutoff
    {
        get => cutoffHz;
        set
        {
            if (!float.IsFinite(value)) return;
            cutoffHz = value;
            audioMixer.SetGroup(bus.index, MixCommandKind.GroupCutoff, value);
        }
    }

    public override string ToString() => path;
}
