using Platform.Engine;
using Platform.Input;
using Platform.Storage;
using Platform.UI;
using Wheelstand.Content.Garage;
using Wheelstand.Garage;
using Wheelstand.Services;

namespace Wheelstand.Tests.Garage;

/// <summary>
/// The garage as the first scene builds it (wallet, tuning, haptics, event system, a start menu with
/// the garage button), in a headless world with its own preference folder, started the way the ride
/// controller starts it. Disposing takes the scene down first, so the wallet's class-wide event keeps
/// no listener of a world that is gone.
/// </summary>
sealed class GarageScene : IDisposable
{
    readonly TempFolder? ownFolder;

    /// <summary>Builds the scene; <paramref name="seed"/> may store preferences first, as an earlier run would have.</summary>
    public GarageScene(Action<PreferenceStore>? seed = null, Func<BikeList>? catalogue = null, string? prefsFolder = null)
    {
        if (prefsFolder is null)
        {
            ownFolder = new TempFolder();
            prefsFolder = ownFolder.path;
        }
        if (seed is not null)
        {
            var before = new PreferenceStore(prefsFolder);
            seed(before);
            before.Save();
        }
        t = new TestWorld(prefsFolder);
        GameObject garageObject = null!;
        t.Load(() =>
        {
            var services = new GameObject("Services");
            services.AddComponent<AnalyticsManager>();
            services.AddComponent<RumbleManager>();
            new GameObject("EventSystem").AddComponent<EventSystem>();
            new GameObject("PlayerInventory").AddComponent<PlayerInventory>();
            var menuObject = new GameObject("StartMenuCanvas");
            menuObject.AddComponent<RectTransform>();
            menu = menuObject.AddComponent<Canvas>();
            garageObject = GarageContent.Build(null, (catalogue ?? TestCatalogue.Make)());
            GarageContent.BuildMenuButton(menu, null, garageObject);
        });
        garage = garageObject.GetComponent<InventoryManager>()!;
        garage.StartInit();
        garage.EndInit();
        t.Step();
    }

    public TestWorld t { get; }
    public World world => t.world;
    public Canvas menu { get; private set; } = null!;
    public InventoryManager garage { get; }
    public PlayerInventory wallet => PlayerInventory.instance!;
    public BikePurchasePanel popUp => garage.purchasePanel!;
    public PreferenceStore prefs => world.prefs;
    public bool popUpOpen => popUp.gameObject.activeInHierarchy;
    public bool garageOpen => garage.gameObject.activeInHierarchy;

    public GameObject Find(string path) => world.FindPath(path) ?? throw new InvalidOperationException("no object at " + path);

    /// <summary>A tap on the object, as the event system delivers it.</summary>
    public void Tap(GameObject go) => Xunit.Assert.True(EventSystem.current!.SendClick(go), "nothing to click on " + go.name);

    public void OpenGarage()
    {
        Tap(Find("StartMenuCanvas/GarageButton"));
        t.Step();
    }

    public InventoryBikeButton BikeButton(string model) => garage.bikeButtons.Single(b => b.myBike!.standardVersion == model);

    public ColorButton[] ColorButtons() =>
        garage.colorsContent!.GetComponentsInChildren<ColorButton>(includeInactive: true).Where(c => !c.gameObject.destroyed).ToArray();

    public ColorButton ColorButton(string entry) => ColorButtons().Single(c => c.myBike!.name == entry);

    /// <summary>Releases the back key this frame.</summary>
    public void BackKey()
    {
        world.input.SetKey(KeyCode.Escape, true);
        t.Step();
        world.input.SetKey(KeyCode.Escape, false);
        t.Step();
    }

    public void Dispose()
    {
        foreach (var root in world.rootObjects.ToArray()) Component.Destroy(root);
        t.Step();
        t.Dispose();
        ownFolder?.Dispose();
    }
}
