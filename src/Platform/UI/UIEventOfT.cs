using Platform.Engine;

namespace Platform.UI;

/// <summary>A <see cref="UIEvent"/> that passes a value (a toggle's state, a scroll position, a field's text).</summary>
public sealed class UIEvent<T>
{
    Action<T>[] listeners = Array.Empty<Action<T>>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = ListenerArray.Add(listeners, listener);
    public void RemoveListener(Action<T> listener) => listeners = ListenerArray.Remove(listeners, listener);
    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var now = listeners;
        for (var i = 0; i < now.Length; i++)
        {
            try { now[i](value); }
            catch (Exception e) { Log.Error($"A UI event listener failed: {e}"); }
        }
    }

    internal UIEvent<T> CopyForClone() => new() { listeners = ListenerArray.Rebind(listeners) };
}
