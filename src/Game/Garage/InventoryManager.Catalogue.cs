using Platform.Engine;
using Platform.Storage;
using Wheelstand.Services;

namespace Wheelstand.Garage;

// Building the garage from the catalogue, choosing entries and completing purchases.
public sealed partial class InventoryManager
{
    /// <summary>Prices every entry from the tuning values, then sorts the catalogue by price (not stable).</summary>
    public void SortBikeList()
    {
        var tuning = AnalyticsManager.instance;
        if (tuning is null) Log.Warning("InventoryManager : SortBikeList : no tuning values; the authored prices stand");
        else
            foreach (var bike in bikeList.bikes)
                bike.price = tuning.GetRemoteInt(bike.name);
        bikeList.bikes.Sort(SortByPrice);
    }

    public int SortByPrice(Bike b1, Bike b2) => b1.price.CompareTo(b2.price);

    /// <summary>One button per model, the variants set aside, the lowest price of what is not owned.</summary>
    public void GenInventory()
    {
        lowestPrice = 0;
        if (inventoryBikeButtonTemplate is null || inventoryBikeContent is null)
        {
            Log.Error("InventoryManager : GenInventory : no bike button template or bike list to build into");
            return;
        }
        foreach (var entry in bikeList.bikes)
        {
            if (entry.standardVersion != entry.name)
            {
                variantBikes.Add(entry);
                // With lowestPrice still 0 a colour never sets it.
                if (!IsOwned(entry) && entry.price < lowestPrice) lowestPrice = entry.price;
                continue;
            }
            standardBikes.Add(entry);
            var button = Instantiate(inventoryBikeButtonTemplate, inventoryBikeContent.transform);
            // Named after its model, so a script or a test can find it by path.
            button.gameObject.name = entry.name;
            button.SetBike(entry);
            if (IsOwned(entry))
            {
                button.HasBeenBought();
                if (PlayerPrefs.HasKey(entry.name))
                {
                    var stored = PlayerPrefs.GetString(entry.name);
                    if (FindEntry(stored) is { } chosen) button.SetBike(chosen);
                    else Log.Warning($"InventoryManager : GenInventory : \"{entry.name}\" names no entry (\"{stored}\"); its button shows the standard look");
                }
            }
            else if (lowestPrice == 0 || entry.price < lowestPrice) lowestPrice = entry.price;
            button.iAmPressed += ButtonPressed;
            bikeButtons.Add(button);
        }
    }

    /// <summary>The last chosen entry, or the first of the sorted catalogue; the rider is dressed with it.</summary>
    public void SetSelectedBikeOnStartup()
    {
        Bike? chosen = null;
        if (PlayerPrefs.HasKey("lastSelectedBike"))
        {
            var stored = PlayerPrefs.GetString("lastSelectedBike");
            chosen = FindEntry(stored);
            if (chosen is null) Log.Warning($"InventoryManager : SetSelectedBikeOnStartup : \"lastSelectedBike\" names no entry (\"{stored}\"); the first bike is chosen");
        }
        if (bikeList.bikes.Count == 0)
        {
            Log.Error("InventoryManager : SetSelectedBikeOnStartup : the catalogue is empty");
            return;
        }
        chosen ??= bikeList.bikes[0];
        SetSelectedBike(chosen);
        PlayerInventory.instance?.ChangeCurrentBike(chosen);
    }

    /// <summary>Shows <paramref name="bike"/> in the preview with its model's colours, the standard look first.</summary>
    public void SetSelectedBike(Bike bike)
    {
        if (colorsContent is not null)
            for (var i = 0; i < colorsContent.transform.childCount; i++) Destroy(colorsContent.transform.GetChild(i).gameObject);
        var standard = StandardOf(bike);
        if (bikeAnimator1 is not null) bikeAnimator1.runtimeAnimatorController = bike.imageAnimator;
        indexBikeScroll = standard is null ? 0 : standardBikes.IndexOf(standard);
        if (standard is not null) CreateColorButton(standard);
        foreach (var variant in variantBikes)
            if (variant.standardVersion == bike.standardVersion) CreateColorButton(variant);
    }

