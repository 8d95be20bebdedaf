/*
 * Tests the component that ties the sparks to the rattle on either side of its 85-degree limit.
 * The sound content is built first, then the scene that supplies the bike, then a bare object
 * carrying the component. The bike's angle is pinned, the rattle is started by message, and a few
 * frames later it must have stopped or still be playing.
 */
using Platform.Animation;
using Platform.Engine;
using Wheelstand.Audio;
using Wheelstand.Audio.Clips;
using Wheelstand.Content;
using Wheelstand.Ride;
using Xunit;

namespace Wheelstand.Tests.Audio;

public sealed class SparkRattleTests
{
    [Theory]
    [InlineData(84.9f, false)]
    [InlineData(85f, true)]
    public void The_rattle_stops_as_soon_as_the_wheelie_is_below_85_degrees(float angle, bool stillRattling)
    {
        using var t = new TestWorld();
        Script_MainSoundSystem sound = null!;
        GameObject sparks = null!;
        t.Load(() =>
        {
            sound = SoundContent.Build(null, SoundClips.Shared).GetComponent<Script_MainSoundSystem>()!;
            FirstScene.Build(sound);
            sparks = new GameObject("Sparks");
            sparks.AddComponent<Sound_SparkToSoundEngine>().SoundEngineScript = sound;
        });
        t.Step();
        PlayerBike.instance!.wheelingCurve = Curve.Constant(0f, 1f, angle);
        // The method is reached by its name as text, so renaming it would not show up at compile
        // time.
        sparks.SendMessage("PlayRattle");
        Assert.True(sound.sourceRattle.isPlaying);
        t.Step(3);
        // Confirms that the component has read the pinned angle, so the rattle's state can be put
        // down to it.
        Assert.Equal(angle, sparks.GetComponent<Sound_SparkToSoundEngine>()!.angle);
        Assert.Equal(stillRattling, sound.sourceRattle.isPlaying);
        // Iterates over a copy, since destroying objects may change the list of roots.
        foreach (var root in t.world.rootObjects.ToArray()) Component.Destroy(root);
        t.Step();
    }
}
