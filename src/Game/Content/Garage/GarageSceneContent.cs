using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Garage;
using Wheelstand.Ride;
using Wheelstand.Services;

namespace Wheelstand.Content.Garage;

/// <summary>What the garage adds to the first scene: the wallet, the garage screen with its button on the start menu, and the development panel.</summary>
public static class GarageSceneContent
{
    /// <summary>
    /// Builds them into the scene being loaded; returns the garage for the ride controller to start.
    /// The debug panel finds the scenery and HUD parts it switches by their paths below <paramref name="diorama"/>,
    /// <paramref name="hud"/> and <paramref name="camera"/>.
    /// </summary>
    public static InventoryManager Add(Canvas startMenu, Canvas? logo, Canvas hud, GameObject diorama, Camera camera, SilhouettesManager spawner)
    {
        new GameObject("PlayerInventory").AddComponent<PlayerInventory>();
        var garage = GarageContent.Build(null, GarageCatalogue.bikes);
        GarageContent.BuildMenuButton(startMenu, logo, garage);

        var debug = DebugPanelContent.Build();
        var d = diorama.transform;
        var h = hud.transform;
        debug.buildings = Part(d, "Buildings");
        debug.buildingsFences = Part(d, "Fences");
        debug.trees = Part(d, "Trees");
        debug.roadSides = Part(d, "RoadSides");
        debug.npcs = Part(d, "scenery/People");
        debug.background = Part(d, "Background");
        debug.clouds = Part(d, "Clouds");
        debug.birds = Part(d, "Birds");
        debug.road = Part(d, "Road");
        debug.grass = Part(d, "Grass");
        debug.tipe = Part(d, "scenery/Kid");
        debug.sun = Part(camera.transform, "PostProAnim/Sun");
        debug.dailyScore = Part(h, "Panel/DailyText/ScoreText");
        debug.highestScore = Part(h, "Panel/HighestText/ScoreText");
        debug.dailyHighestText = Part(h, "Panel");
        debug.multiplier = Part(h, "ScoreUI/Multiplier");
        debug.fxMultiplier = Part(h, "ComboMeter");
        debug.currentScoreText = Part(h, "ScoreUI");
        debug.StartMenuCanvas = startMenu;
        debug.InventoryCanvas = garage.GetComponent<Canvas>();
        debug.silhouettesManager = spawner;
        return garage.GetComponent<InventoryManager>()!;
    }

    static GameObject? Part(Transform root, string path)
    {
        var found = root.Find(path)?.gameObject;
        if (found is null) Log.Warning($"GarageSceneContent : the debug panel has nothing at \"{root.gameObject.name}/{path}\" to switch");
        return found;
    }
}
