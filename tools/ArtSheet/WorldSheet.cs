/*
 * Builds the contact sheet for the world art on one tall canvas: two scene mock-ups and a few
 * large pictures at fixed places, then labelled tiles laid out by Flow, with the unused height
 * cropped off at the end. Scene paints back to front, so the order of its calls decides what
 * covers what. It works in world units, which its local helpers convert to sheet pixels, and it
 * sets the sheet's clip while it draws, clearing it before it returns so that later drawing is not
 * cut off.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Content.Art;

namespace ArtSheet;

/// <summary>
/// The world and its effects: a day and a night mock-up of the first scene in portrait (the way
/// the scene is meant to be put together), then every world and effect sprite on its own tile.
/// </summary>
public static class WorldSheet
{
    const int Width = 2400;
    const float SceneScale = 0.6f;

    public static SheetCanvas Build()
    {
        // The height of 7000 is working room; tiles that ran below it would be lost, as the final
        // crop cannot bring them back.
        var sheet = new SheetCanvas(Width, 7000, Palette.cream);
        Scene(sheet, new Vector2(20, 20), night: false, SceneScale, rider: true);
        // At scale 0.6 a scene is 648 pixels wide, so the day scene spans 20 to 668 and this one
        // starts at 688.
        Scene(sheet, new Vector2(40 + 1080 * SceneScale, 20), night: true, SceneScale, rider: true);

        var grass = WorldArt.PlanetGrass;
        // The centre of a 648-pixel square (1440 × 0.45) whose top left is at (1380, 20), which
        // gives (1704, 344). Grass and road share the point, so the road lies over the grass.
        var at = new Vector2(1380 + 1440 * 0.225f, 20 + 1440 * 0.225f);
        sheet.Place(grass, Raster.Of(grass, 0.45f), at);
        sheet.Place(WorldArt.PlanetRoad, Raster.Of(WorldArt.PlanetRoad, 0.45f), at);
        sheet.Text("PLANET GRASS AND ROAD", 1380, 680, 2, Palette.ink);
        sheet.Place(WorldArt.SkyDay, Raster.Of(WorldArt.SkyDay, 0.2f), new Vector2(2200, 220));
        sheet.Place(WorldArt.SkyNight, Raster.Of(WorldArt.SkyNight, 0.2f), new Vector2(2200, 650));
        sheet.Text("SKY DAY / NIGHT", 2080, 866, 2, Palette.ink);

        // The scenes end at 20 + 1152 = 1172, so the tiles start clear of them.
        var f = new Flow(sheet, 20, 1200, Width - 20);
        var dark = Color.Hex("#2B3157");
        foreach (var k in Enum.GetValues<BuildingKind>()) f.Add("BUILDING " + k, WorldArt.Building(k));
        // Passing a tile colour also makes Flow write the label in white, which keeps it readable
        // on dark ground.
        foreach (var k in Enum.GetValues<BuildingKind>()) f.Add("LIGHTS " + k, WorldArt.BuildingLights(k), 1, dark);
        f.Break();
        foreach (var k in Enum.GetValues<TreeKind>()) f.Add("TREE " + k, WorldArt.Tree(k));
        foreach (var k in Enum.GetValues<FenceKind>()) f.Add("FENCE " + k, WorldArt.Fence(k));
        f.Add("LAMP", WorldArt.Lamp);
        f.Add("LAMP GLOW", WorldArt.LampGlow, 1, dark);
        f.Add("BIN", WorldArt.Bin);
        f.Add("SIGN", WorldArt.Sign);
        f.Add("HYDRANT", WorldArt.Hydrant);
        f.Add("BENCH", WorldArt.Bench);
        foreach (var k in Enum.GetValues<PersonKind>()) f.Add("PERSON " + k, WorldArt.Person(k));
        f.Add("KID 0", WorldArt.Kid(0));
        f.Add("KID 1", WorldArt.Kid(1));
        f.Break();
        for (int i = 0; i < WorldArt.hillKinds; i++) f.Add("HILL " + i, WorldArt.Hill(i), 0.6f);
        for (int i = 0; i < WorldArt.skylineKinds; i++) f.Add("SKYLINE " + i, WorldArt.Skyline(i), 0.6f);
        for (int i = 0; i < WorldArt.skylineKinds; i++) f.Add("SKYLINE LIGHTS " + i, WorldArt.SkylineLights(i), 0.6f, dark);
        for (int i = 0; i < WorldArt.cloudKinds; i++) f.Add("CLOUD " + i, WorldArt.Cloud(i), 0.8f, Palette.skyDayTop);
        f.Add("BIRD 0", WorldArt.Bird(0), 1, Palette.skyDayHorizon);
        f.Add("BIRD 1", WorldArt.Bird(1), 1, Palette.skyDayHorizon);
        f.Add("SUN", WorldArt.Sun, 0.8f, Palette.skyDayTop);
        f.Add("MOON", WorldArt.Moon, 0.8f, Palette.skyNightTop);
        f.Break();
        f.Add("SILHOUETTE", RiderArt.Silhouette(), 0.7f, Palette.skyDayTop);
        f.Add("VALIDATED", RiderArt.SilhouetteValidated(), 0.7f, Palette.skyDayTop);
        f.Add("FAILED", RiderArt.SilhouetteFailed(), 0.7f, Palette.skyDayTop);
        foreach (var bone in RiderRig.drawOrder) f.Add(bone.ToString(), RiderArt.Part(bone));
        f.Break();
        for (int i = 0; i < FxArt.smokeFrames; i++) f.Add("SMOKE " + i, FxArt.Smoke(i), 1, Palette.road);
        for (int i = 0; i < FxArt.fireFrames; i++) f.Add("FIRE " + i, FxArt.ExhaustFire(i), 1, dark);
        for (int i = 0; i < FxArt.dustFrames; i++) f.Add("DUST " + i, FxArt.Dust(i), 1, Palette.road);
        for (int i = 0; i < FxArt.sparkFrames; i++) f.Add("SPARKS " + i, FxArt.Sparks(i), 1, dark);
        f.Add("WHEEL BLUR", FxArt.WheelBlur, 1, Palette.road);
        f.Add("STAR", FxArt.Star);
        f.Add("STAR BURST", FxArt.StarBurst, 0.6f, dark);
        for (int i = 0; i < FxArt.confettiFrames; i++) f.Add("CONFETTI " + i, FxArt.Confetti(i), 0.5f, dark);
        for (int i = 0; i < FxArt.confettiKinds; i++) f.Add("PIECE " + i, FxArt.ConfettiPiece(i));
        f.Add("RAYS", FxArt.Rays, 0.5f, Palette.skyDayTop);
        f.Add("RING", FxArt.Ring, 0.6f, dark);
        // The bottom is read after the last tile has been added, because it grows with the current
        // row.
        return Crop(sheet, f.bottom + 20);
    }

    /// <summary>
    /// Takes over the sheet it is given: the rows are copied to a new canvas and the old one is
    /// disposed, so callers must go on with the returned sheet.
    /// </summary>
    public static SheetCanvas Crop(SheetCanvas sheet, int height)
    {
        var cropped = sheet.Cropped(height, Palette.cream);
        sheet.Dispose();
        return cropped;
    }

    /// <summary>A portrait frame of the first scene: sky, town around the little world, the rider on the road.</summary>
    public static void Scene(SheetCanvas sheet, Vector2 origin, bool night, float k, bool rider, bool label = true)
    {
        // Limits drawing to the portrait frame of 1080 × 1920 pixels times k, since the planet,
        // skyline and sky may reach beyond it.
        sheet.clip = ((int)origin.X, (int)origin.Y, (int)(1080 * k), (int)(1920 * k));
        var tint = night ? Palette.nightTint : Color.white;
        // World (0, 0) is the middle of the frame, one unit is 100 pixels before scaling, and y is
        // flipped. With k = 0.6, world (0, -4) lands at (540, 1360) × 0.6 = (324, 816) from the
        // origin.
        Vector2 Screen(Vector2 world) => origin + new Vector2(540 + world.X * 100, 960 - world.Y * 100) * k;
        // The sprite is rasterised at k and then placed without further scaling, so k must not be
        // applied again.
        void Put(Sprite s, Vector2 world, float degrees = 0, float alpha = 1, Color? t = null) =>
            sheet.Place(s, Raster.Of(s, k), Screen(world), degrees, alpha, t);

        var sky = night ? WorldArt.SkyNight : WorldArt.SkyDay;
        Put(sky, Vector2.Zero);
        if (night) Put(WorldArt.Moon, new Vector2(-2.6f, 6.4f));
        else Put(WorldArt.Sun, new Vector2(2.7f, 6.1f));
        Put(WorldArt.Cloud(0), new Vector2(-2.9f, 7.3f), 0, 0.95f, tint);
        Put(WorldArt.Cloud(3), new Vector2(3.1f, 3.9f), 0, 0.9f, tint);
        Put(WorldArt.Cloud(1), new Vector2(-1.2f, 2.6f), 0, 0.85f, tint);
        if (!night)
        {
            Put(WorldArt.Bird(0), new Vector2(0.9f, 5.3f));
            Put(WorldArt.Bird(1), new Vector2(1.5f, 5.6f));
        }

        // The planet's centre lies one road radius below y = -4, which puts the top of the road at
        // (0, -4), the height where the rider stands.
        var centre = new Vector2(0, -4.0f - WorldArt.roadRadius);
        // Places a sprite on a circle around the planet, with degrees counted clockwise from the
        // top: 0 is straight up, 90 to the right. Place turns counter-clockwise, so the angle is
        // negated to keep the sprite's up direction pointing away from the centre. The overlay is
        // drawn at night without the tint, so lights stay bright on a tinted building.
        void Around(Sprite s, float degrees, float radius, Sprite? overlay = null)
        {
            float a = degrees * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
            Put(s, at, -degrees, 1, tint);
            if (night && overlay != null) Put(overlay, at, -degrees);
        }
        // The mask i & 1 gives 0, 1, 0, 1, 0 for -2 to 2, where a remainder would give -1 for -1.
        // The angles run from -42 to 54 degrees.
        for (int i = -2; i <= 2; i++) Around(WorldArt.Skyline(i & 1), i * 24 + 6, WorldArt.planetRadius + 2.2f, WorldArt.SkylineLights(i & 1));
        for (int i = -2; i <= 2; i++) Around(WorldArt.Hill(i + 2), i * 22 - 4, WorldArt.planetRadius + 0.9f);
        var kinds = new[] { BuildingKind.Workshop, BuildingKind.Apartment, BuildingKind.House, BuildingKind.Tower, BuildingKind.Shop };
        // Five buildings 24 degrees apart, at -50, -26, -2, 22 and 46; the props below are set at
        // angles between and in front of them.
        for (int i = 0; i < kinds.Length; i++) Around(WorldArt.Building(kinds[i]), -50 + i * 24, WorldArt.propRadius, WorldArt.BuildingLights(kinds[i]));
        Around(WorldArt.Tree(TreeKind.Round), -37, WorldArt.propRadius);
        Around(WorldArt.Tree(TreeKind.Poplar), -13, WorldArt.propRadius);
        Around(WorldArt.Tree(TreeKind.Pine), 11, WorldArt.propRadius);
        Around(WorldArt.Tree(TreeKind.Bush), 35, WorldArt.propRadius);
        Around(WorldArt.Fence(FenceKind.Picket), -28, WorldArt.propRadius);
        Around(WorldArt.Fence(FenceKind.Hedge), -4, WorldArt.propRadius);
        Around(WorldArt.Fence(FenceKind.Rail), 20, WorldArt.propRadius);
        Around(WorldArt.Lamp, -20, WorldArt.propRadius, WorldArt.LampGlow);
        Around(WorldArt.Lamp, 27, WorldArt.propRadius, WorldArt.LampGlow);
        Around(WorldArt.Bench, -33, WorldArt.propRadius);
        Around(WorldArt.Person(PersonKind.Waver), -8, WorldArt.propRadius);
        Around(WorldArt.Kid(0), -2, WorldArt.propRadius);
        Around(WorldArt.Person(PersonKind.Cheerer), 4, WorldArt.propRadius);
        Around(WorldArt.Sign, 15, WorldArt.propRadius);
        Around(WorldArt.Hydrant, 31, WorldArt.propRadius);
        Around(WorldArt.Bin, -44, WorldArt.propRadius);
        Around(WorldArt.Person(PersonKind.Elder), 40, WorldArt.propRadius);
        // The ground comes after the props, so it covers any part of them that reaches into it.
        Put(WorldArt.PlanetGrass, centre, 0, 1, tint);
        Put(WorldArt.PlanetRoad, centre, 0, 1, tint);

        // This early way out also skips the label, and has to clear the clip just as the normal
        // end does.
        if (!rider)
        {
            sheet.clip = null;
            return;
        }
        // The rider: day in a wheelie with a pose target coming, night rolling with fire.
        var m = BikeArt.Model("Default");
        float tilt = night ? 0 : 24;
        var contact = new Vector2(-1.7f, -4.0f);
        // The axle is found from the contact point by turning the wheel radius with the bike. It
        // then serves as the origin for the bike's own coordinates in OnBike, so effects follow
        // the tilt.
        var axle = contact + RiderRig.Rotate(new Vector2(0, m.wheelRadius), tilt);
        // Drawn before the bike, so the target pose and the dust stay behind the rider.
        if (!night)
        {
            Put(RiderArt.Silhouette(), new Vector2(2.6f, -4.0f), 30, 0.85f);
            Put(FxArt.Dust(1), contact + new Vector2(-0.1f, 0));
        }
        BikeSheet.Ride(sheet, m, "Default", Screen(axle), k, withRider: true, tilt, night ? tint : null);
        Vector2 OnBike(Vector2 local) => axle + RiderRig.Rotate(local, tilt);
        // Fire is left untinted, like the lights, so that it glows at night.
        if (night) Put(FxArt.ExhaustFire(1), OnBike(m.exhaust));
        else Put(FxArt.WheelBlur, OnBike(m.backWheel), 0, 0.9f);
        // Takes only x from the front wheel; the height is fixed to that of the road.
        if (night) Put(FxArt.Smoke(1), new Vector2(OnBike(m.frontWheel).X, -4.0f));
        if (label) sheet.Text(night ? "NIGHT" : "DAY", (int)origin.X + 16, (int)origin.Y + 16, 4, Palette.white);
        sheet.clip = null;
    }
}
