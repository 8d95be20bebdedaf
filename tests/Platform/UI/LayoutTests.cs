/*
 * Checks the rectangles that layout groups, grids and size fitters give their children, and when
 * layout runs. Tests build a panel with a layout component, step a frame so that layout happens,
 * and compare window rectangles whose origin is the bottom left corner. The default window is 1080
 * by 1920 at scale 1, so layout units and pixels agree. AssertRect comes from RectTransformTests.
 */
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Xunit;
using static Wheelstand.Tests.UI.RectTransformTests;

namespace Wheelstand.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void Vertical_group_stacks_children_with_padding_and_spacing()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var panel = UIScene.Rect("Panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 1000));
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 20, 20);
        group.spacing = 5;
        group.childControlHeight = false;
        group.childForceExpandHeight = false; // heights stay, widths stretch to the padding
        // The width of 123 does not survive: the group stretches each child to 400 less the two
        // paddings of 10, which is 380.
        var a = UIScene.Rect("A", panel.transform, Vector2.Zero, Vector2.Zero, new Vector2(123, 100));
        var hidden = UIScene.Rect("Hidden", panel.transform, Vector2.Zero, Vector2.Zero, new Vector2(123, 400));
        hidden.gameObject.SetActive(false);
        var b = UIScene.Rect("B", panel.transform, Vector2.Zero, Vector2.Zero, new Vector2(123, 200));
        var c = UIScene.Rect("C", panel.transform, Vector2.Zero, Vector2.Zero, new Vector2(123, 50));
        t.Step();

        // The panel spans x 340..740 and y 460..1460 of the window.
        AssertRect(new Rect(350, 1340, 380, 100), a.GetScreenRect());
        // Stacking runs down from the top edge at 1460. A takes 1460 - 20 - 100 = 1340, B 1340 - 5
        // - 200 = 1135 and C 1135 - 5 - 50 = 1080. The inactive child takes neither height nor
        // spacing.
        AssertRect(new Rect(350, 1135, 380, 200), b.GetScreenRect());
        AssertRect(new Rect(350, 1080, 380, 50), c.GetScreenRect());
        Assert.Equal(20 + 100 + 5 + 200 + 5 + 50 + 20, LayoutUtility.GetPreferredHeight(panel), 3);

        hidden.gameObject.SetActive(true);
        t.Step();
        // With the hidden child back, its bottom is at 1340 - 5 - 400 = 935, and B follows at 935
        // - 5 - 200 = 730.
        AssertRect(new Rect(350, 730, 380, 200), b.GetScreenRect()); // now below the 400-high one
    }

    [Fact]
    public void Horizontal_group_aligns_children_that_keep_their_size()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var row = UIScene.Rect("Row", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 200));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10;
        group.childControlWidth = group.childControlHeight = false;
        // With expansion off, the spare width is not shared out: 1000 - 310 = 690 stays as one gap
        // to the left of the pair.
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        group.childAlignment = TextAnchor.MiddleRight;
        var a = UIScene.Rect("A", row.transform, Vector2.Zero, Vector2.Zero, new Vector2(100, 50));
        var b = UIScene.Rect("B", row.transform, Vector2.Zero, Vector2.Zero, new Vector2(200, 50));
        t.Step();

        // The row spans x 40..1040 and y 860..1060; the pair (310 wide) sits right, centred in height.
        AssertRect(new Rect(40 + 690, 935, 100, 50), a.GetScreenRect());
        AssertRect(new Rect(40 + 800, 935, 200, 50), b.GetScreenRect());
    }

    [Fact]
    public void Grid_fills_rows_and_a_fitter_sizes_it_to_its_cells()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var grid = UIScene.Rect("Grid", canvas.transform, new Vector2(0f, 1f), Vector2.Zero, new Vector2(10, 10));
        // Anchor and pivot are both at the top left, so when the fitter changes the size, the grid
        // grows right and down and its corner stays at (0, 1920).
        grid.pivot = new Vector2(0f, 1f);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(100, 100);
        layout.spacing = new Vector2(10, 10);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 3;
        var fitter = grid.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = new RectTransform[5];
        // The cells start at 1 by 1, so a size of 100 by 100 afterwards can only come from
        // cellSize.
        for (var i = 0; i < cells.Length; i++) cells[i] = UIScene.Rect("Cell" + i, grid.transform, Vector2.Zero, Vector2.Zero, new Vector2(1, 1));
        t.Step();

        // Five cells in three columns make two rows: 3 · 100 + 2 · 10 = 320 wide and 2 · 100 + 10
        // = 210 high.
        Assert.Equal(new Vector2(320, 210), grid.sizeDelta);
        AssertRect(new Rect(220, 1820, 100, 100), cells[2].GetScreenRect());
        // Cell 4 is the second one in the second row: x is 100 + 10 = 110 and y is 1920 - 100 - 10
        // - 100 = 1710. Size and cell positions must both settle within the one step.
        AssertRect(new Rect(110, 1710, 100, 100), cells[4].GetScreenRect());
    }

    [Fact]
    public void A_fitted_text_follows_its_text_on_the_next_layout()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var label = new GameObject("Label", canvas.transform).AddComponent<Text>();
        label.fontSize = 40;
        label.text = "Hello";
        var fitter = label.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        t.Step();
        Assert.Equal(TextMetrics.Width("Hello", 40), label.rectTransform.rect.width, 3);
        // A line is 1.2 times the font size high, so 40 gives 48 and the two lines below give 96.
        Assert.Equal(48, label.rectTransform.rect.height, 3);

        label.text = "Hello again\nand again";
        t.Step();
        // The width follows the longest line, not the whole string.
        Assert.Equal(TextMetrics.Width("Hello again", 40), label.rectTransform.rect.width, 3);
        Assert.Equal(96, label.rectTransform.rect.height, 3);
    }

    [Fact]
    public void Layout_runs_only_after_a_change()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        var panel = UIScene.Rect("Panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        panel.gameObject.AddComponent<VerticalLayoutGroup>();
        var a = UIScene.Rect("A", panel.transform, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        t.Step();
        // The position is the child's centre measured from the panel's top left corner, with y
        // pointing up, so filling 400 by 400 gives (200, -200).
        Assert.Equal(new Vector2(200, -200), a.anchoredPosition); // alone, it fills the panel

        // A steady frame leaves a hand-made change alone: no layout ran.
        a.anchoredPosition = new Vector2(999, 999);
        t.Step(3);
        Assert.Equal(new Vector2(999, 999), a.anchoredPosition);

        // A child moved in (reparenting announces nothing) makes the group lay out again.
        var b = new GameObject("B").AddComponent<RectTransform>();
        b.transform.SetParent(panel.transform);
        t.Step();
        // Two children now share the height, 200 each, which puts A's centre 100 below the top.
        // This also overwrites the 999 set by hand.
        Assert.Equal(new Vector2(200, -100), a.anchoredPosition);

        a.anchoredPosition = new Vector2(999, 999);
        // A change of window size must trigger layout as well. Positions are in canvas units, so
        // the result is the same as before at half the scale.
        t.world.screen.SetSize(540, 960);
        t.Step();
        Assert.Equal(new Vector2(200, -100), a.anchoredPosition);
    }
}
