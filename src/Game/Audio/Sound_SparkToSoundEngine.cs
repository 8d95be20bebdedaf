using Platform.Engine;
using Wheelstand.Ride;

namespace Wheelstand.Audio;

/// <summary>
/// The sparks' sound: their animation starts the rattle ("PlayRattle"), and every frame the rattle is
/// stopped once the wheelie drops below 85°, so it lasts only while the tail scrapes.
/// </summary>
public sealed class Sound_SparkToSoundEngine : Component
{
    public Script_MainSoundSystem? SoundEngineScript;

    /// <summary>The wheelie angle read this frame, in degrees.</summary>
    public float angle;

    protected override void Update()
    {
        if (GameController.instance is not { } game) return;
        angle = game.GetWheelingAngle();
        if (angle < 85f) SoundEngineScript?.StopSound_Player_Rattle();
    }

    public void PlayRattle() => SoundEngineScript?.PlaySound_Player_Rattle();
}
