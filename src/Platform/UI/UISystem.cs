using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The UI of one world: its canvases, event system, layout groups, scroll views and fades. Made
/// when the first UI object needs it; from then on it runs layout after LateUpdate (only when
/// something changed) and steps the scroll views, and advances fades where animators step.
/// </summary>
sealed class UISystem : IFrameStep
{
    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> drawOrder = new();
    readonly List<LayoutGroup> groups = new();
    readonly List<int> groupChildCounts = new();
    readonly List<ScrollRect> scrollRects = new();
    int screenWidth, screenHeight;
    bool layoutDirty = true;
    bool inLayout;

    UISystem(World world)
    {
        this.world = world;
        tweens = new GraphicTweens(world);
        world.AddStep(FramePoint.Animation, tweens);
        world.AddStep(FramePoint.AfterLateUpdate, this);
    }

    public GraphicTweens tweens { get; }
    public EventSystem? eventSystem { get; set; }

    public static UISystem? Find(World world) => world.services.Get<UISystem>();

    public static UISystem Of(World world)
    {
        var s = world.services.Get<UISystem>();
        if (s is null)
        {
            s = new UISystem(world);
            world.services.Set(s);
        }
        return s;
    }

    public void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    public void Unregister(Canvas c) => canvases.Remove(c);

    public void Register(LayoutGroup g)
    {
        if (groups.Contains(g)) return;
        groups.Add(g);
        groupChildCounts.Add(g.transform.childCount);
        layoutDirty = true;
    }

    public void Unregister(LayoutGroup g)
    {
        var i = groups.IndexOf(g);
        if (i < 0) return;
        groups.RemoveAt(i);
        groupChildCounts.RemoveAt(i);
        layoutDirty = true;
    }

    public void Register(ScrollRect s) { if (!scrollRects.Contains(s)) scrollRects.Add(s); }
    public void Unregister(ScrollRect s) => scrollRects.Remove(s);

    /// <summary>Asks for a layout pass at the end of this frame (changes made by the pass itself do not count).</summary>
    public void MarkLayoutDirty()
    {
        if (!inLayout) layoutDirty = true;
    }

    /// <summary>The enabled root canvases, back to front: by sorting order, then hierarchy order. Sorted in place each call.</summary>
    public List<Canvas> SortedCanvases()
    {
        drawOrder.Clear();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].isRootCanvas) drawOrder.Add(canvases[i]);
        // Insertion sort: stable, allocation free, and linear on an order that rarely changes.
        for (var i = 1; i < drawOrder.Count; i++)
        {
            var c = drawOrder[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(drawOrder[j], c))
            {
                drawOrder[j + 1] = drawOrder[j];
                j--;
            }
            drawOrder[j + 1] = c;
        }
        return drawOrder;
    }

    static bool DrawsAfter(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : HierarchyOrder.Compare(a.transform, b.transform) > 0;

    public void Step(float deltaTime)
    {
        DetectChanges();
        EnsureLayout();
        for (var i = 0; i < scrollRects.Count; i++) scrollRects[i].StepScroll(deltaTime);
    }

    /// <summary>Runs the layout pass now if anything changed since the last one.</summary>
    public void EnsureLayout()
    {
        if (!layoutDirty || inLayout) return;
        inLayout = true;
        try
        {
            var roots = SortedCanvases();
            for (var i = 0; i < roots.Count; i++) LayoutPass.Run(roots[i].transform);
        }
        catch (Exception e) { Log.Error($"UI layout failed: {e}"); }
        finally
        {
            inLayout = false;
            layoutDirty = false;
        }
    }

    // Changes that announce nothing: the window's size and children moved in or out of a group.
    void DetectChanges()
    {
        var s = world.screen;
        if (s.width != screenWidth || s.height != screenHeight)
        {
            screenWidth = s.width;
            screenHeight = s.height;
            layoutDirty = true;
        }
        for (var i = 0; i < groups.Count; i++)
        {
            var n = groups[i].transform.childCount;
            if (n == groupChildCounts[i]) continue;
            groupChildCounts[i] = n;
            layoutDirty = true;
        }
    }
}
