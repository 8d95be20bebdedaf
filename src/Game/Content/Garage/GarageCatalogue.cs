using Platform.Animation;
using Wheelstand.Content.Art;
using Wheelstand.Garage;

namespace Wheelstand.Content.Garage;

/// <summary>
/// The bike catalogue asset: the ten models, each with its "_B" colour, drawn by the art. Offsets
/// move the rider, the front wheel and the exhaust fire from where the standard bike puts them to
/// where this model has its seat, front axle and exhaust; prices come from the tuning values.
/// </summary>
public static class GarageCatalogue
{
    /// <summary>The drawing order of the wheels: behind the body (10) on two-wheelers, in front of it on the quad.</summary>
    const int WheelsBehind = 9, WheelsInFront = 11;

    static BikeList? list;

    /// <summary>The catalogue, made once; its first entry is the standard bike the rider is built with.</summary>
    public static BikeList bikes => list ??= Make();

    /// <summary>The sound set of each model: 0 light, 1 medium, 2 heavy, 3 sport, 4 quad, 5 harley.</summary>
    public static int SoundSetOf(string model) => model switch
    {
        "Default" => 0,
        "Oldie1" => 2,    // a big old single that thumps
        "Dirt2" => 0,
        "Roady1" => 1,
        "American1" => 5,
        "Racer1" => 1,
        "Dirt1" => 3,     // a motocross bike screams like a sport engine
        "Scoot1" => 0,
        "GP1" => 3,
        "Quad1" => 4,
        _ => 1,
    };

    static BikeList Make()
    {
        var catalogue = new BikeList();
        var standard = BikeCatalogue.Default;
        catalogue.bikes.Add(standard);
        foreach (var model in BikeArt.models)
        {
            if (model.name != standard.name) catalogue.bikes.Add(Entry(model.name, model));
            catalogue.bikes.Add(Entry(model.variantName, model));
        }
        return catalogue;
    }

    static Bike Entry(string name, BikeModel model)
    {
        var sound = SoundSetOf(model.name);
        return new Bike
        {
            name = name,
            standardVersion = model.name,
            spriteAnimator = Ride(name, sound),
            imageAnimator = Picture(name),
            wheel = BikeArt.Wheel(name),
            wheelOrderInLayer = model.wheelsInFront ? WheelsInFront : WheelsBehind,
            frontWheelXOffset = model.frontWheelXOffset,
            characterYOffset = model.characterYOffset,
            characterXOffset = model.characterXOffset,
            fxFireXOffset = model.fxFireXOffset,
            fxFireYOffset = model.fxFireYOffset,
            soundID = sound,
            color1 = BikeArt.Color1(name),
            color2 = BikeArt.Color2(name),
        };
    }

    // The ride's body sprite, shivering with its engine: slow and deep for big engines, quick and fine for small ones.
    static AnimatorController Ride(string entry, int sound)
    {
        var (period, lift) = sound switch
        {
            0 => (0.09f, 0.008f),
            2 => (0.16f, 0.016f),
            3 => (0.07f, 0.006f),
            4 => (0.14f, 0.014f),
            5 => (0.2f, 0.02f),
            _ => (0.12f, 0.012f),
        };
        var c = new AnimatorController("Ride " + entry);
        c.AddState("Ride", new AnimationClip("Ride " + entry, period) { loop = true }
            .AddCurve("", AnimatedProperty.SpriteFrame(new[] { BikeArt.Body(entry) }), Curve.Constant(0f, period, 0f))
            .AddCurve("", AnimatedProperty.PositionY, Curve.FromPoints((0f, 0f), (period / 2f, lift), (period, 0f))));
        return c;
    }

    // Every garage picture of the entry: its preview, held.
    static AnimatorController Picture(string entry)
    {
        var c = new AnimatorController("Picture " + entry);
        c.AddState("Show", new AnimationClip("Show " + entry, 1f)
            .AddCurve("", AnimatedProperty.SpriteFrame(new[] { BikeArt.Preview(entry) }), Curve.Constant(0f, 1f, 0f)));
        return c;
    }
}
