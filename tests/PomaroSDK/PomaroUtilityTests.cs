/*
 * Covers two helpers: Remap, which carries a value from one range to another, and
 * CreateSubManager, which makes a named child object from a template or from nothing.
 */
using System.Numerics;
using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class PomaroUtilityTests
{
    /// <summary>
    /// In row 2, 15 lies 1.5 ranges along 0 to 10, so the result is 100 + 1.5 * 100 = 250, beyond
    /// the target range. Row 3 has a falling target: -0.5 * -100 added to 200 gives 250.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(15f, 0f, 10f, 100f, 200f, 250f)]
    [InlineData(-5f, 0f, 10f, 200f, 100f, 250f)]
    public void Remap_is_linear_and_extrapolates(float v, float f1, float t1, float f2, float t2, float expected)
    {
        Assert.Equal(expected, PomaroUtility.Remap(v, f1, t1, f2, t2), 4);
    }

    sealed class Probe : Component
    {
        public int setting;
    }

    [Fact]
    public void Sub_managers_are_children_named_after_their_class_from_a_template_or_new()
    {
        using var t = new TestWorld();
        GameObject root = null!;
        Probe template = null!;
        t.Load(() =>
        {
            root = new GameObject("Root");
            // The root stands away from the origin, so a zero local position proves that the child
            // is placed relative to its parent.
            root.transform.localPosition = new Vector3(10, 0, 0);
            var holder = new GameObject("Templates");
            // The template sits under a switched-off holder. Its copy must still be active,
            // because it hangs under the active root instead.
            holder.SetActive(false);
            template = new GameObject("Whatever", holder.transform).AddComponent<Probe>();
            template.setting = 7;
        });

        var copy = PomaroUtility.CreateSubManager(root.transform, template);
        var made = PomaroUtility.CreateSubManager<Probe>(root.transform);

        Assert.Equal(new[] { "Probe", "Probe" }, new[] { copy.name, made.name });
        Assert.Same(root.transform, copy.transform.parent);
        Assert.Same(root.transform, made.transform.parent);
        Assert.Equal(7, copy.setting);
        Assert.NotSame(template, copy);
        Assert.True(copy.gameObject.activeInHierarchy);
        Assert.Equal(Vector3.Zero, made.transform.localPosition);
    }
}
