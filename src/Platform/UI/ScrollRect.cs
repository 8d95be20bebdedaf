/*
 * Moves a content rectangle under a viewport from three sources: drag events, scrollbar or code
 * requests for a normalized position, and the per-frame StepScroll. All of them measure through
 * UpdateBounds, which expresses view and content in the viewport's own space, and correct through
 * offsets or shifts added to the content's anchored position. Drag handlers only place the
 * content; StepScroll derives velocity from that movement, coasts once the drag ends, then updates
 * the scrollbars and raises onValueChanged if anything differs from the last reported state. Awake
 * must create the scrollbar handlers before OnEnable subscribes them.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/>, which coasts on
/// with inertia after release and is kept within bounds (clamped, or pulled back elastically).
/// Normalized positions run 0..1 (left to right, bottom to top); bound scrollbars follow the
/// content and move it. The content is expected to be an unscaled child of the viewport.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>
    /// An axis-aligned box in the viewport's own space, kept as corners so that edges can be
    /// compared directly.
    /// </summary>
    struct Bounds
    {
        public Vector2 min, max;
        public readonly Vector2 size => max - min;
    }

    Scrollbar? horizontalBar, verticalBar;
    Action<float>? onHorizontalBar, onVerticalBar;
    /// <summary>
    /// The prev pair holds what was last reported to listeners, not simply the last measurement;
    /// StepScroll compares against it.
    /// </summary>
    Bounds viewBounds, contentBounds, prevViewBounds, prevContentBounds;
    /// <summary>
    /// pointerStart is in the viewport's space, while contentStart and prevPosition are anchored
    /// positions of the content.
    /// </summary>
    Vector2 pointerStart, contentStart, prevPosition, velocityValue;
    /// <summary>
    /// updatingBars mutes the scrollbar handlers while this class writes to the bars; hasPrev is
    /// false when the next step must report even without movement.
    /// </summary>
    bool dragging, updatingBars, hasPrev;

    public RectTransform? content;

    /// <summary>The visible area; this object's own rectangle when left empty.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>How long (seconds, roughly) elastic content takes to return within bounds.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    public UIEvent<Vector2> onValueChanged = new();

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity { get => velocityValue; set => velocityValue = value; }

    public Scrollbar? horizontalScrollbar { get => horizontalBar; set => Bind(ref horizontalBar, value, onHorizontalBar); }
    public Scrollbar? verticalScrollbar { get => verticalBar; set => Bind(ref verticalBar, value, onVerticalBar); }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            // The axes are set one after the other, and each call clears velocity only on its own
            // axis.
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition { get => NormalizedPosition(0); set => SetNormalizedPosition(value, 0); }
    public float verticalNormalizedPosition { get => NormalizedPosition(1); set => SetNormalizedPosition(value, 1); }

    public void StopMovement() => velocityValue = Vector2.Zero;

    /// <summary>
    /// Looked up on each use, so a viewport assigned or cleared at run time takes effect at once.
    /// </summary>
    RectTransform? viewRect => viewport ?? gameObject.GetComponent<RectTransform>();

    protected internal override void Awake()
    {
        // Made here, not copied: a copy of a template must bind its own scrollbars to itself.
        onHorizontalBar = v => { if (!updatingBars) SetNormalizedPosition(v, 0); };
        onVerticalBar = v => { if (!updatingBars) SetNormalizedPosition(v, 1); };
    }

    protected internal override void OnEnable()
    {
        horizontalBar?.onValueChanged.AddListener(onHorizontalBar!);
        verticalBar?.onValueChanged.AddListener(onVerticalBar!);
        UISystem.Of(gameObject.world).Register(this);
        // Forces the next StepScroll to refresh the bars and raise onValueChanged, even if nothing
        // moved while disabled.
        hasPrev = false;
    }

    protected internal override void OnDisable()
    {
        horizontalBar?.onValueChanged.RemoveListener(onHorizontalBar!);
        verticalBar?.onValueChanged.RemoveListener(onVerticalBar!);
        UISystem.Find(gameObject.world)?.Unregister(this);
        // OnEndDrag may not arrive for a disabled object, so the drag and the speed are dropped
        // here; otherwise the content would resume moving when enabled again.
        dragging = false;
        velocityValue = Vector2.Zero;
    }

    protected internal override void OnCloned(Component original)
    {
        onValueChanged = onValueChanged.CopyForClone();
        onHorizontalBar = onVerticalBar = null;
    }

    void Bind(ref Scrollbar? field, Scrollbar? bar, Action<float>? handler)
    {
        if (field == bar) return;
        // While disabled, or before Awake has made the handlers, only the reference is stored and
        // OnEnable subscribes later. Subscribing here as well would register the handler twice.
        var live = isActiveAndEnabled && handler is not null;
        if (live) field?.onValueChanged.RemoveListener(handler!);
        field = bar;
        if (live) field?.onValueChanged.AddListener(handler!);
        hasPrev = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the finger went down, so the content stays under it once the drag threshold is passed.
        if (content is null || viewRect is not { } view || !view.ScreenPointToLocal(eventData.pressPosition, out pointerStart)) return;
        UpdateBounds();
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // dragging stays false when OnBeginDrag could not map the press, so a drag never runs from
        // a stale pointerStart.
        if (!dragging || content is null || viewRect is not { } view || !view.ScreenPointToLocal(eventData.position, out var local)) return;
        UpdateBounds();
        // Measured from the start of the drag rather than the last event, so corrections made at
        // an edge do not accumulate and the content meets the finger again on the way back.
        var position = contentStart + (local - pointerStart);
        var offset = CalculateOffset(position - content.anchoredPosition);
        // Puts the content exactly on the edge; for elastic movement the lines below then give
        // back part of the overshoot.
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // Past the edge the content follows the finger less and less, like a rubber band.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.size.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.size.Y);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The velocity is kept, which is what the next StepScroll coasts with.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>Coasting, returning within bounds and scrollbar updates; the UI step calls this after layout.</summary>
    internal void StepScroll(float dt)
    {
        if (content is null || viewRect is null) return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0f)
        {
            // A non-zero offset alone is enough to enter, so content at rest out of bounds is
            // still brought back.
            if (!dragging && (offset != Vector2.Zero || velocityValue != Vector2.Zero)) Coast(dt, offset);
            if (dragging && inertia)
            {
                var newVelocity = (content.anchoredPosition - prevPosition) / dt;
                // Blends toward the latest speed so that one uneven frame does not decide the
                // release: a step of 0.02 s takes 20% of the new value, and from 0.1 s on it is
                // taken whole.
                velocityValue = Vector2.Lerp(velocityValue, newVelocity, MathF.Min(1f, dt * 10f));
            }
        }
        // Nothing differs from the last report, so listeners are not called on idle frames.
        if (hasPrev && !Changed(viewBounds, prevViewBounds) && !Changed(contentBounds, prevContentBounds) && content.anchoredPosition == prevPosition) return;
        UpdateScrollbars(offset);
        onValueChanged.Invoke(normalizedPosition);
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
        prevPosition = content.anchoredPosition;
        hasPrev = true;
    }

    void Coast(float dt, Vector2 offset)
    {
        var position = content!.anchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? offset.X : offset.Y;
            var speed = axis == 0 ? velocityValue.X : velocityValue.Y;
            var p = axis == 0 ? position.X : position.Y;
            // The spring runs even with inertia off, and takes over the current speed so that
            // coasting past an edge turns smoothly into the return.
            if (movementType == MovementType.Elastic && off != 0f)
            {
                p = SmoothDamp(p, p + off, ref speed, elasticity, dt);
                if (MathF.Abs(speed) < 1f) speed = 0f;
            }
            else if (inertia)
            {
                // Raising the rate to dt makes the decay independent of frame rate: with 0.135, a
                // speed of 1000 falls to about 367 after half a second and 135 after one.
                speed *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(speed) < 1f) speed = 0f;
                p += speed * dt;
            }
            else speed = 0f;
            if (axis == 0) { position.X = p; velocityValue.X = speed; }
            else { position.Y = p; velocityValue.Y = speed; }
        }
        if (movementType == MovementType.Clamped)
        {
            // contentBounds still describes the content before this step, so the proposed movement
            // is passed as the delta. An axis that hits its edge also loses its speed.
            var clamp = CalculateOffset(position - content.anchoredPosition);
            position += clamp;
            if (clamp.X != 0f) velocityValue.X = 0f;
            if (clamp.Y != 0f) velocityValue.Y = 0f;
        }
        SetContentAnchoredPosition(position);
    }

    void UpdateScrollbars(Vector2 offset)
    {
        // Writing a bar's value can call back into the handlers, which would move the content
        // again; the finally block restores them even if a listener throws.
        updatingBars = true;
        try
        {
            if (horizontalBar is not null)
            {
                // The handle shrinks while the content is pulled past an edge: a view of 200 over
                // content of 800 gives 0.25, but 0.1875 when 50 out of bounds.
                horizontalBar.size = contentBounds.size.X > 0f ? Mathf.Clamp01((viewBounds.size.X - MathF.Abs(offset.X)) / contentBounds.size.X) : 1f;
                horizontalBar.value = NormalizedPosition(0);
            }
            if (verticalBar is not null)
            {
                verticalBar.size = contentBounds.size.Y > 0f ? Mathf.Clamp01((viewBounds.size.Y - MathF.Abs(offset.Y)) / contentBounds.size.Y) : 1f;
                verticalBar.value = NormalizedPosition(1);
            }
        }
        finally { updatingBars = false; }
    }

    float NormalizedPosition(int axis)
    {
        if (content is null || viewRect is null) return 0f;
        UpdateBounds();
        float viewMin = Pick(viewBounds.min, axis), contentMin = Pick(contentBounds.min, axis);
        float viewSize = Pick(viewBounds.size, axis), contentSize = Pick(contentBounds.size, axis);
        // With nothing to scroll the division below would be by about zero, so the answer is just
        // one end or the other.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin ? 1f : 0f;
        // With the view starting at -100 and 200 long, and content starting at -300 and 800 long,
        // this is 200 / 600, about 0.33.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (content is null || viewRect is null) return;
        // Comes before measuring, because pending layout can still change the content's size and
        // with it the hidden length.
        UISystem.Find(gameObject.world)?.EnsureLayout();
        UpdateBounds();
        var hidden = Pick(contentBounds.size, axis) - Pick(viewBounds.size, axis);
        // The inverse of NormalizedPosition. The value is not clamped, so 1.5 places the content
        // out of bounds until StepScroll corrects it, if the movement type and axis allow.
        var target = Pick(viewBounds.min, axis) - value * hidden;
        var p = content.anchoredPosition;
        var shift = target - Pick(contentBounds.min, axis);
        if (MathF.Abs(shift) <= 0.01f) return;
        if (axis == 0) { p.X += shift; velocityValue.X = 0f; }
        else { p.Y += shift; velocityValue.Y = 0f; }
        // Written directly rather than through SetContentAnchoredPosition, so code and scrollbars
        // can move an axis that is switched off for dragging.
        content.anchoredPosition = p;
        UpdateBounds();
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        var now = content!.anchoredPosition;
        // An axis that is switched off keeps its present coordinate, whatever the drag or coasting
        // asked for.
        if (!horizontal) position.X = now.X;
        if (!vertical) position.Y = now.Y;
        if (position == now) return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would be out of bounds (zero when inside).</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        // The result is the correction to add, not the overshoot: with the view at 0..200 and
        // content at 30..830, X is -30. The 0.001 tolerance keeps rounding from counting as out of
        // bounds.
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = contentBounds.min + delta;
        var max = contentBounds.max + delta;
        if (horizontal)
        {
            var minOffset = viewBounds.min.X - min.X;
            var maxOffset = viewBounds.max.X - max.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (vertical)
        {
            var minOffset = viewBounds.min.Y - min.Y;
            var maxOffset = viewBounds.max.Y - max.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    void UpdateBounds()
    {
        // Callers must have checked that content and viewRect are not null.
        var view = viewRect!;
        var vr = view.rect;
        viewBounds = new Bounds { min = new Vector2(vr.x, vr.y), max = new Vector2(vr.xMax, vr.yMax) };
        view.Resolve(out var viewToCanvas, out _);
        content!.Resolve(out var contentToCanvas, out var cr);
        // A viewport scaled to zero cannot be inverted; contentBounds then keeps its previous
        // value although viewBounds is already new.
        if (!Matrix3x2.Invert(viewToCanvas, out var canvasToView)) return;
        var toView = contentToCanvas * canvasToView;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            // All four corners are needed because rotation can make any of them the extreme one.
            var p = Vector2.Transform(RectTransform.Corner(cr, i), toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Content smaller than the view counts as view-sized, placed by its pivot.
        var excess = viewBounds.size - (max - min);
        var pivot = content.pivot;
        // With a view of 200, content of 100 and pivot 0.5, min moves down by 50 and the box
        // becomes 200 long. This also keeps the hidden length from going negative.
        if (excess.X > 0f) { min.X -= excess.X * pivot.X; max.X = min.X + viewBounds.size.X; }
        if (excess.Y > 0f) { min.Y -= excess.Y * pivot.Y; max.Y = min.Y + viewBounds.size.Y; }
        contentBounds = new Bounds { min = min, max = max };
    }

    static float Pick(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static bool Changed(in Bounds a, in Bounds b) => a.min != b.min || a.max != b.max;

    /// <summary>
    /// Grows ever more slowly and stays below viewSize: an overshoot of 100 in a view of 500 gives
    /// about 49.5. The sign follows the input.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring toward the target (the usual smooth-damp step).
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        // An elasticity of zero would otherwise divide by zero below.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // A cheap approximation of e to the power -x, stable for large steps; at x = 1 it gives
        // about 0.368.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the step passed the target; landing on it with zero speed prevents
        // oscillation. dt must be above zero here, which StepScroll ensures, or the speed would
        // become 0 / 0.
        if (target - current > 0f == result > target)
        {
            result = target;
            speed = (result - target) / dt;
        }
        return result;
    }
}
