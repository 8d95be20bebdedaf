using Vondral.Samples;
using Wheelstand.App.Showcase;
using Wheelstand.Audio;
using Wheelstand.Content;

namespace Wheelstand.App;

/// <summary>What the app shows: the game's first scene, or one of the scenes made for trying the engine.</summary>
public static class GameEntry
{
    /// <summary>Scenes by name: "game" (the first scene), "showcase" (the engine at work), "gestures" (the touch-gesture sample) and "sdk" (the publisher SDK's sample controls).</summary>
    public static readonly IReadOnlyDictionary<string, Action> scenes = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
    {
        ["game"] = LoadFirstScene,
        ["showcase"] = ShowcaseScene.Build,
        ["gestures"] = GestureSample.Build,
        ["sdk"] = LoadSdkSample,
    };

    /// <summary>The SDK's sample screen, with the game's house ads for the banner and videos it shows.</summary>
    public static void LoadSdkSample()
    {
        HouseAdContent.Register();
        PomaroSDKSample.SdkSampleScene.Build();
    }

    /// <summary>Builds the game's first scene in the current world: the sound system first, then the ride wired to it.</summary>
    public static void LoadFirstScene()
    {
        // Clips made by an earlier start of this same build are read back instead of made again.
        Wheelstand.Audio.Clips.SoundClips.cacheFolder ??= Path.Combine(Platform.Device.AppFolders.dataFolder, "cache", "clips");
        var sound = SoundContent.Build(null).GetComponent<Script_MainSoundSystem>();
        FirstScene.Build(sound);
    }
}
