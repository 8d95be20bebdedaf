using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Ride;

namespace Wheelstand.Content;

/// <summary>
/// The small round world that turns under the bike: the road on its rim, hedges, houses with their
/// fences, trees, hills far behind, clouds and birds above, and the in-ride crowd (the scenery).
/// </summary>
static class WorldBuilder
{
    /// <summary>Where the world's centre sits: its rim, the road's top, is at y = <see cref="RoadTop"/>.</summary>
    public static readonly Vector3 Centre = new(0f, RoadTop - WorldArt.PlanetRadius, 0f);

    public const float RoadTop = -3f;

    // Drawing orders, back to front.
    const int HillsOrder = -80, CloudOrder = -75, BirdOrder = -74, BuildingOrder = -60, TreeOrder = -58, FenceOrder = -56,
        HedgeOrder = -50, CrowdOrder = -45, PlanetOrder = -40, DashOrder = -38, KerbOrder = -37;

    public sealed class World
    {
        public GameObject diorama = null!, scenery = null!;
    }

    public static World Build()
    {
        var w = new World { diorama = new GameObject("diorama") };
        var d = w.diorama.transform;
        d.localPosition = Centre;
        Ui.Animate(w.diorama, RideAnimations.Diorama);

        var background = new GameObject("Background", d);
        for (var i = 0; i < 16; i++)
            OnRim(background.transform, "Hill", WorldArt.Hill(i % 2), i * 22.5f + 8f, WorldArt.PlanetRadius - 0.25f, HillsOrder - i % 2, 1f + i % 3 * 0.15f);

        var clouds = new GameObject("Clouds", d);
        for (var i = 0; i < 9; i++)
        {
            var c = OnRim(clouds.transform, "Cloud", WorldArt.Cloud(i % 2), i * 40f + 12f, WorldArt.PlanetRadius + 4.6f + i % 3 * 1.3f, CloudOrder, 0.9f + i % 2 * 0.35f);
            c.AddComponent<BillboardSprite>();
        }

        var birds = new GameObject("Birds", d);
        for (var i = 0; i < 5; i++)
        {
            var b = OnRim(birds.transform, "Bird", WorldArt.Bird(0), i * 72f + 30f, WorldArt.PlanetRadius + 3.2f + i % 2 * 0.8f, BirdOrder, 0.8f);
            b.AddComponent<BillboardSprite>();
            Ui.Animate(b, RideAnimations.Bird, 0.85f + i * 0.07f);
        }

        var buildings = new GameObject("Buildings", d);
        var fences = new GameObject("Fences", d);
        var trees = new GameObject("Trees", d);
        // Around the rim: a house, a shop, a tower... with fences between and trees in the gaps.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30f;
            var sprite = (i % 3) switch { 0 => WorldArt.House(i / 3), 1 => WorldArt.Shop(i / 3), _ => WorldArt.Tower(i / 3) };
            OnRim(buildings.transform, "Building", sprite, angle, WorldArt.PlanetRadius + 0.35f, BuildingOrder);
            OnRim(fences.transform, "Fence", WorldArt.Fence, angle + 11f, WorldArt.PlanetRadius + 0.4f, FenceOrder, 1.1f);
            OnRim(fences.transform, "Fence", WorldArt.Fence, angle - 11f, WorldArt.PlanetRadius + 0.4f, FenceOrder, 1.1f);
            var tree = i % 2 == 0 ? WorldArt.RoundTree(i / 2 % 2) : WorldArt.PineTree;
            OnRim(trees.transform, "Tree", tree, angle + 15f, WorldArt.PlanetRadius + 0.3f, TreeOrder, 1f + i % 3 * 0.12f);
        }

        var hedges = new GameObject("RoadSides", d);
        for (var i = 0; i < 26; i++)
            OnRim(hedges.transform, "Hedge", WorldArt.Hedge, i * (360f / 26f), WorldArt.PlanetRadius - 0.05f, HedgeOrder, 1.05f);

        Sprite(d, "Road", WorldArt.Planet, Vector3.Zero, PlanetOrder);
        var dashes = new GameObject("RoadLines", d);
        for (var i = 0; i < 40; i++)
            OnRim(dashes.transform, "Dash", WorldArt.RoadDash, i * 9f, WorldArt.PlanetRadius - 0.34f, DashOrder, 1f);
        var kerb = new GameObject("Kerb", d);
        for (var i = 0; i < 64; i++)
            OnRim(kerb.transform, "Kerb", WorldArt.KerbBlock, i * (360f / 64f), WorldArt.PlanetRadius - 0.72f, KerbOrder, 1f);

        w.scenery = BuildCrowd(d);
        return w;
    }

    // People and a kid along the road, cheering once the score climbs; only there during a ride.
    static GameObject BuildCrowd(Transform d)
    {
        var scenery = new GameObject("scenery", d);
        var people = new GameObject("People", scenery.transform);
        for (var i = 0; i < 10; i++)
        {
            var variant = i % 4;
            var person = OnRim(people.transform, "Person", WorldArt.Person(variant, 0), i * 36f + 20f, WorldArt.PlanetRadius + 0.35f, CrowdOrder, 1.15f);
            person.AddComponent<PassScoreToAnimator>();
            Ui.Animate(person, RideAnimations.Spectator(WorldArt.Person(variant, 0), WorldArt.Person(variant, 1), 15f + i % 3 * 12f), 0.9f + i % 4 * 0.08f);
        }
        var kid = OnRim(scenery.transform, "Kid", WorldArt.Kid(0), 52f, WorldArt.PlanetRadius + 0.35f, CrowdOrder, 1.1f);
        kid.AddComponent<PassScoreToAnimator>();
        Ui.Animate(kid, RideAnimations.Spectator(WorldArt.Kid(0), WorldArt.Kid(1), 10f));
        scenery.SetActive(false);
        return scenery;
    }

    /// <summary>A sprite standing on the rim at <paramref name="degrees"/> from the top, upright along the radius.</summary>
    static GameObject OnRim(Transform parent, string name, Sprite sprite, float degrees, float radius, int order, float scale = 1f)
    {
        var a = degrees * Mathf.Deg2Rad;
        var position = new Vector3(-MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f);
        var r = Sprite(parent, name, sprite, position, order);
        r.transform.localEulerAngles = new Vector3(0f, 0f, degrees);
        r.transform.localScale = new Vector3(scale, scale, 1f);
        return r.gameObject;
    }

    public static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, Vector3 localPosition, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }
}
