using Platform.Engine;

namespace Platform.Audio;

/// <summary>The ears of the current world: one master volume over everything its mixer plays.</summary>
public static class AudioListener
{
    /// <summary>Master volume, 0 (silent) to 1; changes are smoothed by the mixer so they never click.</summary>
    public static float volume
    {
        get => World.Current is { } w ? AudioMixer.Of(w).listenerVolume : 1f;
        set { if (World.Current is { } w) AudioMixer.Of(w).listenerVolume = value; }
    }
}
