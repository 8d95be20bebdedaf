using Platform.Device;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Garage;
using Wheelstand.Ride;

namespace Wheelstand.Services;

/// <summary>
/// The development panel on the start menu: hides or shows scenery layers and HUD parts (to judge
/// the look and the frame rate), stops or restores the silhouettes, adds coins, resets the bests and
/// shows the analytics token. A build without the development flag switches it off at creation.
/// </summary>
public sealed class DebugManager : Component
{
    public static DebugManager? instance;

    public GameObject? buildings, buildingsFelt, buildingsFences, trees, roadSides, npcs, background, clouds, birds, road, grass, tipe, sun;
    public GameObject? dailyScore, highestScore, dailyHighestText, multiplier, fxMultiplier, currentScoreText;
    public Canvas? StartMenuCanvas, InventoryCanvas;
    public Canvas? myCanvas;
    public InputField? fbTokenIDText;
    public SilhouettesManager? silhouettesManager;
    public int defaultSimultaneousSilhouettes;

    protected override void Awake()
    {
        if (!DeviceInfo.isDevelopmentBuild)
        {
            gameObject.SetActive(false);
            return;
        }
        if (!SceneSingleton.Claim(ref instance, this)) return;
        myCanvas = GetComponent<Canvas>();
        if (silhouettesManager is not null) defaultSimultaneousSilhouettes = silhouettesManager.simultaneousSilhouettes;
        StartSequence(ShowTokenID(), nameof(ShowTokenID));
    }

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    // Shown on the start menu only: never during a ride or over the garage.
    protected override void Update()
    {
        if (myCanvas is null) return;
        if ((GameController.instance?.isStarted ?? false) || (InventoryCanvas?.isActiveAndEnabled ?? false)) myCanvas.enabled = false;
        else if (StartMenuCanvas?.isActiveAndEnabled ?? false) myCanvas.enabled = true;
    }

    static readonly Func<bool> tokenKnown = () => AnalyticsManager.instance is { fbTokenID.Length: > 0 };

    IEnumerator<Wait> ShowTokenID()
    {
        yield return Wait.Until(tokenKnown);
        if (fbTokenIDText is not null) fbTokenIDText.text = AnalyticsManager.instance!.fbTokenID;
    }

    /// <summary>Every scenery layer and HUD part on or off; the silhouettes with them.</summary>
    public void SwitchAll(bool on)
    {
        foreach (var go in Switchable()) go?.SetActive(on);
        if (silhouettesManager is not null) silhouettesManager.simultaneousSilhouettes = on ? defaultSimultaneousSilhouettes : 0;
    }

    public void SwitchBuildings()
    {
        Flip(buildings);
        Flip(buildingsFelt);
        Flip(buildingsFences);
    }

    public void SwitchTrees() => Flip(trees);
    public void SwitchRoadSides() => Flip(roadSides);
    public void SwitchNPCs() => Flip(npcs);
    public void SwitchBackground() => Flip(background);
    public void SwitchClouds() => Flip(clouds);
    public void SwitchBirds() => Flip(birds);
    public void SwitchRoad() => Flip(road);
    public void SwitchGrass() => Flip(grass);
    public void SwitchTipe() => Flip(tipe);
    public void SwitchSun() => Flip(sun);
    public void SwitchDailyScore() => Flip(dailyScore);
    public void SwitchHighestScore() => Flip(highestScore);
    public void SwitchDailyHighestText() => Flip(dailyHighestText);
    public void SwitchMultiplier() => Flip(multiplier);
    public void SwitchFxMultiplier() => Flip(fxMultiplier);
    public void SwitchCurrentScoreText() => Flip(currentScoreText);

    /// <summary>No silhouettes, or the count the spawner started with.</summary>
    public void SwitchSilhouettes()
    {
        if (silhouettesManager is null) return;
        silhouettesManager.simultaneousSilhouettes =
            silhouettesManager.simultaneousSilhouettes == defaultSimultaneousSilhouettes ? 0 : defaultSimultaneousSilhouettes;
    }

    public void Add10000Coins() => PlayerInventory.instance?.AddCoins(10000);

    public void ResetDailyScore() => GameController.instance?.DEBUG_ResetDailyScore();

    public void ResetHighestScore() => GameController.instance?.DEBUG_ResetHighestScore();

    GameObject?[] Switchable() => new[]
    {
        buildings, buildingsFelt, buildingsFences, trees, roadSides, npcs, background, clouds, birds, road, grass, tipe, sun,
        dailyScore, highestScore, dailyHighestText, multiplier, fxMultiplier, currentScoreText,
    };

    static void Flip(GameObject? go) => go?.SetActive(!go.activeSelf);
}
