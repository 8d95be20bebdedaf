namespace Platform.Engine;

/// <summary>The world's services by type, set by the host or a test (the preference store, input, screen, sound…).</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> items = new();

    public void Set<T>(T service) where T : class => items[typeof(T)] = service;
    public T? Get<T>() where T : class => items.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public bool Remove<T>() where T : class => items.Remove(typeof(T));

    internal void DisposeAll()
    {
        foreach (var s in items.Values)
            if (s is IDisposable d) d.Dispose();
        items.Clear();
    }
}
