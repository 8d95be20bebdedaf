using System.Numerics;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// The little round world and everything around it. The world sprites are pivoted at the
/// world's centre; props (buildings, fences, trees, road sides, people) stand on their pivot at
/// the bottom centre, with a few pixels of footing below it that the world's disc hides when
/// they are placed at <see cref="propRadius"/> and drawn behind it.
/// </summary>
public static class WorldArt
{
    const float Ppu = SpriteCache.PixelsPerUnit;

    /// <summary>Radius of the grass disc's edge, in units.</summary>
    public const float planetRadius = PlanetShapes.Outer / Ppu;
    /// <summary>Radius at which the tyres touch the road, in units.</summary>
    public const float roadRadius = PlanetShapes.RoadContact / Ppu;
    /// <summary>Radius at which to stand props (a hair inside the edge, so no gap shows).</summary>
    public const float propRadius = (PlanetShapes.Outer - 6) / Ppu;

    static readonly Vector2 planetCentre = V(PlanetShapes.Size / 2f, PlanetShapes.Size / 2f);

    /// <summary>The ground: verges, flowers and the soil cut-away. Pivot at the world's centre.</summary>
    public static Sprite PlanetGrass => SpriteCache.Vector("Planet_Grass", PlanetShapes.Size, PlanetShapes.Size, planetCentre, PlanetShapes.Ground);

    /// <summary>The road ring with its kerbs and lane marks, to lay over <see cref="PlanetGrass"/>.</summary>
    public static Sprite PlanetRoad => SpriteCache.Vector("Planet_Road", PlanetShapes.Size, PlanetShapes.Size, planetCentre, PlanetShapes.Road);

    public static Sprite Building(BuildingKind kind) => Prop($"Building_{kind}", BuildingShapes.Size(kind), BuildingShapes.Footing, p => BuildingShapes.Draw(p, kind, false));

    /// <summary>Only the lit windows of a building, with their glow: lay it over the building and fade it in at night.</summary>
    public static Sprite BuildingLights(BuildingKind kind) => Prop($"BuildingLights_{kind}", BuildingShapes.Size(kind), BuildingShapes.Footing, p => BuildingShapes.Draw(p, kind, true));

    public static Sprite Fence(FenceKind kind) => Prop($"Fence_{kind}", (StreetShapes.FenceW, StreetShapes.FenceH), StreetShapes.Footing, p => StreetShapes.Fence(p, kind));

    public static Sprite Tree(TreeKind kind) => Prop($"Tree_{kind}", NatureShapes.Size(kind), NatureShapes.Footing, p => NatureShapes.Draw(p, kind));

    public static Sprite Lamp => Prop("Lamp", (StreetShapes.LampW, StreetShapes.LampH), StreetShapes.Footing, StreetShapes.Lamp);

    /// <summary>The lamp's night light, same canvas and pivot as <see cref="Lamp"/>.</summary>
    public static Sprite LampGlow => Prop("LampGlow", (StreetShapes.LampW, StreetShapes.LampH), StreetShapes.Footing, StreetShapes.LampGlow);

    public static Sprite Bin => Prop("Bin", (StreetShapes.BinW, StreetShapes.BinH), StreetShapes.Footing, StreetShapes.Bin);
    public static Sprite Sign => Prop("Sign", (StreetShapes.SignW, StreetShapes.SignH), StreetShapes.Footing, StreetShapes.Sign);
    public static Sprite Hydrant => Prop("Hydrant", (StreetShapes.HydrantW, StreetShapes.HydrantH), StreetShapes.Footing, StreetShapes.Hydrant);
    public static Sprite Bench => Prop("Bench", (StreetShapes.BenchW, StreetShapes.BenchH), StreetShapes.Footing, StreetShapes.Bench);

    public static Sprite Person(PersonKind kind) => Prop($"Person_{kind}", (PeopleShapes.AdultW, PeopleShapes.AdultH), PeopleShapes.Footing, p => PeopleShapes.Adult(p, kind));

    /// <summary>The kid, two frames: 0 jumping with arms up, 1 standing with arms down.</summary>
    public static Sprite Kid(int frame) => Prop($"Kid_{frame & 1}", (PeopleShapes.KidW, PeopleShapes.KidH), PeopleShapes.Footing, p => PeopleShapes.Kid(p, frame & 1));

    public const int hillKinds = 3;
    public const int skylineKinds = 2;
    public const int cloudKinds = 4;

    /// <summary>Far hills, to stand behind the town (bottom centre pivot).</summary>
    public static Sprite Hill(int kind) => Prop($"Hill_{Wrap(kind, hillKinds)}", (720, 260), 0, p => SkyShapes.Hill(p, Wrap(kind, hillKinds), 720, 260));

    /// <summary>A far city skyline block (bottom centre pivot); <see cref="SkylineLights"/> is its night windows.</summary>
    public static Sprite Skyline(int kind) => Prop($"Skyline_{Wrap(kind, skylineKinds)}", (640, 380), 0, p => SkyShapes.Skyline(p, Wrap(kind, skylineKinds), 640, 380, false));
    public static Sprite SkylineLights(int kind) => Prop($"SkylineLights_{Wrap(kind, skylineKinds)}", (640, 380), 0, p => SkyShapes.Skyline(p, Wrap(kind, skylineKinds), 640, 380, true));

    public static Sprite Cloud(int kind)
    {
        int k = Wrap(kind, cloudKinds);
        int w = k == 3 ? 360 : 280, h = k == 2 ? 150 : 130;
        return SpriteCache.Vector($"Cloud_{k}", w, h, p => SkyShapes.Cloud(p, k, w, h));
    }

    /// <summary>A bird, two frames of a flap (0 wings up, 1 wings down); pivot at its body.</summary>
    public static Sprite Bird(int frame) => SpriteCache.Vector($"Bird_{frame & 1}", 64, 44, V(32, 30), p => SkyShapes.Bird(p, frame & 1));

    /// <summary>Full-height skies (12 × 20 units), pivot at the centre: day, and night with stars.</summary>
    public static Sprite SkyDay => SpriteCache.Vector("Sky_Day", SkyShapes.SkyWidth, SkyShapes.SkyHeight, p => SkyShapes.Sky(p, false));
    public static Sprite SkyNight => SpriteCache.Vector("Sky_Night", SkyShapes.SkyWidth, SkyShapes.SkyHeight, p => SkyShapes.Sky(p, true));

    public static Sprite Sun => SpriteCache.Vector("Sun", 320, 320, SkyShapes.Sun);
    public static Sprite Moon => SpriteCache.Vector("Moon", 260, 260, SkyShapes.Moon);

    static int Wrap(int kind, int count) => ((kind % count) + count) % count;

    static Sprite Prop(string name, (int w, int h) size, int footing, Action<Pen> draw) =>
        SpriteCache.Vector(name, size.w, size.h, V(size.w / 2f, size.h - footing), draw);
}
