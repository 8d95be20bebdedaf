/*
 * Turns a curve's number into a write on a game object, its transform or one of its components.
 * Resolve looks up the component a property needs and builds a binding only if it is there; the
 * constructor then reads the present value at once. After that Apply writes each new value, and
 * Restore writes the captured one back, going through Apply wherever a single float can carry it.
 * Both do nothing once the target is destroyed.
 */
using Platform.Engine;
using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// One animated value of one object, resolved once: where it is written and the value it had
/// when the animator bound, which is what restoring puts back.
/// </summary>
sealed class PropertyBinding
{
    readonly PropertyKind kind;
    readonly GameObject target;
    /// <summary>
    /// These five are casts of the one component Resolve found. Only the one that matches kind is
    /// sure to be set, which is what the null-forgiving uses below rely on.
    /// </summary>
    readonly IColored? colored;
    readonly IAlphaFaded? faded;
    readonly IAnchored? anchored;
    readonly ISpriteShower? shower;
    readonly IMaterialUser? materialUser;
    readonly string? materialProperty;
    /// <summary>
    /// Holds whatever the kind reads as a float, with the active state stored as 1 or 0. capturedY
    /// is used by ScaleXY alone.
    /// </summary>
    float captured, capturedY;
    Sprite? capturedSprite;

    PropertyBinding(PropertyKind kind, GameObject target, object? component, string? materialProperty)
    {
        this.kind = kind;
        this.target = target;
        colored = component as IColored;
        faded = component as IAlphaFaded;
        anchored = component as IAnchored;
        shower = component as ISpriteShower;
        materialUser = component as IMaterialUser;
        this.materialProperty = materialProperty;
        // Has to come last, because it reads through the fields assigned above.
        Capture();
    }

    /// <summary>The binding of <paramref name="property"/> on <paramref name="target"/>, or null (with the reason) when the target lacks what it drives.</summary>
    public static PropertyBinding? Resolve(GameObject target, AnimatedProperty property, out string? missing)
    {
        missing = null;
        object? component = null;
        switch (property.kind)
        {
            case PropertyKind.ColorR or PropertyKind.ColorG or PropertyKind.ColorB or PropertyKind.ColorA:
                component = target.GetComponent<IColored>();
                missing = component is null ? "no coloured component" : null;
                break;
            case PropertyKind.CanvasAlpha:
                component = target.GetComponent<IAlphaFaded>();
                missing = component is null ? "no faded graphic" : null;
                break;
            case PropertyKind.AnchoredX or PropertyKind.AnchoredY:
                component = target.GetComponent<IAnchored>();
                missing = component is null ? "no anchored rectangle" : null;
                break;
            case PropertyKind.SpriteFrame:
                component = target.GetComponent<ISpriteShower>();
                missing = component is null ? "no sprite shower" : null;
                break;
            case PropertyKind.MaterialFloat:
                component = target.GetComponent<IMaterialUser>();
                missing = component is null ? "no material user" : null;
                break;
        }
        // Position, rotation, scale and Active have no case above: they need only the object and
        // its transform, so they pass with a null component.
        return missing is null ? new PropertyBinding(property.kind, target, component, property.materialProperty) : null;
    }

    void Capture()
    {
        var t = target.transform;
        switch (kind)
        {
            case PropertyKind.ScaleXY: captured = t.localScale.X; capturedY = t.localScale.Y; break;
            // Read has no case for Active and would return 0, so the state is turned into a number
            // here.
            case PropertyKind.Active: captured = target.activeSelf ? 1f : 0f; break;
            case PropertyKind.SpriteFrame: capturedSprite = shower!.sprite; break;
            default: captured = Read(); break;
        }
    }

    float Read()
    {
        var t = target.transform;
        // A material user that has no material reads as 0.
        return kind switch
        {
            PropertyKind.PositionX => t.localPosition.X,
            PropertyKind.PositionY => t.localPosition.Y,
            PropertyKind.PositionZ => t.localPosition.Z,
            PropertyKind.RotationZ => t.localEulerAngles.Z,
            PropertyKind.ScaleX => t.localScale.X,
            PropertyKind.ScaleY => t.localScale.Y,
            PropertyKind.ColorR => colored!.color.r,
            PropertyKind.ColorG => colored!.color.g,
            PropertyKind.ColorB => colored!.color.b,
            PropertyKind.ColorA => colored!.color.a,
            PropertyKind.CanvasAlpha => faded!.canvasAlpha,
            PropertyKind.AnchoredX => anchored!.anchoredPosition.X,
            PropertyKind.AnchoredY => anchored!.anchoredPosition.Y,
            PropertyKind.MaterialFloat => materialUser!.material?.GetFloat(materialProperty!) ?? 0f,
            _ => 0f,
        };
    }

