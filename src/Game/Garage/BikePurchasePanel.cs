using System.Globalization;
using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Input;
using Platform.UI;
using Wheelstand.Audio;

namespace Wheelstand.Garage;

/// <summary>
/// The purchase pop-up: offers an unowned bike or colour for coins and, when the player can pay,
/// plays the unlock (the picture drops, the lock opens, the bike revs, the picture brightens and
/// grows) before handing the purchase to the garage.
/// </summary>
public sealed class BikePurchasePanel : Component
{
    public InventoryBikeButton? originBikeButton;
    public ColorButton? originColorButton;

    /// <summary>True for a bike offer, false for a colour offer.</summary>
    public bool sourceIsBike;

    public int currentPrice;
    public Image? bikeImage;
    public Animator? bikeAnimator;
    public Animator? lockAnimator;
    public Animator? lockFXAnimator;
    public Animator? priceAnimator;
    public Text? priceText;
    public GameObject? buyButton;

    /// <summary>Names the offered model.</summary>
    public Text? titleText;

    /// <summary>A bike offer's picture before unlocking: a dark silhouette.</summary>
    public Color bikeBaseColor;

    public bool unlockingOngoing;
    public Vector2 bikeDefaultPosition;
    public Vector3 bikeDefaultScale;

    /// <summary>Called once by the garage's StartInit.</summary>
    public void InitOnDemand()
    {
        var image = transform.Find("PopUpPanel/BikeImage");
        bikeImage = image?.gameObject.GetComponent<Image>();
        bikeAnimator = image?.gameObject.GetComponent<Animator>();
        lockAnimator = transform.Find("PopUpPanel/BikeImage/Lock")?.gameObject.GetComponent<Animator>();
        lockFXAnimator = transform.Find("PopUpPanel/BikeImage/unlock_fx")?.gameObject.GetComponent<Animator>();
        var price = transform.Find("PopUpPanel/BuyButton/Price_text");
        priceText = price?.gameObject.GetComponent<Text>();
        priceAnimator = price?.gameObject.GetComponent<Animator>();
        buyButton = transform.Find("PopUpPanel/BuyButton")?.gameObject;
        bikeBaseColor = new Color(0f, 0f, 0f, 225f / 255f);
        if (bikeImage is null)
        {
            Log.Error("BikePurchasePanel : InitOnDemand : no picture at \"PopUpPanel/BikeImage\"");
            return;
        }
        bikeDefaultPosition = bikeImage.rectTransform.anchoredPosition;
        var scale = bikeImage.transform.localScale;
        bikeDefaultScale = new Vector3(scale.X, scale.Y, 0f);
    }

    /// <summary>Offers the bike model of <paramref name="button"/>; the garage has activated the pop-up.</summary>
    public void PopPurchasePanel(InventoryBikeButton button)
    {
        originBikeButton = button;
        sourceIsBike = true;
        Offer(button.myBike, bikeBaseColor);
    }

    /// <summary>Offers the colour of <paramref name="button"/>, shown in its own colours.</summary>
    public void PopPurchasePanel(ColorButton button)
    {
        originColorButton = button;
        sourceIsBike = false;
        Offer(button.myBike, Color.white);
    }

    void Offer(Bike? bike, Color tint)
    {
        if (bikeAnimator is not null) bikeAnimator.runtimeAnimatorController = bike?.imageAnimator;
        if (titleText is not null) titleText.text = bike?.standardVersion ?? "";
        var price = bike?.price ?? 0;
        if (priceText is not null) priceText.text = price.ToString(CultureInfo.InvariantCulture);
        currentPrice = price;
        lockAnimator?.Rebind();
        lockFXAnimator?.Rebind();
        buyButton?.SetActive(true);
        if (bikeImage is null) return;
        bikeImage.color = tint;
        bikeImage.rectTransform.anchoredPosition = bikeDefaultPosition;
        bikeImage.transform.localScale = bikeDefaultScale;
    }

    /// <summary>Bound to the buy button: refuses with a shake when the balance is short, else starts the unlock; ignored while an unlock runs.</summary>
    public void TryCoinsPurchase()
    {
        // A second press while the unlock runs would charge the same purchase twice.
        if (unlockingOngoing) return;
        var sound = Script_MainSoundSystem.instance;
        var balance = PlayerInventory.instance?.GetCoins() ?? 0;
        if (balance < currentPrice)
        {
            sound?.PlaySound_UI_BuyBikeFailed();
            priceAnimator?.SetTrigger("Denied");
            return;
        }
        sound?.PlaySound_UI_BuyButton();
        if (sourceIsBike) sound?.PlaySound_Reward_BuyBikeReward();
        else sound?.PlaySound_Reward_BuyColorReward();
        StartSequence(UnlockBike(), nameof(UnlockBike));
    }

    /// <summary>Bound to the close control and to the back key; refused while an unlock runs.</summary>
    public void ClosePopUp()
    {
        if (!unlockingOngoing) gameObject.SetActive(false);
    }

    // After every Update, so the garage has already seen this frame that the pop-up was open and
    // does not take the same key release as a press of its own back button.
    protected override void LateUpdate()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) ClosePopUp();
    }

    /// <summary>The unlock sequence: about 1.45 s, then the purchase goes to the garage.</summary>
    public IEnumerator<Wait> UnlockBike()
    {
        unlockingOngoing = true;
        buyButton?.SetActive(false);
        var picture = bikeImage?.rectTransform;
        var end = (picture?.anchoredPosition ?? bikeDefaultPosition) - new Vector2(0f, 70f);
        const float moveDuration = 0.3f;
        var j = 0f;
        while (j < moveDuration)
        {
            if (picture is not null) picture.anchoredPosition = Vector2.Lerp(bikeDefaultPosition, end, Math.Clamp(j / moveDuration, 0f, 1f));
            yield return Wait.NextFrame;
            j += Time.deltaTime;
        }

        lockAnimator?.SetTrigger("unlock");
        lockFXAnimator?.SetTrigger("unlock");
        yield return Wait.Seconds(0.75f);

        const float fadeDuration = 0.4f;
        var bank = BikesSounds.instance;
        if (sourceIsBike)
        {
            if (originBikeButton?.myBike is { } bike) bank?.PickBikeSounds(bike.soundID);
            bank?.PlayBikeShowRevving();
        }
        else if (originColorButton?.myBike is { } colour) bank?.PickBikeSounds(colour.soundID);
        var base32 = UnlockTint.ToBytes(bikeBaseColor);
        j = 0f;
        while (j < fadeDuration)
        {
            var t = Math.Clamp(j / fadeDuration, 0f, 1f);
            if (bikeImage is not null)
            {
                if (sourceIsBike) bikeImage.color = UnlockTint.TowardWhite(base32, t);
                var x = bikeDefaultScale.X + (1.1f - bikeDefaultScale.X) * t;
                var y = bikeDefaultScale.Y + (1.1f - bikeDefaultScale.Y) * t;
                bikeImage.transform.localScale = new Vector3(x, y, 0f);
            }
            yield return Wait.NextFrame;
            j += Time.deltaTime;
        }

        var garage = InventoryManager.instance;
        if (garage is null) Log.Error("BikePurchasePanel : UnlockBike : no garage to hand the purchase to");
        else if (sourceIsBike && originBikeButton is not null) garage.PurchaseConfirmed(originBikeButton);
        else if (!sourceIsBike && originColorButton is not null) garage.PurchaseConfirmed(originColorButton);
        unlockingOngoing = false;
    }
}
