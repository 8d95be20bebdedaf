using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Keyboard and gamepad play of every screen. The controls that can be focused are the ones a
/// tap could press now: active, interactable, and not covered by anything drawn over their
/// centre. Tab / Shift+Tab go through them in reading order, the arrow keys and the D-pad to the
/// nearest one that way; Enter, Space or a gamepad's south button press the focused one; the back
/// key (Escape, or the east button) presses the top screen's back control. A ring shows the focus
/// once a key or the gamepad was used, and hides again when a finger or the mouse presses.
/// Runs right after input is sampled, before any per-frame work, and sees the screens as the last
/// frame left them. One per world.
/// </summary>
public sealed class FocusNavigator : Component, IFrameStep
{
    internal struct Entry
    {
        public Graphic graphic;
        public Rect bounds; // window pixels, top-left origin
        public Rect? clip;
    }

    struct Collector : IUIVisitor
    {
        public List<Entry> entries;
        public void Visit(Graphic graphic, in UIElement e) => entries.Add(new Entry { graphic = graphic, bounds = e.WindowBounds(e.rect), clip = e.clip });
    }

    struct Candidate
    {
        public GameObject control;
        public Vector2 centre; // window pixels, top-left origin
        public bool isDefault;
    }

    const int HistoryLength = 8;
    const float RowTolerance = 24f;

    readonly List<Entry> entries = new();
    readonly List<Candidate> candidates = new();
    readonly List<GameObject> history = new();
    readonly List<FocusHint> hints = new();
    readonly RingStep ringStep;
    FocusRing? ring;
    World? registeredIn;

    public FocusNavigator() => ringStep = new RingStep(this);

    /// <summary>The current world's navigator, or null.</summary>
    public static FocusNavigator? current => World.Current?.services.Get<FocusNavigator>();

    /// <summary>The focused control, or null when the top screen has none.</summary>
    public GameObject? focused { get; private set; }

    /// <summary>True once a key or the gamepad was used, until a finger or the mouse presses.</summary>
    public bool ringShown { get; private set; }

    /// <summary>Where the ring is drawn (window pixels, bottom-left origin), or null while it is hidden.</summary>
    public Rect? ringRect => ring is { visible: true } r ? r.target : null;

    /// <summary>Moves the focus to <paramref name="control"/> if it can be focused now; false otherwise.</summary>
    public bool Focus(GameObject control)
    {
        Collect();
        if (IndexOf(control) < 0) return false;
        SetFocus(control);
        return true;
    }

    protected internal override void OnEnable()
    {
        registeredIn = gameObject.world;
        registeredIn.services.Set(this);
        registeredIn.AddStep(FramePoint.Input, this);
        registeredIn.AddStep(FramePoint.AfterLateUpdate, ringStep);
    }

    protected internal override void OnDisable()
    {
        if (registeredIn is null) return;
        registeredIn.RemoveStep(FramePoint.Input, this);
        registeredIn.RemoveStep(FramePoint.AfterLateUpdate, ringStep);
        if (registeredIn.services.Get<FocusNavigator>() == this) registeredIn.services.Remove<FocusNavigator>();
        registeredIn = null;
        ring?.Show(null);
    }

    void IFrameStep.Step(float deltaTime)
    {
        var input = gameObject.world.input;
        if (FingerWentDown(input)) ringShown = false;
        // While a text field is being typed into, its keys are its own.
        if (EventSystem.current?.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true }) return;
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        var move = Direction(input, out var moveKey);
        var tab = input.GetKeyDown(KeyCode.Tab);
        var pressKey = PressKey(input);
        var back = input.GetKeyUp(KeyCode.Escape);
        var used = tab || moveKey != KeyCode.None || pressKey != KeyCode.None || back;
        // Nothing to do without a key, or with the ring hidden and nothing focused: no work on a mouse-only frame.
        if (!used && !ringShown && focused is null) return;

        Collect();
        if (focused is not null && IndexOf(focused) < 0) LoseFocus();
        if (focused is null) SetFocus(PickFocus());
        if (!used) return;
        var wasShown = ringShown;
        ringShown = true;

