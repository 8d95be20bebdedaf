using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A bar with a handle: <see cref="value"/> (0..1) places the handle, <see cref="size"/> (0..1) is
/// its share of the bar. Dragging moves the handle and the value; a scroll view can be bound to it.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float valueValue, sizeValue = 0.2f;
    RectTransform? handleValue;
    Direction directionValue;
    Vector2 grabOffset;

    public UIEvent<float> onValueChanged = new();

    /// <summary>The handle, whose anchors the bar sets within its parent (the sliding area).</summary>
    public RectTransform? handleRect { get => handleValue; set { handleValue = value; UpdateVisuals(); } }

    public Direction direction { get => directionValue; set { directionValue = value; UpdateVisuals(); } }

    /// <summary>0 at the start of the direction, 1 at its end.</summary>
    public float value
    {
        get => valueValue;
        set => Set(value, notify: true);
    }

    public float size
    {
        get => sizeValue;
        set
        {
            var v = Mathf.Clamp01(value);
            if (v == sizeValue) return;
            sizeValue = v;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    int axis => directionValue is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool reversed => directionValue is Direction.RightToLeft or Direction.TopToBottom;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnCloned(Component original) => onValueChanged = onValueChanged.CopyForClone();

    public void OnBeginDrag(PointerEventData eventData)
    {
        grabOffset = Vector2.Zero;
        if (!interactable || handleValue is null) return;
        // Grabbed on the handle, it keeps its offset under the finger instead of jumping.
        if (handleValue.ContainsScreenPoint(eventData.position) && handleValue.ScreenPointToLocal(eventData.position, out var local))
        {
            var r = handleValue.rect;
            grabOffset = local - new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!interactable || handleValue?.transform.parent?.gameObject.GetComponent<RectTransform>() is not { } area) return;
        if (!area.ScreenPointToLocal(eventData.position, out var local)) return;
        var r = area.rect;
        var length = axis == 0 ? r.width : r.height;
        var handleLength = length * sizeValue;
        var remaining = length - handleLength;
        if (remaining <= 0f) return;
        var along = axis == 0 ? local.X - grabOffset.X - r.x : local.Y - grabOffset.Y - r.y;
        var v = Mathf.Clamp01((along - handleLength / 2f) / remaining);
        value = reversed ? 1f - v : v;
    }

    void Set(float v, bool notify)
    {
        v = Mathf.Clamp01(v);
        if (v == valueValue) return;
        valueValue = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        if (handleValue is null) return;
        var start = valueValue * (1f - sizeValue);
        if (reversed) start = 1f - start - sizeValue;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (axis == 0) { min.X = start; max.X = start + sizeValue; }
        else { min.Y = start; max.Y = start + sizeValue; }
        handleValue.anchorMin = min;
        handleValue.anchorMax = max;
    }
}
