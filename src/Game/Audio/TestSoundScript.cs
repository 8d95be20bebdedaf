using Platform.Engine;
using Platform.Input;

namespace Wheelstand.Audio;

/// <summary>A sound designer's aid: each press of the space key plays one of a random-sound pool.</summary>
public sealed class TestSoundScript : Component
{
    public Script_RandomSound? CallRandomSound;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) CallRandomSound?.PlayRandomSound();
    }
}
