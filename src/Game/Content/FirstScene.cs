using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Ride;
using Wheelstand.Services;

namespace Wheelstand.Content;

/// <summary>
/// The game's first scene: the start menu and logo over the round world at night, the rider on the
/// standard bike, the HUD and its panels, the camera with the sky and the full-screen pass, and the
/// ride's controller with its score keeper, silhouette spawner, tuning and haptics.
/// </summary>
public static class FirstScene
{
    /// <summary>Builds the whole scene into the current world (call inside <c>World.Load</c>).</summary>
    public static void Build() => Build(null);

    /// <summary>The same, wired to a sound system built just before it in the same load.</summary>
    public static void Build(Script_MainSoundSystem? sound)
    {
        PomaroInternal.PomaroSDKContent.Build();
        HouseAdContent.Register();
        new GameObject("AdsManager").AddComponent<AdsManager>().bannerBackground = BannerSpace.Build();
        var services = new GameObject("Services");
        services.AddComponent<AnalyticsManager>();
        services.AddComponent<RumbleManager>();
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<FocusNavigator>();

        var camera = CameraBuilder.Build(sound);
        var world = WorldBuilder.Build(sound);
        var rider = RiderBuilder.Build(BikeCatalogue.Default, sound);
        var (menu, logo) = MenuBuilder.Build();
        if (sound is not null) MenuBuilder.AddSound(menu, sound);
        MenuBuilder.AddRumble(menu, sound);
        var hud = HudBuilder.Build(sound);

        var input = new GameObject("TouchInput");
        input.AddComponent<TouchHandler>().playerBike = rider.bike;
        input.AddComponent<KeyboardHoldInput>();

        var controllerObject = new GameObject("GameController");
        var score = controllerObject.AddComponent<ScoreManager>();
        score.SoundEngineScript = sound;
        score.mainCamera = camera;
        score.frontWheel = rider.bike.transform.Find("FrontWheelRef")!.gameObject;
        score.scoreUI = hud.score;
        score.dailyUI = hud.daily;
        score.highestUI = hud.highest;
        score.multiplierUI = hud.multiplier;
        score.bestUI = hud.best;
        RideValues.Apply(score);

        var spawner = controllerObject.AddComponent<SilhouettesManager>();
        spawner.SoundEngineScript = sound;
        spawner.playerBike = rider.bike;
        spawner.silhouettePrefab = rider.silhouetteTemplate;
        RideValues.Apply(spawner);

        var game = controllerObject.AddComponent<GameController>();
        game.playerBike = rider.bike;
        game.hudCanvas = hud.canvas;
        game.startMenuCanvas = menu;
        game.logoCanvas = logo;
        game.mainCamera = camera;
        game.tutorial1 = hud.tutorial;
        game.diorama = world.diorama;
        game.scenery = world.scenery;
        game.fxWheel1 = rider.frontWheel;
        game.fxWheel2 = rider.backWheel;
        RideValues.Apply(game);
        OverlayBuilder.BuildPause(game, sound);
        OverlayBuilder.BuildQuit(sound);

        // The garage, its wallet and the development panel (the garage's own content).
        game.inventoryManager = Garage.GarageSceneContent.Add(menu, logo, hud.canvas, world.diorama, camera, spawner);
    }
}
