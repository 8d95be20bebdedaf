using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>Sound cues of a silhouette's animation clips (animation events), passed to the sound controller.</summary>
public sealed class SilhoueteToSoundEngine : Component
{
    public Script_MainSoundSystem? SoundEngineScript;

    public void CrossSucced() => SoundEngineScript?.PlaySound_Reward_CrossSucced();
    public void CrossSucced2() => SoundEngineScript?.PlaySound_Reward_CrossSucced2();
}