    /// <summary>Puts back the value captured at bind time.</summary>
    public void Restore()
    {
        if (target.destroyed) return;
        switch (kind)
        {
            // Apply would give both axes one value, so a captured scale of (2, 3) would come back
            // as (2, 2). Z keeps its present value.
            case PropertyKind.ScaleXY:
                var s = target.transform.localScale;
                s.X = captured;
                s.Y = capturedY;
                target.transform.localScale = s;
                break;
            // The sprite itself is put back, as Apply takes a frame index and ignores it when
            // there are no frames.
            case PropertyKind.SpriteFrame:
                shower!.sprite = capturedSprite;
                break;
            default:
                Apply(captured, null);
                break;
        }
    }

    /// <summary>Writes a curve's value; <paramref name="frames"/> are the sprites of a sprite-frame curve.</summary>
    public void Apply(float v, Sprite[]? frames)
    {
        if (target.destroyed) return;
        var t = target.transform;
        // The vector and colour cases read the whole value, change one part and write it back, so
        // bindings for X and Y of the same object don't overwrite each other.
        switch (kind)
        {
            case PropertyKind.PositionX: { var p = t.localPosition; p.X = v; t.localPosition = p; break; }
            case PropertyKind.PositionY: { var p = t.localPosition; p.Y = v; t.localPosition = p; break; }
            case PropertyKind.PositionZ: { var p = t.localPosition; p.Z = v; t.localPosition = p; break; }
            case PropertyKind.RotationZ: SetRotationZ(t, v); break;
            case PropertyKind.ScaleX: { var s = t.localScale; s.X = v; t.localScale = s; break; }
            case PropertyKind.ScaleY: { var s = t.localScale; s.Y = v; t.localScale = s; break; }
            case PropertyKind.ScaleXY: { var s = t.localScale; s.X = v; s.Y = v; t.localScale = s; break; }
            case PropertyKind.ColorR: { var c = colored!.color; c.r = v; colored.color = c; break; }
            case PropertyKind.ColorG: { var c = colored!.color; c.g = v; colored.color = c; break; }
            case PropertyKind.ColorB: { var c = colored!.color; c.b = v; colored.color = c; break; }
            case PropertyKind.ColorA: { var c = colored!.color; c.a = v; colored.color = c; break; }
            case PropertyKind.CanvasAlpha: faded!.canvasAlpha = v; break;
            case PropertyKind.AnchoredX: { var a = anchored!.anchoredPosition; a.X = v; anchored.anchoredPosition = a; break; }
            case PropertyKind.AnchoredY: { var a = anchored!.anchoredPosition; a.Y = v; anchored.anchoredPosition = a; break; }
            // Exactly 0.5 and NaN both switch the object off.
            case PropertyKind.Active: target.SetActive(v > 0.5f); break;
            case PropertyKind.SpriteFrame: SetFrame(v, frames); break;
            case PropertyKind.MaterialFloat: materialUser!.material?.SetFloat(materialProperty!, v); break;
        }
    }

    static void SetRotationZ(Transform t, float degrees)
    {
        var q = t.localRotation;
        // The usual 2D case turns about z alone: build the rotation directly instead of going through Euler angles.
        if (q.X == 0f && q.Y == 0f) { t.localRotation = EulerMath.FromZ(degrees); return; }
        // A rotation with any tilt about x or y goes through Euler angles, so that only z is
        // replaced.
        var e = t.localEulerAngles;
        e.Z = degrees;
        t.localEulerAngles = e;
    }

    void SetFrame(float v, Sprite[]? frames)
    {
        // Without frames the sprite stays as it is. An empty array must not reach the clamp, whose
        // upper bound of -1 would lie below 0 and throw.
        if (frames is null || frames.Length == 0) return;
        // With four frames, 2.9 shows frame 2, -1 shows 0 and 7 shows 3. NaN is caught first
        // because it passes through floor and clamp unchanged, and clamping before the cast keeps
        // huge values in int range.
        var i = float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v), 0f, frames.Length - 1);
        // A curve often stays within one frame over many evaluations, so the setter is called only
        // when the sprite differs.
        if (!ReferenceEquals(shower!.sprite, frames[i])) shower.sprite = frames[i];
    }
}
