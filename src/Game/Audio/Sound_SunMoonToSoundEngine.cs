using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>Day and night cues of the sun/moon animation (animation events): the ambience follows the sky.</summary>
public sealed class Sound_SunMoonToSoundEngine : Component
{
    public Script_MainSoundSystem? SoundEngineScript;

    public void StartDayAmbiance() => SoundEngineScript?.SetDayAmbiant();
    public void StartNightAmbiance() => SoundEngineScript?.SetNightAmbiant();
}
