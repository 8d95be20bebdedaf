using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Services;

/// <summary>
/// Stretches a camera-held sky over the whole view on any window shape: copies of its sprite,
/// mirrored at the seams, continue it to the sides of a wide window, and it grows evenly when a
/// narrow window shows more height than it was drawn for. The copies follow its colour and fades.
/// </summary>
public sealed class SkyExtent : Component
{
    /// <summary>Copies on each side: enough for a window almost four times as wide as it is tall.</summary>
    const int SideCopies = 2;

    SpriteRenderer? sky;
    Camera? view;
    readonly SpriteRenderer[] copies = new SpriteRenderer[SideCopies * 2];
    float fittedSize = float.NaN;

    protected override void Awake()
    {
        sky = GetComponent<SpriteRenderer>();
        view = GetComponentInParent<Camera>();
        if (sky?.sprite is not { } sprite) return;
        var width = sprite.worldSize.X;
        for (var i = 0; i < copies.Length; i++)
        {
            var step = i / 2 + 1;
            var side = i % 2 == 0 ? -1f : 1f;
            var go = new GameObject(gameObject.name + "Extent", transform);
            go.transform.localPosition = new Vector3(side * step * width, 0f, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = sky.sortingOrder;
            // Mirroring every other copy puts each seam between two identical edges.
            r.flipX = step % 2 == 1;
            copies[i] = r;
        }
    }

    protected override void LateUpdate()
    {
        if (sky is null || copies[0] is null) return;
        for (var i = 0; i < copies.Length; i++) copies[i].color = sky.color;
        if (view is null || view.orthographicSize == fittedSize || sky.sprite is not { } sprite) return;
        fittedSize = view.orthographicSize;
        var grow = MathF.Max(1f, 2f * fittedSize / sprite.worldSize.Y);
        transform.localScale = new Vector3(grow, grow, 1f);
    }
}
