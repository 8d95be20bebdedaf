using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Garage;

/// <summary>
/// One entry of the bike catalogue: identity, look, offsets, sound set, price and swatch colours.
/// A model's colour variants are entries of their own that name the model's standard entry.
/// </summary>
public sealed class Bike
{
    /// <summary>Unique name: the owned-list element, the price key and the "lastSelectedBike" value.</summary>
    public string name = "";

    /// <summary>The model's standard entry (this entry's own name for a standard entry).</summary>
    public string standardVersion = "";

    /// <summary>Drives the bike's sprite during a ride.</summary>
    public AnimatorController? spriteAnimator;

    /// <summary>Drives the entry's pictures in the garage.</summary>
    public AnimatorController? imageAnimator;

    /// <summary>The picture of both wheels.</summary>
    public Sprite? wheel;

    public int wheelOrderInLayer;
    public float frontWheelXOffset;
    public float characterYOffset;
    public float characterXOffset;
    public float fxFireXOffset;
    public float fxFireYOffset;

    /// <summary>Coins; replaced at garage start-up by the tuning value of <see cref="name"/>.</summary>
    public int price;

    /// <summary>Sound set: 0 light, 1 medium, 2 heavy, 3 sport, 4 quad, 5 harley.</summary>
    public int soundID;

    /// <summary>Swatch colours of the entry's colour button, authored as 0–255 channels (<see cref="Color.FromBytes"/>).</summary>
    public Color color1;
    public Color color2;
}
