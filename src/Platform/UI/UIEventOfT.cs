/*
 * Keeps persistent and run-time listeners in two arrays and passes each invoked value to both;
 * adding or removing assigns the array ListenerArray returns, and a clone takes over only the
 * persistent ones.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>A <see cref="UIEvent"/> that passes a value (a toggle's state, a scroll position, a field's text).</summary>
public sealed class UIEvent<T>
{
    Action<T>[] persistent = Array.Empty<Action<T>>();
    Action<T>[] listeners = Array.Empty<Action<T>>();

    public int listenerCount => listeners.Length;
    public int persistentListenerCount => persistent.Length;

    public void AddListener(Action<T> listener) => listeners = ListenerArray.Add(listeners, listener);
    public void RemoveListener(Action<T> listener) => listeners = ListenerArray.Remove(listeners, listener);
    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();
    public void AddPersistentListener(Action<T> listener) => persistent = ListenerArray.Add(persistent, listener);
    public void RemovePersistentListener(Action<T> listener) => persistent = ListenerArray.Remove(persistent, listener);

    public void Invoke(T value)
    {
        Call(persistent, value);
        // Read only after the persistent calls return, so a run-time listener added by one of them
        // already receives this value.
        Call(listeners, value);
    }

    static void Call(Action<T>[] now, T value)
    {
        for (var i = 0; i < now.Length; i++)
        {
            // Caught per listener, so a failure neither stops the loop nor reaches the caller of
            // Invoke.
            try { now[i](value); }
            catch (Exception e) { Log.Error($"A UI event listener failed: {e}"); }
        }
    }

    internal UIEvent<T> CopyForClone() => new() { persistent = ListenerArray.Rebind(persistent) };
}
