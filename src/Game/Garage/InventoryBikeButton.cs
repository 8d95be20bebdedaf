using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Services;

namespace Wheelstand.Garage;

/// <summary>
/// A garage button for one bike model: its picture, name, price and lock. It shows the model's
/// standard entry, or the colour last chosen for the model; a press is passed on through <see cref="iAmPressed"/>.
/// </summary>
public sealed class InventoryBikeButton : Component
{
    public delegate void ButtonPressed(InventoryBikeButton button);

    /// <summary>The bike picture.</summary>
    public Image? myIcon;

    public string myName = "";
    public int myPrice;

    /// <summary>Animates the picture with the shown entry's image animation.</summary>
    public Animator? myAnimator;

    public bool isBought;

    /// <summary>The entry shown: the standard one or the colour variant last chosen for the model.</summary>
    public Bike? myBike;

    /// <summary>The labels that show <see cref="myName"/> and <see cref="myPrice"/>.</summary>
    public Text? nameText, priceText;

    public event ButtonPressed? iAmPressed;

    public void SetBike(Bike b)
    {
        myBike = b;
        SetAnimator(b.imageAnimator);
        SetName(b.name);
        SetPrice(b.price);
        // The button stands for the model, whichever of its colours it shows.
        if (nameText is not null) nameText.text = b.standardVersion;
    }

    /// <summary>The model is owned: the lock goes and the picture shows in its colours.</summary>
    public void HasBeenBought()
    {
        isBought = true;
        var lockImage = GarageFind.Child<Image>(transform, "InventoryBikeButtonLock");
        if (lockImage is not null) lockImage.enabled = false;
        if (myIcon is not null) myIcon.color = Color.white;
        if (priceText is not null) priceText.gameObject.SetActive(false);
    }

    /// <summary>Bound to the button's click; nothing happens while nobody listens.</summary>
    public void Pressed()
    {
        if (iAmPressed is null) return;
        iAmPressed(this);
        Script_MainSoundSystem.instance?.PlaySound_UI_InventorySelect();
        RumbleManager.instance?.TriggerImpactLight();
    }

    public void SetIcon(Sprite? sprite)
    {
        if (myIcon is not null) myIcon.sprite = sprite;
    }

    public void SetPrice(int price)
    {
        myPrice = price;
        if (priceText is not null) priceText.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetName(string text)
    {
        myName = text;
        if (nameText is not null) nameText.text = text;
    }

    public void SetAnimator(AnimatorController? controller)
    {
        if (myAnimator is not null) myAnimator.runtimeAnimatorController = controller;
    }
}
