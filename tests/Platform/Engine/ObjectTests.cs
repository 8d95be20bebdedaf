/*
 * Covers the object tree: path lookup, cloning with Instantiate, and the arithmetic between local
 * and world transforms. Each test builds its objects inside TestWorld.Load and examines them
 * afterwards. Holder supplies the kinds of reference a clone must handle: to an object or
 * component inside the tree, in a list, and to something outside it.
 */
using System.Numerics;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class ObjectTests
{
    sealed class Holder : Component
    {
        public GameObject? target;
        public Holder? other;
        public List<Transform> list = new();
        public GameObject? outside;
        public int awakeCount;
        protected internal override void Awake() => awakeCount++;
    }

    [Fact]
    public void Paths_find_children_by_name_and_miss_cleanly()
    {
        using var t = new TestWorld();
        GameObject hud = null!;
        t.Load(() =>
        {
            hud = new GameObject("Hud");
            var panel = new GameObject("Panel", hud.transform);
            var daily = new GameObject("DailyText", panel.transform);
            new GameObject("ScoreText", daily.transform);
        });
        Assert.Equal("ScoreText", hud.transform.Find("Panel/DailyText/ScoreText")!.name);
        Assert.Equal("Hud/Panel/DailyText/ScoreText", hud.transform.Find("Panel/DailyText/ScoreText")!.GetPath());
        Assert.Null(hud.transform.Find("Panel/Nope"));
        // A path that runs on past a leaf also gives null, not the last object that matched.
        Assert.Null(hud.transform.Find("Panel/DailyText/ScoreText/Deeper"));
        Assert.Same(hud, t.world.FindPath("Hud"));
        Assert.Equal("DailyText", t.world.FindPath("Hud/Panel/DailyText")!.name);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_remaps_references_inside_it()
    {
        using var t = new TestWorld();
        GameObject template = null!, outside = null!;
        t.Load(() =>
        {
            outside = new GameObject("Outside");
            template = new GameObject("Template");
            template.transform.localPosition = new Vector3(1, 2, 3);
            var child = new GameObject("Child", template.transform);
            var h = template.AddComponent<Holder>();
            var hc = child.AddComponent<Holder>();
            h.target = child;
            h.other = hc;
            h.list.Add(child.transform);
            h.outside = outside;
            // Still inside Load, so the template is switched off before any Awake runs and its
            // awakeCount stays 0.
            template.SetActive(false);
        });

        var copy = GameObject.Instantiate(template);
        Assert.False(copy.activeSelf);
        // The copy inherits the inactive state, so its Awake runs only here, after the fields have
        // been copied.
        copy.SetActive(true);
        var holder = copy.GetComponent<Holder>()!;
        var copiedChild = copy.transform.Find("Child")!.gameObject;
        // References into the template's tree now point at the matching parts of the copy.
        Assert.Same(copiedChild, holder.target);
        Assert.Same(copiedChild.GetComponent<Holder>(), holder.other);
        Assert.Same(copiedChild.transform, holder.list[0]);
        // The list is a new one, so adding to the copy's list leaves the template's alone.
        Assert.NotSame(template.GetComponent<Holder>()!.list, holder.list);
        // An object outside the cloned tree has no counterpart in it, so the reference is kept as
        // it was.
        Assert.Same(outside, holder.outside);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.localPosition);
        Assert.Equal(1, holder.awakeCount);
        Assert.Equal(0, template.GetComponent<Holder>()!.awakeCount); // the inactive template never woke
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(0f, 0f, 350f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 90f, 0f)]
    public void Euler_angles_round_trip_in_degrees(float x, float y, float z)
    {
        using var t = new TestWorld();
        GameObject go = null!;
        t.Load(() => go = new GameObject("g"));
        // Angles read back in the range they were set in: 350 must return as 350, not as -10.
        go.transform.localEulerAngles = new Vector3(x, y, z);
        var e = go.transform.localEulerAngles;
        Assert.Equal(x, e.X, 3);
        Assert.Equal(y, e.Y, 3);
        Assert.Equal(z, e.Z, 3);
    }

    [Fact]
    public void World_positions_compose_parent_rotation_scale_and_offset()
    {
        using var t = new TestWorld();
        GameObject parent = null!, child = null!;
        t.Load(() =>
        {
            parent = new GameObject("p");
            child = new GameObject("c", parent.transform);
        });
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        child.transform.localPosition = new Vector3(1, 0, 0);
        var p = child.transform.position;
        // Scale comes first, then rotation, then offset: (1, 0) doubles to (2, 0), turns 90
        // degrees to (0, 2) and moves to (10, 2).
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
        child.transform.position = new Vector3(10, 4, 0);
        // Setting the world position undoes those steps in reverse: (10, 4) less the offset is (0,
        // 4), turned back (4, 0), halved (2, 0).
        Assert.Equal(2f, child.transform.localPosition.X, 4);
        // The child has no rotation of its own, so this is the parent's 90 degrees.
        Assert.Equal(90f, child.transform.eulerAngles.Z, 3);
    }
}
