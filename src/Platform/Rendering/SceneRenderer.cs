using System.Numerics;
using Platform.Engine;

namespace Platform.Rendering;

/// <summary>
/// Builds a frame's draw list: the world's active sprite renderers through the main camera (by
/// sorting order, then hierarchy order), then the canvases. Window pixels, origin top left.
/// Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public static class SceneRenderer
{
    struct Entry
    {
        public int order;
        public SpriteRenderer renderer;
    }

    sealed class Scratch
    {
        public Entry[] entries = new Entry[64];
        public int count;
    }

    /// <summary>Appends the frame's commands to <paramref name="list"/>; returns how many of them belong to the world (the rest are canvases).</summary>
    public static int Build(World world, DrawList list)
    {
        var start = list.Count;
        var camera = Camera.MainOf(world);
        if (camera is not null) BuildWorld(world, camera, list);
        var worldCount = list.Count - start;
        Platform.UI.UIRenderer.Build(world, list);
        return worldCount;
    }

    static void BuildWorld(World world, Camera camera, DrawList list)
    {
        var s = world.services.Get<Scratch>();
        if (s is null) world.services.Set(s = new Scratch());
        s.count = 0;
        var roots = world.rootObjects;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], s);
        SortByOrder(s.entries, s.count);

        var screenW = (float)world.screen.width;
        var screenH = (float)world.screen.height;
        var k = camera.pixelsPerUnit;
        // Camera space to window pixels: centre of the window, y flipped to point down.
        var toPixels = new Matrix3x2(k, 0, 0, -k, screenW * 0.5f, screenH * 0.5f);
        var view = camera.worldToCameraMatrix;

        for (var i = 0; i < s.count; i++)
        {
            var r = s.entries[i].renderer;
            s.entries[i].renderer = null!;
            var m = QuadTransform(r, view) * toPixels;
            if (Offscreen(m, screenW, screenH)) continue;
            ref var cmd = ref list.Add();
            cmd.kind = DrawKind.Sprite;
            cmd.sprite = r.sprite;
            cmd.transform = m;
            cmd.color = r.color;
            cmd.material = r.sharedMaterial;
        }
    }

    static void Collect(GameObject go, Scratch s)
    {
        if (!go.activeInHierarchy || go.destroyed) return;
        var comps = go.componentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not SpriteRenderer r || !r.enabled || r.destroyedFlag || r.sprite is null || r.color.a <= 0f) continue;
            if (s.count == s.entries.Length) Array.Resize(ref s.entries, s.count * 2);
            s.entries[s.count++] = new Entry { order = r.sortingOrder, renderer = r };
        }
        var children = go.transform.childList;
        for (var i = 0; i < children.Count; i++) Collect(children[i].gameObject, s);
    }

    /// <summary>Stable insertion sort: renderers were collected in hierarchy order, which it keeps within an order.</summary>
    static void SortByOrder(Entry[] a, int n)
    {
        for (var i = 1; i < n; i++)
        {
            var v = a[i];
            var j = i - 1;
            while (j >= 0 && a[j].order > v.order) { a[j + 1] = a[j]; j--; }
            a[j + 1] = v;
        }
    }

    /// <summary>The unit square (y down) to the sprite's quad in camera space: size, pivot, flips, then the object's transform.</summary>
    static Matrix3x2 QuadTransform(SpriteRenderer r, Matrix4x4 view)
    {
        var sprite = r.sprite!;
        var size = sprite.worldSize;
        var fx = r.flipX ? -1f : 1f;
        var fy = r.flipY ? -1f : 1f;
        var local = new Matrix3x2(
            size.X * fx, 0,
            0, -size.Y * fy,
            -sprite.pivot.X * size.X * fx, (1f - sprite.pivot.Y) * size.Y * fy);
        var c = r.transform.localToWorldMatrix * view;
        // Orthographic along z: the quad lies in its object's xy plane, so z simply drops out.
        return local * new Matrix3x2(c.M11, c.M12, c.M21, c.M22, c.M41, c.M42);
    }

    static bool Offscreen(in Matrix3x2 m, float w, float h)
    {
        var p0 = m.Translation;
        var p1 = p0 + new Vector2(m.M11, m.M12);
        var p2 = p0 + new Vector2(m.M21, m.M22);
        var p3 = p1 + new Vector2(m.M21, m.M22);
        var minX = Math.Min(Math.Min(p0.X, p1.X), Math.Min(p2.X, p3.X));
        var maxX = Math.Max(Math.Max(p0.X, p1.X), Math.Max(p2.X, p3.X));
        var minY = Math.Min(Math.Min(p0.Y, p1.Y), Math.Min(p2.Y, p3.Y));
        var maxY = Math.Max(Math.Max(p0.Y, p1.Y), Math.Max(p2.Y, p3.Y));
        return maxX < 0 || maxY < 0 || minX > w || minY > h;
    }
}
