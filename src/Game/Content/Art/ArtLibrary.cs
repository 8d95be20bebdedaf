/*
 * Walks the art classes in a fixed order, bikes and rider first, then world, effects and
 * interface, and yields the sprites they return. Three kinds of source drive it: the bike
 * catalogue, enum values and frame or kind counts, with the one-off sprites named by hand. A new
 * catalogue model or enum member is therefore picked up by itself, while a new one-off sprite
 * needs its own line here.
 */
using Platform.Rendering;

namespace Wheelstand.Content.Art;

/// <summary>
/// Every sprite the library offers, in one list: for warming the host's texture cache while a
/// scene loads (so no sprite is first drawn mid-ride), and for the contact sheets.
/// </summary>
public static class ArtLibrary
{
    /// <summary>
    /// Runs lazily: an art method is called only when the caller asks for the next element, so
    /// calling All() without enumerating it draws nothing, and stopping early leaves the later
    /// sprites untouched.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        // Both paint entries of a model are visited, giving eight sprites per model. "Default" and
        // "Default_B" resolve to the same model in BikeArt.Model, but get different paint and
        // different cache keys.
        foreach (var m in BikeArt.models)
            foreach (var entry in new[] { m.name, m.variantName })
            {
                yield return BikeArt.Body(entry);
                yield return BikeArt.Wheel(entry);
                yield return BikeArt.Preview(entry);
                yield return BikeArt.Swatch(entry);
            }
        foreach (var bone in Enum.GetValues<RiderBone>()) yield return RiderArt.Part(bone);
        // Silhouettes are requested by model name only, with no second pass for the variant paint;
        // the three match the plain, validated and failed frames the Silhouette animator takes.
        foreach (var m in BikeArt.models)
        {
            yield return RiderArt.Silhouette(m.name);
            yield return RiderArt.SilhouetteValidated(m.name);
            yield return RiderArt.SilhouetteFailed(m.name);
        }

        yield return WorldArt.PlanetGrass;
        yield return WorldArt.PlanetRoad;
        foreach (var k in Enum.GetValues<BuildingKind>())
        {
            yield return WorldArt.Building(k);
            yield return WorldArt.BuildingLights(k);
        }
        foreach (var k in Enum.GetValues<FenceKind>()) yield return WorldArt.Fence(k);
        foreach (var k in Enum.GetValues<TreeKind>()) yield return WorldArt.Tree(k);
        yield return WorldArt.Lamp;
        yield return WorldArt.LampGlow;
        yield return WorldArt.Bin;
        yield return WorldArt.Sign;
        yield return WorldArt.Hydrant;
        yield return WorldArt.Bench;
        foreach (var k in Enum.GetValues<PersonKind>()) yield return WorldArt.Person(k);
        // The bound is a literal, covering the poses 0 and 1 that the Kid animator uses; a further
        // pose would have to be added here too.
        for (int i = 0; i < 2; i++) yield return WorldArt.Kid(i);
        for (int i = 0; i < WorldArt.hillKinds; i++) yield return WorldArt.Hill(i);
        for (int i = 0; i < WorldArt.skylineKinds; i++)
        {
            yield return WorldArt.Skyline(i);
            yield return WorldArt.SkylineLights(i);
        }
        for (int i = 0; i < WorldArt.cloudKinds; i++) yield return WorldArt.Cloud(i);
        for (int i = 0; i < 2; i++) yield return WorldArt.Bird(i);
        yield return WorldArt.SkyDay;
        yield return WorldArt.SkyNight;
        yield return WorldArt.Sun;
        yield return WorldArt.Moon;

        // Smoke and fire share their counts with MakeSmoke and MakeFire, so changing a count there
        // keeps this list in step.
        for (int i = 0; i < FxArt.smokeFrames; i++) yield return FxArt.Smoke(i);
        for (int i = 0; i < FxArt.fireFrames; i++) yield return FxArt.ExhaustFire(i);
        for (int i = 0; i < FxArt.dustFrames; i++) yield return FxArt.Dust(i);
        for (int i = 0; i < FxArt.sparkFrames; i++) yield return FxArt.Sparks(i);
        for (int i = 0; i < FxArt.confettiFrames; i++) yield return FxArt.Confetti(i);
        for (int i = 0; i < FxArt.confettiKinds; i++) yield return FxArt.ConfettiPiece(i);
        yield return FxArt.WheelBlur;
        yield return FxArt.Star;
        yield return FxArt.StarBurst;
        yield return FxArt.Rays;
        yield return FxArt.Ring;

        yield return UiArt.Logo;
        foreach (var c in Enum.GetValues<UiColor>())
        {
            yield return UiArt.RoundButton(c);
            yield return UiArt.PillButton(c);
        }
        foreach (var i in Enum.GetValues<UiIcon>()) yield return UiArt.Icon(i);
        yield return UiArt.PlayButton;
        yield return UiArt.GarageButton;
        yield return UiArt.SoundOnButton;
        yield return UiArt.SoundOffButton;
        yield return UiArt.MusicOnButton;
        yield return UiArt.MusicOffButton;
        yield return UiArt.BackButton;
        yield return UiArt.VideoButton;
        yield return UiArt.CloseButton;
        yield return UiArt.Coin;
        yield return UiArt.Lock;
        yield return UiArt.LockOpen;
        yield return UiArt.HandPoint;
        yield return UiArt.HandPress;
        yield return UiArt.ScoreBadge;
        yield return UiArt.BestBadge;
        yield return UiArt.CheckMark;
        yield return UiArt.CrossMark;
        yield return UiArt.CountdownRing;
        yield return UiArt.NotifyBadge;
    }
}
