using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>Sound cues of the rider's animation clips (animation events), passed to the sound controller.</summary>
public sealed class PassPlayerAnimationToSoundEngine : Component
{
    public Script_MainSoundSystem? SoundEngineScript;

    public void PlayLandingSound() => SoundEngineScript?.PlaySound_Player_Landing();
    public void StopRattleSound() => SoundEngineScript?.StopSound_Player_Rattle();
}
