using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// The ten bike models, by catalogue entry name ("Default", "Default_B", "Oldie1", …). Each entry
/// has a body sprite without wheels (pivot on the back wheel's centre) and a wheel sprite
/// (pivot at its centre) that both wheels use. <see cref="Model"/> gives where the wheels, the
/// rider and the exhaust fire go on the body.
/// </summary>
public static class BikeArt
{
    public const string VariantSuffix = "_B";

    /// <summary>Every model, in the catalogue's price order.</summary>
    public static IReadOnlyList<BikeModel> models => BikeCatalogue.All;

    /// <summary>The model of an entry (the "_B" entry shares its model). An unknown name draws the default bike.</summary>
    public static BikeModel Model(string entry)
    {
        var baseName = IsVariant(entry) ? entry[..^VariantSuffix.Length] : entry;
        foreach (var m in BikeCatalogue.All)
            if (m.name == baseName) return m;
        Log.Warning($"BikeArt : no bike model named \"{entry}\"; the default bike is drawn instead");
        return BikeCatalogue.All[0];
    }

    public static bool IsVariant(string entry) => entry.EndsWith(VariantSuffix, StringComparison.Ordinal);

    public static Sprite Body(string entry)
    {
        var m = Model(entry);
        var paint = PaintOf(m, entry);
        return SpriteCache.Vector($"Bike_{Key(m, entry)}", BikeFrame.Width, BikeFrame.Height, V(BikeFrame.AxleX, BikeFrame.AxleY),
            p => m.drawBody(p, paint));
    }

    public static Sprite Wheel(string entry)
    {
        var m = Model(entry);
        var paint = PaintOf(m, entry);
        int size = (int)(BikeFrame.WheelRadius * 2 + 4);
        return SpriteCache.Vector($"Wheel_{Key(m, entry)}", size, size, p =>
        {
            p.Translate(size / 2f, size / 2f);
            WheelShapes.Draw(p, m.wheel, paint);
        });
    }

    /// <summary>Body and wheels in one picture, for garage buttons and previews; pivot at the centre.</summary>
    public static Sprite Preview(string entry)
    {
        var m = Model(entry);
        var paint = PaintOf(m, entry);
        return SpriteCache.Vector($"BikePreview_{Key(m, entry)}", BikeFrame.Width, BikeFrame.Height, p => DrawAssembled(p, m, paint));
    }

    /// <summary>A round two-tone swatch of an entry's colours, for its colour button.</summary>
    public static Sprite Swatch(string entry)
    {
        var m = Model(entry);
        var paint = PaintOf(m, entry);
        return SpriteCache.Vector($"Swatch_{Key(m, entry)}", 96, 96, p =>
        {
            var c = V(48, 48);
            p.Circle(Tone.Alpha(Palette.ink, 0.25f), c + V(0, 3), 44);
            p.Circle(Palette.white, c, 44);
            p.Circle(paint.secondary, c, 37);
            p.Poly(paint.primary, Join(Arc(c, 37, 135, 315, 48)));
            p.Stroke(Tone.Alpha(Palette.white, 0.5f), 4, false, Arc(c, 30, 200, 250));
        });
    }

    public static Color Color1(string entry) => PaintOf(Model(entry), entry).primary;
    public static Color Color2(string entry) => PaintOf(Model(entry), entry).secondary;

    internal static BikePaint PaintOf(BikeModel m, string entry) => IsVariant(entry) && entry == m.variantName ? m.variant : m.standard;

    static string Key(BikeModel m, string entry) => IsVariant(entry) && entry == m.variantName ? m.variantName : m.name;

    /// <summary>Wheels and body in the body's canvas, in the order the ride shows them.</summary>
    internal static void DrawAssembled(Pen p, BikeModel m, BikePaint paint)
    {
        if (m.wheelsInFront) m.drawBody(p, paint);
        foreach (var x in new[] { BikeFrame.AxleX, m.ToPixels(m.frontWheel).X })
        {
            p.Push().Translate(x, BikeFrame.AxleY);
            WheelShapes.Draw(p, m.wheel, paint);
            p.Pop();
        }
        if (!m.wheelsInFront) m.drawBody(p, paint);
    }
}
