using Platform.Audio;
using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>Starts the source on its object one second (44 100 samples) after the object starts.</summary>
public sealed class AudioOnAnim : Component
{
    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        source.Play();
        // The delayed play replaces the one just started.
        source.PlayScheduledSamples(44100);
    }
}
