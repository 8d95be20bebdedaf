using Platform.Animation;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Services;

namespace Wheelstand.Garage;

/// <summary>
/// A garage button for one colour of the selected model. Its image's own material carries the
/// entry's two swatch colours as "_Color1" and "_Color2"; a press is passed on through <see cref="iAmPressed"/>.
/// </summary>
public sealed class ColorButton : Component
{
    public delegate void ButtonPressed(ColorButton button);

    public bool isBought;

    /// <summary>The entry (standard or variant) this colour stands for.</summary>
    public Bike? myBike;

    public event ButtonPressed? iAmPressed;

    public void SetBike(Bike bike)
    {
        myBike = bike;
        // Its own copy of the material, so buttons do not share colours.
        var material = GetComponent<Image>()?.material;
        if (material is null) return;
        material.SetColor("_Color1", bike.color1);
        material.SetColor("_Color2", bike.color2);
    }

    public void HasBeenBought()
    {
        isBought = true;
        var lockImage = GarageFind.Child<Image>(transform, "LockIcon");
        if (lockImage is not null) lockImage.enabled = false;
    }

    /// <summary>Bound to the button's click.</summary>
    public void Pressed()
    {
        Log.Info("PRESSED");
        if (iAmPressed is null) return;
        Log.Info("PRESSED PART 2");
        iAmPressed(this);
        var sound = Script_MainSoundSystem.instance;
        if (isBought) sound?.PlaySound_UI_SwitchColor();
        else sound?.PlaySound_UI_ColorNotBought();
        RumbleManager.instance?.TriggerImpactLight();
    }

    public void Select() => GetComponent<Animator>()?.SetTrigger("Pressed");

    public void Unselect() => GetComponent<Animator>()?.SetTrigger("Normal");
}
