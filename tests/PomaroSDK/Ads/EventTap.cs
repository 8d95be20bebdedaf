using Platform.Engine;
using Pomaro;
using PomaroInternal;

namespace Wheelstand.Tests.PomaroSDK.Ads;

/// <summary>Every event the ads code tracks, in order, with the thread it was tracked on.</summary>
public sealed class EventTap : IDisposable
{
    readonly List<(string name, EventProperty[]? props, int thread)> items = new();

    public EventTap() => AdsAnalytics.tracked = (n, p) => { lock (items) items.Add((n, p, Environment.CurrentManagedThreadId)); };

    public List<(string name, EventProperty[]? props, int thread)> all { get { lock (items) return items.ToList(); } }

    public List<string> names => all.ConvertAll(e => e.name);

    public int Count(string name) => names.Count(n => n == name);

    /// <summary>The value of property <paramref name="property"/> of each event named <paramref name="name"/>.</summary>
    public List<object?> Values(string name, string property) =>
        all.Where(e => e.name == name).Select(e => e.props?.FirstOrDefault(p => p.name == property)?.value).ToList();

    public void Clear() { lock (items) items.Clear(); }

    public void Dispose() => AdsAnalytics.tracked = null;
}
