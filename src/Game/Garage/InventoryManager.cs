using System.Globalization;
using Platform.Animation;
using Platform.Engine;
using Platform.Input;
using Platform.Storage;
using Platform.UI;
using Wheelstand.Services;

namespace Wheelstand.Garage;

/// <summary>
/// The garage screen. At start-up it prices and sorts the catalogue, builds one button per bike
/// model, dresses the rider with the last chosen entry and keeps the affordability marker; while
/// shown it chooses owned bikes and colours at once and offers the others in the purchase pop-up.
/// It also pays the coins of a watched rewarded video.
/// </summary>
public sealed partial class InventoryManager : Component
{
    public static InventoryManager? instance;

    public BikeList bikeList = new();
    public InventoryBikeButton? inventoryBikeButtonTemplate;
    public ColorButton? colorButtonTemplate;

    /// <summary>Lit when something unowned is affordable.</summary>
    public Image? notifIcon;

    /// <summary>Coins per rewarded video; the tuning value replaces it each time the garage opens.</summary>
    public int rewardedNumberOfCoins = 10;

    public List<InventoryBikeButton> bikeButtons = new();
    public List<Bike> standardBikes = new();
    public List<Bike> variantBikes = new();
    public GameObject? inventoryBikeContent;
    public GameObject? colorsContent;
    public GameObject? rewardedButton;

    /// <summary>The large preview of the chosen entry.</summary>
    public Animator? bikeAnimator1;

    public BikePurchasePanel? purchasePanel;
    public Scrollbar? scrollBar;
    public EventTrigger? backButton;

    /// <summary>Position, in <see cref="standardBikes"/>, of the model in the preview.</summary>
    public int indexBikeScroll;

    /// <summary>Lowest price of an unowned bike; 0 means none.</summary>
    public int lowestPrice;

    /// <summary>When the garage object is created (the ride controller calls it).</summary>
    public void StartInit()
    {
        if (!SceneSingleton.Claim(ref instance, this)) return;
        inventoryBikeContent = transform.Find("Panel/InventoryViewport/BikesContent")?.gameObject;
        colorsContent = transform.Find("Panel/ColorsViewport/ColorsContent")?.gameObject;
        rewardedButton = transform.Find("UIPanel/VideoRewardedButton")?.gameObject;
        bikeAnimator1 = transform.Find("UIPanel/BikeImage")?.gameObject.GetComponent<Animator>();
        purchasePanel = transform.Find("PopUpPurchasePaneyl")?.gameObject.GetComponent<BikePurchasePanel>();
        scrollBar = transform.Find("Panel/BikesScrollbar")?.gameObject.GetComponent<Scrollbar>();
        backButton = transform.Find("UIPanel/BackButton")?.gameObject.GetComponent<EventTrigger>();
        if (inventoryBikeContent is null || colorsContent is null || purchasePanel is null)
            Log.Error("InventoryManager : StartInit : the garage lacks its bike list, colour list or purchase pop-up");
        purchasePanel?.InitOnDemand();
    }

    /// <summary>Once before the first frame (the ride controller calls it).</summary>
    public void EndInit()
    {
        SortBikeList();
        GenInventory();
        SetSelectedBikeOnStartup();
        PlayerInventory.coinsUpdated += OnCoinsUpdated;
        subscribedIn = World.Current;
        OnCoinsUpdated();
        transform.Find("UIPanel/CoinsText")?.gameObject.GetComponent<CoinsUI>()?.StartInit();
    }

    // The wallet's event is class-wide: a garage that is gone must not be called by it. One that was
    // never opened is never woken, so it also leaves at the first call from another world.
    World? subscribedIn;

    protected override void OnDestroy()
    {
        PlayerInventory.coinsUpdated -= OnCoinsUpdated;
        subscribedIn = null;
        SceneSingleton.Release(ref instance, this);
    }

    /// <summary>Opens the garage (the start menu's garage button calls it).</summary>
    public void DisplayInventory()
    {
        gameObject.SetActive(true);
        SetScrollbarPosition();
        if (colorsContent is not null)
            foreach (var button in ColorButtons())
                if (IsModelChoice(button.myBike)) button.Select();
        var tuning = AnalyticsManager.instance;
        rewardedButton?.SetActive(tuning?.GetRemoteBool("rewardedCoins_enabled") ?? false);
        rewardedNumberOfCoins = tuning?.GetRemoteInt("rewardedCoinsNumber") ?? rewardedNumberOfCoins;
        var label = rewardedButton?.transform.Find("CoinsText")?.gameObject.GetComponent<Text>();
        if (label is not null) label.text = "+" + rewardedNumberOfCoins.ToString(CultureInfo.InvariantCulture);
    }

    // The back key presses the back button, unless the pop-up is open (it takes the key itself).
    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        if (purchasePanel is not null && (purchasePanel.gameObject.activeSelf || purchasePanel.isActiveAndEnabled)) return;
        if (backButton is not null) EventSystem.current?.SendClick(backButton.gameObject);
    }

    /// <summary>Asks the ads glue for a rewarded video that pays coins (the rewarded-coins button calls it).</summary>
    public void RewardedButtonCoinsPressed()
    {
        if (AdsManager.instance is { } ads) ads.TryShowRewardedCoins();
        else Log.Info("InventoryManager : RewardedButtonCoinsPressed : no ads glue; no video to show");
    }

    /// <summary>Pays <see cref="rewardedNumberOfCoins"/> after <paramref name="frames"/> frames (the ads glue starts it after a watched video).</summary>
    public IEnumerator<Wait> WaitAndAddCoins(int frames)
    {
        for (var i = 0; i < frames; i++) yield return Wait.NextFrame;
        PlayerInventory.instance?.AddCoins(rewardedNumberOfCoins);
    }

    public void RewardedCoinsCompleted() => StartSequence(WaitAndAddCoins(5), nameof(WaitAndAddCoins));

    /// <summary>A video that was not watched to the end pays nothing.</summary>
    public void RewardedCoinsFailed() { }

    /// <summary>Scrolls the bike list to the model in the preview; a single model stands at 0.</summary>
    public void SetScrollbarPosition()
    {
        if (scrollBar is null) return;
        scrollBar.value = standardBikes.Count > 1 ? indexBikeScroll / (float)(standardBikes.Count - 1) : 0f;
    }

    /// <summary>The marker is lit exactly when an unowned bike is priced and the balance reaches it.</summary>
    public void OnCoinsUpdated()
    {
        if (subscribedIn is not null && subscribedIn != World.Current)
        {
            PlayerInventory.coinsUpdated -= OnCoinsUpdated;
            subscribedIn = null;
            return;
        }
        if (notifIcon is null) return;
        notifIcon.enabled = lowestPrice >= 1 && (PlayerInventory.instance?.GetCoins() ?? 0) >= lowestPrice;
    }

    IEnumerable<ColorButton> ColorButtons()
    {
        var content = colorsContent!.transform;
        for (var i = 0; i < content.childCount; i++)
        {
            var child = content.GetChild(i).gameObject;
            if (!child.destroyed && child.GetComponent<ColorButton>() is { } button) yield return button;
        }
    }

    static bool IsOwned(Bike bike) =>
        bike.name == "Default" || (PlayerInventory.instance?.GetOwnedBikesNames().Contains(bike.name) ?? false);
}
