/*
 * Checks lookup, copying and world-space maths of the object tree. Objects are built inside a
 * delegate handed to TestWorld.Load, which has run by the time Load returns, so the locals set to
 * null! beforehand can be used straight after it. Holder gives the copy test fields of several
 * kinds to follow, and counts its own Awake calls. The transform tests then write local or world
 * values and read the other side back, within a rounding tolerance.
 */
using System.Numerics;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class ObjectTests
{
    /// <summary>
    /// Its references cover what a copy has to handle: an object, a component and a list entry
    /// inside the copied tree, and one object outside it. awakeCount lives on the instance, so
    /// template and copy can be told apart.
    /// </summary>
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
        // Find starts below the transform it is called on, so its path leaves out "Hud", while
        // GetPath begins with the root's own name. World.FindPath takes that longer form too.
        Assert.Equal("Hud/Panel/DailyText/ScoreText", hud.transform.Find("Panel/DailyText/ScoreText")!.GetPath());
        Assert.Null(hud.transform.Find("Panel/Nope"));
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
            // The components are added while the template is still active, yet its awake count is
            // asserted to be 0 at the end. Switching it off has to stay inside the load delegate
            // for that to hold.
            template.SetActive(false);
        });

        var copy = GameObject.Instantiate(template);
        // The copy takes over the template's inactive state, so its Awake runs only through the
        // SetActive(true) below, which gives the count of 1.
        Assert.False(copy.activeSelf);
        copy.SetActive(true);
        var holder = copy.GetComponent<Holder>()!;
        var copiedChild = copy.transform.Find("Child")!.gameObject;
        Assert.Same(copiedChild, holder.target);
        Assert.Same(copiedChild.GetComponent<Holder>(), holder.other);
        Assert.Same(copiedChild.transform, holder.list[0]);
        // The list itself must be a new one; if it were shared, adding to the copy's list would
        // change the template's as well.
        Assert.NotSame(template.GetComponent<Holder>()!.list, holder.list);
        // A reference that leaves the copied tree has no counterpart in the copy, so it still
        // points at the same outside object.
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
        // Scale comes first, then rotation, then offset: (1, 0, 0) doubles to (2, 0, 0), a quarter
        // turn makes it (0, 2, 0), and the parent's offset gives (10, 2, 0).
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
        // The setter runs the same chain backwards: (10, 4, 0) less the offset is (0, 4, 0),
        // turned back it is (4, 0, 0), and halved it is a local X of 2.
        child.transform.position = new Vector3(10, 4, 0);
        Assert.Equal(2f, child.transform.localPosition.X, 4);
        Assert.Equal(90f, child.transform.eulerAngles.Z, 3);
    }

    /// <summary>
    /// Each string must match a case label in the test's switch. One that matches none would change
    /// nothing, and the test would pass without checking anything.
    /// </summary>
    public static TheoryData<string> Changes => new() { "root position", "root rotation", "root scale", "root euler", "middle world position", "reparent", "leaf position" };

    /// <summary>World matrices are kept between reads: whatever changes above a transform after a read must show in the next one.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void World_matrix_read_before_a_change_follows_it(string change)
    {
        using var t = new TestWorld();
        GameObject root = null!, middle = null!, leaf = null!, other = null!;
        t.Load(() =>
        {
            root = new GameObject("root");
            middle = new GameObject("middle", root.transform);
            leaf = new GameObject("leaf", middle.transform);
            other = new GameObject("other");
        });
        middle.transform.localPosition = new Vector3(1, 2, 0);
        leaf.transform.localPosition = new Vector3(0, 1, 0);
        other.transform.localPosition = new Vector3(-5, 0, 0);
        // These reads come before the change on purpose: they give the leaf and the middle a world
        // matrix that the change then has to make out of date. Without them the test could not
        // catch a stale value.
        _ = leaf.transform.localToWorldMatrix;
        _ = middle.transform.position;

        switch (change)
        {
            case "root position": root.transform.localPosition = new Vector3(3, 0, 0); break;
            case "root rotation": root.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f); break;
            case "root scale": root.transform.localScale = new Vector3(2, 3, 1); break;
            case "root euler": root.transform.localEulerAngles = new Vector3(0, 0, 30); break;
            case "middle world position": middle.transform.position = new Vector3(7, 7, 0); break;
            // The expected matrix is built from the local values as they stand after the change,
            // so this case holds whether SetParent keeps the local or the world placement.
            case "reparent": middle.transform.SetParent(other.transform); break;
            case "leaf position": leaf.transform.localPosition = new Vector3(4, 0, 0); break;
        }

        // Works out the world matrix from local values alone, walking up to the root, so it never
        // reads a kept matrix. Vectors are rows in System.Numerics, hence the order scale,
        // rotation, translation, parent. With "root position" the leaf ends at (0, 1, 0) + (1, 2,
        // 0) + (3, 0, 0) = (4, 3, 0).
        static Matrix4x4 Fresh(Transform x) => Matrix4x4.CreateScale(x.localScale) * Matrix4x4.CreateFromQuaternion(x.localRotation) *
            Matrix4x4.CreateTranslation(x.localPosition) * (x.parent is null ? Matrix4x4.Identity : Fresh(x.parent));
        var expected = Fresh(leaf.transform);
        var actual = leaf.transform.localToWorldMatrix;
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                Assert.Equal(expected[r, c], actual[r, c], 4);
    }
}