    public void SetSelectedColor(ColorButton button)
    {
        if (button.myBike is not { } bike) return;
        if (bikeAnimator1 is not null) bikeAnimator1.runtimeAnimatorController = bike.imageAnimator;
        var standard = StandardOf(bike);
        indexBikeScroll = standard is null ? 0 : standardBikes.IndexOf(standard);
    }

    public void CreateColorButton(Bike bike)
    {
        if (colorButtonTemplate is null || colorsContent is null) return;
        var button = Instantiate(colorButtonTemplate, colorsContent.transform);
        button.gameObject.name = bike.name;
        button.SetBike(bike);
        if (IsOwned(bike))
        {
            button.HasBeenBought();
            if (IsModelChoice(bike)) button.Select();
        }
        button.iAmPressed += ButtonPressed;
    }

    /// <summary>An owned model is chosen at once; another one is offered in the pop-up.</summary>
    public void ButtonPressed(InventoryBikeButton button)
    {
        if (button.myBike is not { } bike) return;
        if (button.isBought)
        {
            PlayerInventory.instance?.ChangeCurrentBike(bike);
            SetSelectedBike(bike);
        }
        else OpenPopUp()?.PopPurchasePanel(button);
    }

    /// <summary>An owned colour is chosen at once and shown on its model's button; another one is offered in the pop-up.</summary>
    public void ButtonPressed(ColorButton button)
    {
        if (button.myBike is not { } bike) return;
        if (!button.isBought)
        {
            OpenPopUp()?.PopPurchasePanel(button);
            return;
        }
        PlayerInventory.instance?.ChangeCurrentBike(bike);
        SetSelectedColor(button);
        if (colorsContent is not null)
            foreach (var other in ColorButtons()) other.Unselect();
        button.Select();
        ButtonOfModel(bike)?.SetBike(bike);
    }

    /// <summary>The unlock of a bike is over: record it and show the bike.</summary>
    public void PurchaseConfirmed(InventoryBikeButton button)
    {
        if (button.myBike is not { } bike) return;
        button.HasBeenBought();
        DetermineLowestPriceInList();
        PlayerInventory.instance?.BoughtNewBike(bike);
        SetSelectedBike(bike);
    }

    /// <summary>The unlock of a colour is over: record it, show it, and dress its model's button with it.</summary>
    public void PurchaseConfirmed(ColorButton button)
    {
        if (button.myBike is not { } bike) return;
        button.HasBeenBought();
        DetermineLowestPriceInList();
        PlayerInventory.instance?.BoughtNewBike(bike);
        SetSelectedBike(bike);
        ButtonOfModel(bike)?.SetBike(bike);
    }

    /// <summary>The lowest price among the bike buttons not bought (colours are not counted); 0 when all are owned.</summary>
    public void DetermineLowestPriceInList()
    {
        lowestPrice = 0;
        foreach (var button in bikeButtons)
            if (!button.isBought && (lowestPrice == 0 || button.myPrice < lowestPrice)) lowestPrice = button.myPrice;
    }

    BikePurchasePanel? OpenPopUp()
    {
        purchasePanel?.gameObject.SetActive(true);
        return purchasePanel;
    }

    InventoryBikeButton? ButtonOfModel(Bike bike)
    {
        foreach (var b in bikeButtons)
            if (b.myBike?.standardVersion == bike.standardVersion) return b;
        return null;
    }

    Bike? StandardOf(Bike bike)
    {
        foreach (var s in standardBikes)
            if (s.name == bike.standardVersion) return s;
        Log.Error($"InventoryManager : \"{bike.name}\" names no standard entry \"{bike.standardVersion}\"");
        return null;
    }

    Bike? FindEntry(string name)
    {
        foreach (var b in bikeList.bikes)
            if (b.name == name) return b;
        return null;
    }

    // The entry stored as its model's last choice.
    static bool IsModelChoice(Bike? bike) =>
        bike is not null && PlayerPrefs.HasKey(bike.standardVersion) && PlayerPrefs.GetString(bike.standardVersion) == bike.name;
}
