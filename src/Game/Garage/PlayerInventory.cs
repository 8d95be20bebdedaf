using Platform.Engine;
using Platform.Storage;
using Platform.Vendors.StringArray;
using Wheelstand.Ride;
using Wheelstand.Services;

namespace Wheelstand.Garage;

/// <summary>
/// The wallet: the coin balance and the bought entries, kept in the preference store, and the
/// choice of the entry the rider uses. Every change of the balance is stored at once and announced
/// through <see cref="coinsUpdated"/>.
/// </summary>
public sealed class PlayerInventory : Component
{
    public delegate void CoinsUpdated();

    public static PlayerInventory? instance;

    /// <summary>Raised after every change of <see cref="coins"/>.</summary>
    public static event CoinsUpdated? coinsUpdated;

    /// <summary>The balance; 0 until loaded.</summary>
    public int coins;

    /// <summary>Names of the bought entries, in order of purchase.</summary>
    public List<string> ownedBikes = new();

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(ref instance, this)) return;
        Load();
    }

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    void Load()
    {
        switch (PlayerPrefs.KindOf("coins"))
        {
            case PreferenceKind.None: break;
            case PreferenceKind.Int: coins = PlayerPrefs.GetInt("coins"); break;
            // The stored value stays as it is until the balance next changes.
            default: Log.Warning($"PlayerInventory : \"coins\" holds a {PlayerPrefs.KindOf("coins")}, not a whole number; the balance starts at 0"); break;
        }
        ownedBikes.AddRange(ArrayPrefs.GetStringArray("ownedBikes"));
    }

    public void AddCoins(int newCoins)
    {
        // A balance near the top stays at the top instead of wrapping negative.
        coins = (int)Math.Clamp((long)coins + newCoins, int.MinValue, int.MaxValue);
        PlayerPrefs.SetInt("coins", coins);
        coinsUpdated?.Invoke();
    }

    /// <summary>Takes coins without a lower bound: callers check the balance first.</summary>
    public void RemoveCoins(int coinsGone)
    {
        coins -= coinsGone;
        PlayerPrefs.SetInt("coins", coins);
        coinsUpdated?.Invoke();
    }

    /// <summary>Records a purchase: the owned list, then the balance, then the choice.</summary>
    public void BoughtNewBike(Bike newBike)
    {
        ownedBikes.Add(newBike.name);
        ArrayPrefs.SetStringArray("ownedBikes", ownedBikes);
        RemoveCoins(newBike.price);
        ChangeCurrentBike(newBike);
    }

    /// <summary>Dresses the rider with <paramref name="newBike"/> and stores it as the last choice, overall and for its model.</summary>
    public void ChangeCurrentBike(Bike newBike)
    {
        PlayerBike.instance?.ChangeBike(newBike);
        PlayerPrefs.SetString("lastSelectedBike", newBike.name);
        PlayerPrefs.SetString(newBike.standardVersion, newBike.name);
    }

    public int GetCoins() => coins;

    /// <summary>The live owned list (not a copy); readers only test membership.</summary>
    public List<string> GetOwnedBikesNames() => ownedBikes;
}
