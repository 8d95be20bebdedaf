using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Content.Art;
using Wheelstand.Ride;

namespace Wheelstand.Content;

/// <summary>
/// The small round world that turns under the bike: the road on its rim, the town on its back
/// verge (houses, shops and towers with their fences, trees, lamps and benches), hills and a far
/// skyline behind, clouds and birds above, and the in-ride crowd (the scenery).
/// </summary>
static class WorldBuilder
{
    /// <summary>The art's world is drawn for a bike of its own size; at this scale the rim is wide enough that both tyres sit on the road.</summary>
    public const float Scale = 1.5f;

    /// <summary>Props and people at this share of the world's scale: a house a little taller than the rider.</summary>
    const float PropScale = 0.72f;

    /// <summary>Where the tyres touch the road at the top of the world.</summary>
    public const float RoadTop = -3f;

    /// <summary>The world's centre: straight under the middle of the bike.</summary>
    public static readonly Vector3 Centre = new(0f, RoadTop - WorldArt.roadRadius * Scale, 0f);

    // Drawing orders, back to front.
    const int SkylineOrder = -86, HillsOrder = -84, CloudOrder = -80, BirdOrder = -79, GrassOrder = -70,
        BuildingOrder = -62, TreeOrder = -60, FenceOrder = -58, PropOrder = -56, CrowdOrder = -50, RoadOrder = -38;

    public sealed class World
    {
        public GameObject diorama = null!, scenery = null!;
    }

    public static World Build()
    {
        var w = new World { diorama = new GameObject("diorama") };
        var d = w.diorama.transform;
        d.localPosition = Centre;
        d.localScale = new Vector3(Scale, Scale, 1f);
        Ui.Animate(w.diorama, RideAnimations.Diorama);

        var background = new GameObject("Background", d);
        for (var i = 0; i < 10; i++)
            OnRim(background.transform, "Skyline", WorldArt.Skyline(i), i * 36f + 14f, WorldArt.propRadius - 0.3f, SkylineOrder, 0.8f);
        for (var i = 0; i < 14; i++)
            OnRim(background.transform, "Hill", WorldArt.Hill(i), i * (360f / 14f), WorldArt.propRadius - 0.4f, HillsOrder, 0.85f + i % 3 * 0.1f);

        var clouds = new GameObject("Clouds", d);
        for (var i = 0; i < 8; i++)
            OnRim(clouds.transform, "Cloud", WorldArt.Cloud(i), i * 45f + 10f, WorldArt.propRadius + 3.2f + i % 3 * 0.9f, CloudOrder, 0.7f + i % 2 * 0.2f)
                .AddComponent<BillboardSprite>();

        var birds = new GameObject("Birds", d);
        for (var i = 0; i < 5; i++)
        {
            var b = OnRim(birds.transform, "Bird", WorldArt.Bird(0), i * 72f + 30f, WorldArt.propRadius + 2.2f + i % 2 * 0.6f, BirdOrder, 0.8f);
            b.AddComponent<BillboardSprite>();
            Ui.Animate(b, RideAnimations.Bird, 0.85f + i * 0.07f);
        }

        Sprite(d, "Grass", WorldArt.PlanetGrass, Vector3.Zero, GrassOrder);
        BuildTown(d);
        Sprite(d, "Road", WorldArt.PlanetRoad, Vector3.Zero, RoadOrder);

        w.scenery = BuildCrowd(d);
        return w;
    }

    // The back verge, slot by slot around the world: a building, then what stands between buildings.
    static void BuildTown(Transform d)
    {
        var buildings = new GameObject("Buildings", d).transform;
        var fences = new GameObject("Fences", d).transform;
        var trees = new GameObject("Trees", d).transform;
        var props = new GameObject("RoadSides", d).transform;
        var kinds = Enum.GetValues<BuildingKind>();
        var treeKinds = Enum.GetValues<TreeKind>();
        var fenceKinds = Enum.GetValues<FenceKind>();
        Sprite[] between = { WorldArt.Lamp, WorldArt.Bench, WorldArt.Sign, WorldArt.Bin, WorldArt.Hydrant };
        const int slots = 10;
        for (var i = 0; i < slots; i++)
        {
            var a = i * (360f / slots);
            OnRim(buildings, "Building", WorldArt.Building(kinds[i % kinds.Length]), a, WorldArt.propRadius, BuildingOrder, PropScale);
            OnRim(fences, "Fence", WorldArt.Fence(fenceKinds[i % fenceKinds.Length]), a + 13f, WorldArt.propRadius, FenceOrder, PropScale);
            OnRim(trees, "Tree", WorldArt.Tree(treeKinds[i % treeKinds.Length]), a + 20f, WorldArt.propRadius, TreeOrder, PropScale);
            OnRim(props, "Prop", between[i % between.Length], a - 15f, WorldArt.propRadius, PropOrder, PropScale);
        }
    }

    // People and a kid along the road, cheering once the score climbs; only there during a ride.
    static GameObject BuildCrowd(Transform d)
    {
        var scenery = new GameObject("scenery", d);
        var people = new GameObject("People", scenery.transform);
        var kinds = Enum.GetValues<PersonKind>();
        for (var i = 0; i < 9; i++)
        {
            var person = OnRim(people.transform, "Person", WorldArt.Person(kinds[i % kinds.Length]), i * 40f + 22f, WorldArt.propRadius, CrowdOrder, PropScale * (0.8f + i % 3 * 0.06f));
            person.AddComponent<PassScoreToAnimator>();
            Ui.Animate(person, RideAnimations.Spectator(15f + i % 3 * 12f), 0.9f + i % 4 * 0.08f);
        }
        var kid = OnRim(scenery.transform, "Kid", WorldArt.Kid(1), 58f, WorldArt.propRadius, CrowdOrder, PropScale);
        kid.AddComponent<PassScoreToAnimator>();
        Ui.Animate(kid, RideAnimations.Kid);
        scenery.SetActive(false);
        return scenery;
    }

    /// <summary>A sprite standing on the rim at <paramref name="degrees"/> from the top, upright along the radius.</summary>
    static GameObject OnRim(Transform parent, string name, Sprite sprite, float degrees, float radius, int order, float scale = 1f)
    {
        var a = degrees * Mathf.Deg2Rad;
        var r = Sprite(parent, name, sprite, new Vector3(-MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f), order);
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