        if (back && PressBack()) input.Use(KeyCode.Escape);
        if (focused is null) return;
        if (pressKey != KeyCode.None)
        {
            input.Use(pressKey);
            Press(focused);
            return;
        }
        // The first key after the mouse only shows where the focus is.
        if (!wasShown) return;
        if (tab)
        {
            input.Use(KeyCode.Tab);
            Step(shift ? -1 : 1);
        }
        else if (moveKey != KeyCode.None)
        {
            input.Use(moveKey);
            Move(move);
        }
    }

    static bool FingerWentDown(InputState input)
    {
        for (var i = 0; i < input.touchCount; i++)
            if (input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }

    static KeyCode PressKey(InputState input) =>
        input.GetKeyDown(KeyCode.Return) ? KeyCode.Return
        : input.GetKeyDown(KeyCode.Space) ? KeyCode.Space
        : input.GetKeyDown(KeyCode.GamepadSouth) ? KeyCode.GamepadSouth
        : KeyCode.None;

    // Screen directions with y down, as window pixels count.
    static Vector2 Direction(InputState input, out KeyCode key)
    {
        key = KeyCode.None;
        if (Down(input, KeyCode.UpArrow, ref key) || Down(input, KeyCode.GamepadUp, ref key)) return new Vector2(0f, -1f);
        if (Down(input, KeyCode.DownArrow, ref key) || Down(input, KeyCode.GamepadDown, ref key)) return new Vector2(0f, 1f);
        if (Down(input, KeyCode.LeftArrow, ref key) || Down(input, KeyCode.GamepadLeft, ref key)) return new Vector2(-1f, 0f);
        if (Down(input, KeyCode.RightArrow, ref key) || Down(input, KeyCode.GamepadRight, ref key)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    static bool Down(InputState input, KeyCode code, ref KeyCode key)
    {
        if (!input.GetKeyDown(code)) return false;
        key = code;
        return true;
    }

    void Press(GameObject control)
    {
        var events = EventSystem.current;
        if (events is null) Log.Warning($"No event system to press {control.name} with.");
        else events.SendClick(control);
    }

    // The back control of the top screen: the last drawn active one, on no screen below the focus
    // (a pop-up over the start menu does not let the menu's back key through).
    bool PressBack()
    {
        GameObject? best = null;
        var bestOrder = int.MinValue;
        var lowest = focused is null ? int.MinValue : ScreenOrder(focused);
        gameObject.world.FindAll(hints);
        foreach (var hint in hints)
        {
            if (!hint.isBack || !hint.isActiveAndEnabled) continue;
            var order = ScreenOrder(hint.gameObject);
            if (order < lowest) continue;
            if (best is not null && (order < bestOrder || (order == bestOrder && HierarchyOrder.Compare(hint.transform, best.transform) < 0))) continue;
            best = hint.gameObject;
            bestOrder = order;
        }
        if (best is null) return false;
        Press(best);
        return true;
    }

    static int ScreenOrder(GameObject go) => go.GetComponentInParent<Canvas>()?.rootCanvas.sortingOrder ?? 0;

    void Step(int by)
    {
        if (candidates.Count == 0 || focused is null) return;
        var i = IndexOf(focused);
        SetFocus(candidates[((i + by) % candidates.Count + candidates.Count) % candidates.Count].control);
    }

    // The nearest control that way: one within 45 degrees of the direction first, by distance along
    // and across; only when there is none, the nearest within about 60 degrees (sideways counting
    // double). Nothing further aside: a key toward the edge stays put rather than jump across the screen.
    void Move(Vector2 direction)
    {
        var i = IndexOf(focused!);
        if (i < 0) return;
        var from = candidates[i].centre;
        int inCone = -1, aside = -1;
        float coneScore = float.MaxValue, asideScore = float.MaxValue;
        for (var j = 0; j < candidates.Count; j++)
        {
            if (j == i) continue;
            var d = candidates[j].centre - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (along >= across && along + across < coneScore) { coneScore = along + across; inCone = j; }
            if (2f * along >= across && along + 2f * across < asideScore) { asideScore = along + 2f * across; aside = j; }
        }
        var best = inCone >= 0 ? inCone : aside;
        if (best >= 0) SetFocus(candidates[best].control);
    }

    void SetFocus(GameObject? control)
    {
        focused = control;
        if (control is not null) ScrollIntoView(control);
    }

    // The focused control went away or was covered: remember it, so the focus comes back to it when its screen does.
    void LoseFocus()
    {
        if (focused is { destroyed: false })
        {
            history.Remove(focused);
            if (history.Count == HistoryLength) history.RemoveAt(0);
            history.Add(focused);
        }
        focused = null;
    }

    GameObject? PickFocus()
    {
        if (candidates.Count == 0) return null;
        for (var h = history.Count - 1; h >= 0; h--)
        {
            var g = history[h];
            if (g.destroyed) { history.RemoveAt(h); continue; }
            if (IndexOf(g) < 0) continue;
            history.RemoveAt(h);
            return g;
        }
        for (var i = 0; i < candidates.Count; i++)
            if (candidates[i].isDefault) return candidates[i].control;
        return candidates[0].control;
    }

    int IndexOf(GameObject control)
    {
        for (var i = 0; i < candidates.Count; i++)
            if (candidates[i].control == control) return i;
        return -1;
    }

    // Every control a tap could press now, in reading order (rows from the top, then left to right).
    void Collect()
    {
        entries.Clear();
        candidates.Clear();
        var system = UISystem.Find(gameObject.world);
        if (system is null) return;
        system.EnsureLayout();
        var collector = new Collector { entries = entries };
        var canvases = system.SortedCanvases();
        for (var c = 0; c < canvases.Count; c++) UIWalker.Walk(canvases[c], ref collector);
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.graphic.raycastTarget) continue;
            var control = ExecuteEvents.GetEventHandler<IPointerClickHandler>(e.graphic.gameObject);
            if (control is null || IndexOf(control) >= 0 || !Focusable(control, out var isDefault)) continue;
            var centre = new Vector2(e.bounds.x + e.bounds.width / 2f, e.bounds.y + e.bounds.height / 2f);
            if (Covered(i, control, Probe(centre, e.clip))) continue;
            candidates.Add(new Candidate { control = control, centre = centre, isDefault = isDefault });
        }
        SortReadingOrder();
    }

    static bool Focusable(GameObject control, out bool isDefault)
    {
        isDefault = false;
        var hint = control.GetComponent<FocusHint>();
        if (hint is { enabled: true })
        {
            if (hint.skip) return false;
            isDefault = hint.isDefault;
        }
        var selectable = control.GetComponent<Selectable>();
        return selectable is null || (selectable.interactable && selectable.enabled);
    }

    // Something drawn later, outside the control, takes taps at its centre (a pop-up's veil, another screen).
    bool Covered(int index, GameObject control, Vector2 centre)
    {
        for (var j = index + 1; j < entries.Count; j++)
        {
            var e = entries[j];
            if (!e.graphic.raycastTarget || !Contains(e.bounds, centre)) continue;
            if (e.clip is { } clip && !Contains(clip, centre)) continue;
            if (!e.graphic.transform.IsChildOf(control.transform)) return true;
        }
        return false;
    }

    // Where to test for cover: the centre, brought inside the control's mask and the window, so a card
    // scrolled out of its list is judged by what covers the list's edge (a pop-up's veil does).
    Vector2 Probe(Vector2 centre, Rect? clip)
    {
        var s = gameObject.world.screen;
        var area = new Rect(0f, 0f, s.width, s.height);
        if (clip is { } c) area = UIElement.Intersect(area, c);
        return new Vector2(Math.Clamp(centre.X, area.x, MathF.Max(area.x, area.xMax - 1f)), Math.Clamp(centre.Y, area.y, MathF.Max(area.y, area.yMax - 1f)));
    }

    static bool Contains(in Rect r, Vector2 p) => p.X >= r.x && p.X <= r.xMax && p.Y >= r.y && p.Y <= r.yMax;

    void SortReadingOrder()
    {
        // Insertion sort: stable and allocation free on a short list.
        for (var i = 1; i < candidates.Count; i++)
        {
            var c = candidates[i];
            var j = i - 1;
            while (j >= 0 && Before(c.centre, candidates[j].centre))
            {
                candidates[j + 1] = candidates[j];
                j--;
            }
            candidates[j + 1] = c;
        }
    }

    static bool Before(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) > RowTolerance ? a.Y < b.Y : a.X < b.X;

    // A control in a scroll view is brought inside its viewport when it takes the focus.
    static void ScrollIntoView(GameObject control)
    {
        var scroll = control.GetComponentInParent<ScrollRect>();
        if (scroll?.content is not { } content || scroll.viewport is not { } viewport || control.GetComponent<RectTransform>() is not { } rt) return;
        if (!rt.transform.IsChildOf(content.transform)) return;
        var view = viewport.GetScreenRect();
        var r = rt.GetScreenRect();
        var shift = Vector2.Zero;
        if (scroll.horizontal) shift.X = Overflow(r.x, r.xMax, view.x, view.xMax);
        if (scroll.vertical) shift.Y = Overflow(r.y, r.yMax, view.y, view.yMax);
        if (shift == Vector2.Zero) return;
        var k = control.GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        scroll.StopMovement();
        content.anchoredPosition += shift / k;
    }

    static float Overflow(float min, float max, float viewMin, float viewMax) =>
        min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;

    // After layout and animation: the ring follows the focused control's rectangle of this frame.
    void PlaceRing()
    {
        var show = ringShown && focused is { activeInHierarchy: true } && isActiveAndEnabled;
        if (!show && ring is null) return;
        ring ??= new FocusRing(transform);
        ring.Show(show ? focused!.GetComponent<RectTransform>()?.GetScreenRect() : null);
    }

    sealed class RingStep : IFrameStep
    {
        readonly FocusNavigator owner;
        public RingStep(FocusNavigator owner) => this.owner = owner;
        public void Step(float deltaTime) => owner.PlaceRing();
    }
}
