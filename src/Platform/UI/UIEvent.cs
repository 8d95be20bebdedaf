using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Listeners called in the order they were added; adding one twice calls it twice and removing it
/// takes one registration away. A listener that throws is logged and the rest still run.
/// Persistent listeners are the authored bindings of a scene or template: they run first and an
/// Instantiate copies them, pointing those aimed into the copied tree at the copies. Listeners
/// added at run time (AddListener) stay with the original, as a component binding itself in Awake expects.
/// </summary>
public sealed class UIEvent
{
    Action[] persistent = Array.Empty<Action>();
    Action[] listeners = Array.Empty<Action>();

    /// <summary>Run-time listeners (persistent ones not counted).</summary>
    public int listenerCount => listeners.Length;
    public int persistentListenerCount => persistent.Length;

    public void AddListener(Action listener) => listeners = ListenerArray.Add(listeners, listener);
    public void RemoveListener(Action listener) => listeners = ListenerArray.Remove(listeners, listener);

    /// <summary>Removes the run-time listeners; persistent ones stay.</summary>
    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    /// <summary>Binds a listener as a scene would: copies of this object keep it (rebound into the copy).</summary>
    public void AddPersistentListener(Action listener) => persistent = ListenerArray.Add(persistent, listener);
    public void RemovePersistentListener(Action listener) => persistent = ListenerArray.Remove(persistent, listener);

    public void Invoke()
    {
        // Arrays are replaced, never changed, so listeners may add or remove during the call.
        Call(persistent);
        Call(listeners);
    }

    static void Call(Action[] now)
    {
        for (var i = 0; i < now.Length; i++)
        {
            try { now[i](); }
            catch (Exception e) { Log.Error($"A UI event listener failed: {e}"); }
        }
    }

    /// <summary>The event an Instantiate gives the copied component.</summary>
    internal UIEvent CopyForClone() => new() { persistent = ListenerArray.Rebind(persistent) };
}
