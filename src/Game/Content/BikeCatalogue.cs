using Platform.Animation;
using Wheelstand.Content.Art;
using Wheelstand.Garage;

namespace Wheelstand.Content;

/// <summary>The bike catalogue asset. It holds the standard bike; the garage adds the others.</summary>
public static class BikeCatalogue
{
    static BikeList? list;

    /// <summary>The catalogue, made once.</summary>
    public static BikeList bikes => list ??= Make();

    /// <summary>The entry every player owns.</summary>
    public static Bike Default => bikes.bikes[0];

    static BikeList Make()
    {
        var catalogue = new BikeList();
        catalogue.bikes.Add(new Bike
        {
            name = "Default",
            standardVersion = "Default",
            spriteAnimator = RideAnimations.EngineShiver,
            imageAnimator = Picture("Default"),
            wheel = BikeArt.Wheel("Default"),
            wheelOrderInLayer = 9,
            price = 0,
            soundID = 0,
            color1 = BikeArt.Color1("Default"),
            color2 = BikeArt.Color2("Default"),
        });
        return catalogue;
    }

    // The garage shows an entry through this: its preview picture, held.
    static AnimatorController Picture(string entry)
    {
        var c = new AnimatorController("Picture " + entry);
        c.AddState("Show", new AnimationClip("Show " + entry, 1f)
            .AddCurve("", AnimatedProperty.SpriteFrame(new[] { BikeArt.Preview(entry) }), Curve.Constant(0f, 1f, 0f)));
        return c;
    }
}
