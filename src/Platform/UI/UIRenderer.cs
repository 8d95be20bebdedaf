using Platform.Engine;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Turns the world's canvases into draw commands, after whatever the list already holds.</summary>
public static class UIRenderer
{
    struct Emitter : IUIVisitor
    {
        public DrawList list;
        public void Visit(Graphic graphic, in UIElement element) => graphic.Draw(list, element);
    }

    /// <summary>
    /// Every active, enabled root canvas by sorting order, each in hierarchy order (parents under
    /// children), in window pixels with the origin at the top left. Allocates nothing once warm.
    /// </summary>
    public static void Build(World world, DrawList list)
    {
        var system = UISystem.Find(world);
        if (system is null) return;
        var canvases = system.SortedCanvases();
        var emitter = new Emitter { list = list };
        for (var i = 0; i < canvases.Count; i++) UIWalker.Walk(canvases[i], ref emitter);
    }
}
