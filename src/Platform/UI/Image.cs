using Platform.Device;
using Platform.Engine;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A sprite, or a plain coloured rectangle without one, tinted by its colour. It can keep the
/// sprite's proportions, and be filled only in part: a bar growing from one edge (drawn clipped)
/// or a pie turning from an origin (countdown dials).
/// </summary>
public sealed class Image : Graphic, ISpriteShower, IMaterialUser
{
    public enum Type { Simple, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    Sprite? spriteValue;
    Material? materialValue;
    bool ownsMaterial;
    float fillAmountValue = 1f;

    public Sprite? sprite
    {
        get => spriteValue;
        set
        {
            if (spriteValue == value) return;
            spriteValue = value;
            if (gameObjectOrNull is not null && transform.parent?.gameObject.GetComponent<LayoutGroup>() is not null)
                UISystem.Of(gameObjectOrNull.world).MarkLayoutDirty();
        }
    }

    /// <summary>True: the sprite keeps its proportions, shrunk into the rectangle about the pivot.</summary>
    public bool preserveAspect;

    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>The part shown when filled, 0..1.</summary>
    public float fillAmount { get => fillAmountValue; set => fillAmountValue = Mathf.Clamp01(value); }

    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;

    /// <summary>Radial fills turn clockwise unless this is false.</summary>
    public bool fillClockwise = true;

    /// <summary>The material drawn with, shared with whoever else uses it.</summary>
    public Material? sharedMaterial
    {
        get => materialValue;
        set { materialValue = value; ownsMaterial = false; }
    }

    /// <summary>This image's own material: the shared one is copied on first use, so changing it touches no other image.</summary>
    public Material? material
    {
        get
        {
            if (!ownsMaterial && materialValue is not null)
            {
                materialValue = new Material(materialValue);
                ownsMaterial = true;
            }
            return materialValue;
        }
        set { materialValue = value; ownsMaterial = value is not null; }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // The copy shares the original's material until it asks for its own.
        ownsMaterial = false;
    }

    internal override float PreferredSize(int axis) => spriteValue is null ? 0f : axis == 0 ? spriteValue.width : spriteValue.height;

    internal override void Draw(DrawList list, in UIElement e)
    {
        var tint = color * canvasColor;
        tint.a *= e.alpha;
        if (tint.a <= 0f) return;
        var r = e.rect;
        if (preserveAspect && spriteValue is { width: > 0, height: > 0 }) r = FitAspect(r, spriteValue.width / (float)spriteValue.height);
        var clip = e.clip;
        var radial = 0f;
        var start = 0f;
        if (type == Type.Filled)
        {
            if (fillAmountValue <= 0f) return;
            if (fillMethod == FillMethod.Radial360)
            {
                if (fillAmountValue < 1f)
                {
                    radial = fillClockwise ? fillAmountValue : -fillAmountValue;
                    start = (fillOrigin & 3) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                }
            }
            else if (fillAmountValue < 1f)
            {
                var part = FillPart(r);
                // A plain rectangle just shrinks; a sprite is cut, so it does not squash.
                if (spriteValue is null) r = part;
                else
                {
                    var bounds = e.WindowBounds(part);
                    clip = clip is { } outer ? UIElement.Intersect(outer, bounds) : bounds;
                }
            }
        }
        ref var cmd = ref list.Add();
        cmd.kind = spriteValue is null ? DrawKind.Rect : DrawKind.Sprite;
        cmd.sprite = spriteValue;
        cmd.material = materialValue;
        cmd.transform = e.QuadTransform(r);
        cmd.color = tint;
        cmd.clip = clip;
        cmd.radialFill = radial;
        cmd.radialStart = start;
    }

    Rect FillPart(in Rect r)
    {
        if (fillMethod == FillMethod.Horizontal)
        {
            var w = r.width * fillAmountValue;
            return new Rect(fillOrigin == 1 ? r.xMax - w : r.x, r.y, w, r.height);
        }
        var h = r.height * fillAmountValue;
        return new Rect(r.x, fillOrigin == 1 ? r.yMax - h : r.y, r.width, h);
    }

    Rect FitAspect(in Rect r, float aspect)
    {
        if (r.height <= 0f || r.width <= 0f) return r;
        var pivot = rectTransform.pivot;
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
    }
}
