namespace Platform.Audio;

/// <summary>What an exposed mixer parameter drives on its group.</summary>
public enum MixerGroupProperty
{
    /// <summary>The group's fader, in dB (-80 and below is silence).</summary>
    Volume,
    /// <summary>The cutoff of the group's low-pass filter, in Hz (20 kHz and above lets everything through).</summary>
    LowPassCutoff,
}
