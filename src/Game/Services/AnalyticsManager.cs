using Platform.Engine;
using Pomaro;

namespace Wheelstand.Services;

/// <summary>
/// The game's tuning values (fixed tables, case-sensitive keys, fixed defaults) and its reporting
/// point for game start and game end.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? instance;

    /// <summary>An analytics token identifier the debug panel shows; nothing sets it.</summary>
    public string fbTokenID = "";

    protected override void Awake() => SceneSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    public bool GetRemoteBool(string key) => key == "rewardedCoins_enabled";

    public int GetRemoteInt(string key) => key switch
    {
        "Default" => 0,
        "Default_B" => 30,
        "Oldie1" => 10,
        "Oldie1_B" => 5,
        "Dirt2" => 30,
        "Dirt2_B" => 15,
        "Roady1" => 75,
        "Roady1_B" => 30,
        "American1" => 175,
        "American1_B" => 50,
        "Racer1" => 300,
        "Racer1_B" => 80,
        "Dirt1" => 600,
        "Dirt1_B" => 80,
        "Scoot1" => 900,
        "Scoot1_B" => 80,
        "GP1" => 1200,
        "GP1_B" => 150,
        "Quad1" => 1500,
        "Quad1_B" => 150,
        "rewardedCoinsNumber" => 250,
        _ => 50,
    };

    public float GetRemoteFloat(string key) => key switch
    {
        "SilhouetteValidationAngle" => 17.5f,
        "WheelingSpeedInitial" => 0.1f,
        "WheelingSpeedMin" => -1.5f,
        "WheelingSpeedMax" => 1.5f,
        "AccelerationInitial" => 0.02f,
        "AccelerationIncrement" => 0.004f,
        "AccelerationMax" => 0.25f,
        "FallInitial" => 0.035f,
        "FallIncrement" => 0.006f,
        "FallMax" => 0.255f,
        _ => 0f,
    };

    /// <summary>A ride started: reported to the publisher SDK as level -1; the bike is not part of it.</summary>
    public void OnGameStart(string bikeName) => PomaroSDK.NotifyGameStart(-1);

    /// <summary>A game finished with <paramref name="score"/>: reported to the publisher SDK as a success.</summary>
    public void OnGameOver(int score) => PomaroSDK.NotifyGameEnd(score, true);
}
