using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A list of listeners called in the order they were added; adding one twice calls it twice and
/// removing it takes one registration away. A listener that throws is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    Action[] listeners = Array.Empty<Action>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = ListenerArray.Add(listeners, listener);
    public void RemoveListener(Action listener) => listeners = ListenerArray.Remove(listeners, listener);
    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        // The array is replaced, never changed, so listeners may add or remove during the call.
        var now = listeners;
        for (var i = 0; i < now.Length; i++)
        {
            try { now[i](); }
            catch (Exception e) { Log.Error($"A UI event listener failed: {e}"); }
        }
    }

    /// <summary>The copy an Instantiate gives its copied component: listeners on objects of the copied tree follow to their copies.</summary>
    internal UIEvent CopyForClone() => new() { listeners = ListenerArray.Rebind(listeners) };
}
