using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>The kid's laugh cue (animation event): one laugh from its pool, cutting off the one before.</summary>
public sealed class TipeToSoundEngine : Component
{
    public Script_RandomSoundOnlyOne? KidLaughtsPool;

    public void TipeLaught() => KidLaughtsPool?.PlayRandomSound();
}
