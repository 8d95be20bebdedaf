using System.Numerics;
using Platform.Engine;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Routes the world's touches to the UI, right after input is sampled (so UI handlers run before
/// Update). A press goes to the first down handler up from the topmost hit; lifting the finger over
/// the same click handler it went down on is a click; moving past <see cref="pixelDragThreshold"/>
/// turns the press into a drag for the first drag handler up the chain and cancels the click.
/// One per world.
/// </summary>
public sealed class EventSystem : Component, IFrameStep
{
    const int MaxFingers = 10;

    readonly PointerEventData[] pointers = new PointerEventData[MaxFingers];
    readonly long[] overFrame = new long[MaxFingers];
    readonly bool[] overResult = new bool[MaxFingers];
    PointerEventData? sent;

    /// <summary>The current world's event system, or null.</summary>
    public static EventSystem? current => World.Current is { } w ? UISystem.Find(w)?.eventSystem : null;

    /// <summary>How far (window pixels) a finger moves before its press becomes a drag.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>The selected object: the interactable control last pressed (an input field types while it is selected).</summary>
    public GameObject? currentSelectedGameObject { get; private set; }

    public void SetSelectedGameObject(GameObject? go) => currentSelectedGameObject = go;

    /// <summary>True when the finger (or, for 0 with no press, the mouse) is over a raycast target now.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        if ((uint)fingerId >= MaxFingers) return false;
        var frame = gameObject.world.frameCount;
        if (overFrame[fingerId] == frame) return overResult[fingerId];
        var input = gameObject.world.input;
        var position = input.mousePosition;
        var found = fingerId == 0;
        for (var i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.fingerId != fingerId) continue;
            position = t.position;
            found = true;
        }
        var over = found && Raycast(position) is not null;
        Remember(fingerId, over);
        return over;
    }

    /// <summary>The topmost object with an active, enabled raycast target graphic at a window pixel (bottom-left origin), or null.</summary>
    public GameObject? Raycast(Vector2 screenPosition) => UIRaycaster.Raycast(gameObject.world, screenPosition);

    /// <summary>Calls the click handlers of <paramref name="go"/> as if it had been tapped; false when it has none (or is inactive).</summary>
    public bool SendClick(GameObject? go)
    {
        if (go is null) return false;
        sent ??= new PointerEventData { pointerId = -1 };
        sent.Reset();
        var rt = go.GetComponent<RectTransform>();
        if (rt is not null)
        {
            var r = rt.GetScreenRect();
            sent.position = sent.pressPosition = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        }
        sent.pointerEnter = sent.pointerPress = sent.pointerClick = go;
        sent.eligibleForClick = true;
        return ExecuteEvents.Execute(go, sent, ExecuteEvents.click);
    }

    protected internal override void Awake()
    {
        for (var i = 0; i < MaxFingers; i++) pointers[i] = new PointerEventData { pointerId = i };
    }

    protected internal override void OnEnable()
    {
        var system = UISystem.Of(gameObject.world);
        if (system.eventSystem is { } other && other != this && other.isActiveAndEnabled)
        {
            Log.Warning($"A second event system ({gameObject.name}) stays idle: {other.gameObject.name} routes this world's UI.");
            return;
        }
        system.eventSystem = this;
        gameObject.world.AddStep(FramePoint.Input, this);
    }

    protected internal override void OnDisable()
    {
        var system = UISystem.Find(gameObject.world);
        if (system?.eventSystem != this) return;
        system.eventSystem = null;
        gameObject.world.RemoveStep(FramePoint.Input, this);
        for (var i = 0; i < MaxFingers; i++) pointers[i].Reset();
    }

    void IFrameStep.Step(float deltaTime)
    {
        var input = gameObject.world.input;
        for (var i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if ((uint)touch.fingerId >= MaxFingers) continue;
            var d = pointers[touch.fingerId];
            d.position = touch.position;
            d.delta = touch.deltaPosition;
            switch (touch.phase)
            {
                case TouchPhase.Began: Press(d); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Move(d); break;
                case TouchPhase.Ended: Release(d, allowClick: true); break;
                default: Release(d, allowClick: false); break;
            }
        }
    }

    void Press(PointerEventData d)
    {
        d.Reset();
        d.pressPosition = d.position;
        var hit = Raycast(d.position);
        Remember(d.pointerId, hit is not null);
        d.pointerEnter = hit;
        d.eligibleForClick = true;
        d.pressActive = true;
        var selectable = ExecuteEvents.GetEventHandler<Selectable>(hit)?.GetComponent<Selectable>();
        SetSelectedGameObject(selectable is { interactable: true } ? selectable.gameObject : null);
        d.pointerClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        d.pointerPress = ExecuteEvents.ExecuteHierarchy(hit, d, ExecuteEvents.down) ?? d.pointerClick;
        d.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
    }

    void Move(PointerEventData d)
    {
        if (!d.pressActive || d.pointerDrag is null) return;
        if (!d.dragging)
        {
            if (Vector2.Distance(d.position, d.pressPosition) < pixelDragThreshold) return;
            d.dragging = true;
            d.eligibleForClick = false;
            ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.beginDrag);
            if (d.pointerPress != d.pointerDrag)
            {
                ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.up);
                d.pointerPress = null;
            }
        }
        else if (d.delta == Vector2.Zero) return;
        ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.drag);
    }

    void Release(PointerEventData d, bool allowClick)
    {
        if (!d.pressActive) return;
        ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.up);
        if (allowClick && d.eligibleForClick && d.pointerClick is not null)
        {
            var hit = Raycast(d.position);
            d.pointerEnter = hit;
            if (ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) == d.pointerClick)
                ExecuteEvents.Execute(d.pointerClick, d, ExecuteEvents.click);
        }
        if (d.dragging) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.endDrag);
        d.Reset();
    }

    void Remember(int fingerId, bool over)
    {
        if ((uint)fingerId >= MaxFingers) return;
        overFrame[fingerId] = gameObject.world.frameCount;
        overResult[fingerId] = over;
    }
}
