namespace Platform.Engine;

/// <summary>
/// Components that get one per-frame callback, kept in creation order. Changes during a pass are
/// held back until the pass ends, so iterating never skips or repeats an entry.
/// </summary>
sealed class CallbackList
{
    readonly List<Component?> items = new();
    readonly List<Component> pendingAdds = new();
    int iterating;
    bool holes;

    public int Count => items.Count;
    public Component? this[int index] => items[index];

    public void Add(Component c)
    {
        if (iterating > 0) { pendingAdds.Add(c); return; }
        // Sorted by creation id: a stable order however often components toggle.
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (items[mid]!.id < c.id) lo = mid + 1; else hi = mid;
        }
        items.Insert(lo, c);
    }

    public void Remove(Component c)
    {
        if (pendingAdds.Remove(c)) return;
        var i = items.IndexOf(c);
        if (i < 0) return;
        if (iterating > 0) { items[i] = null; holes = true; }
        else items.RemoveAt(i);
    }

    public void BeginPass() => iterating++;

    public void EndPass()
    {
        if (--iterating > 0) return;
        if (holes) { items.RemoveAll(static c => c is null); holes = false; }
        if (pendingAdds.Count == 0) return;
        foreach (var c in pendingAdds) Add(c);
        pendingAdds.Clear();
    }
}
