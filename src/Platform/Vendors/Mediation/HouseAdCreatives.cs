namespace Platform.Vendors.Mediation;

/// <summary>The app's own ads the house network serves; the app registers them at start-up.</summary>
public static class HouseAdCreatives
{
    static readonly object gate = new();
    static HouseAdCreative[] items = Array.Empty<HouseAdCreative>();

    /// <summary>Adds one creative; the network draws them in turn.</summary>
    public static void Register(HouseAdCreative creative)
    {
        lock (gate)
        {
            var next = new HouseAdCreative[items.Length + 1];
            items.CopyTo(next, 0);
            next[^1] = creative;
            items = next;
        }
    }

    public static void Clear()
    {
        lock (gate) items = Array.Empty<HouseAdCreative>();
    }

    public static int count => items.Length;

    /// <summary>The creative at <paramref name="index"/> (wrapped), or null when none is registered.</summary>
    public static HouseAdCreative? Get(int index)
    {
        var list = items;
        return list.Length == 0 ? null : list[(index % list.Length + list.Length) % list.Length];
    }
}
