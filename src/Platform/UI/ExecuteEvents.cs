using Platform.Engine;

namespace Platform.UI;

/// <summary>Delivers a pointer event to the enabled handlers on an object, or on the first object up its parents that has one.</summary>
static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, d) => h.OnEndDrag(d);

    /// <summary>Calls every enabled T on <paramref name="go"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || go.destroyed || !go.activeInHierarchy) return false;
        var handled = false;
        var list = go.componentList;
        // By index: a handler may add components to its own object.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !list[i].isActiveAndEnabled) continue;
            handled = true;
            try { call(handler, data); }
            catch (Exception e) { Log.Error($"{typeof(T).Name} of {list[i]} failed: {e}"); }
        }
        return handled;
    }

    /// <summary>The first object from <paramref name="go"/> up its parents with an enabled T, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            var list = t.gameObject.componentList;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T && list[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    /// <summary>Delivers to the first handler up the parents; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(go);
        if (target is not null) Execute(target, data, call);
        return target;
    }
}
