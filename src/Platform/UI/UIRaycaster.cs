using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>Finds the topmost raycast target under a window pixel: the last one drawn that contains it.</summary>
static class UIRaycaster
{
    struct Finder : IUIVisitor
    {
        public Vector2 point; // window pixels, top-left origin
        public Graphic? hit;

        public void Visit(Graphic graphic, in UIElement e)
        {
            if (!graphic.raycastTarget) return;
            if (e.clip is { } c && !(point.X >= c.x && point.X < c.xMax && point.Y >= c.y && point.Y < c.yMax)) return;
            if (!Matrix3x2.Invert(e.toWindow, out var inverse)) return;
            var p = Vector2.Transform(point, inverse);
            var r = e.rect;
            if (p.X >= r.x && p.X <= r.xMax && p.Y >= r.y && p.Y <= r.yMax) hit = graphic;
        }
    }

    public static GameObject? Raycast(World world, Vector2 screenPosition)
    {
        var system = UISystem.Find(world);
        if (system is null) return null;
        var finder = new Finder { point = new Vector2(screenPosition.X, world.screen.height - screenPosition.Y) };
        // Canvases back to front, each back to front: whatever is found last lies on top.
        var canvases = system.SortedCanvases();
        for (var i = 0; i < canvases.Count; i++) UIWalker.Walk(canvases[i], ref finder);
        return finder.hit?.gameObject;
    }
}
