using Platform.Engine;

namespace Platform.UI;

/// <summary>Copy-on-write listener arrays: changes allocate, calls never do.</summary>
static class ListenerArray
{
    public static TDelegate[] Add<TDelegate>(TDelegate[] items, TDelegate? listener) where TDelegate : Delegate
    {
        if (listener is null) return items;
        var next = new TDelegate[items.Length + 1];
        Array.Copy(items, next, items.Length);
        next[^1] = listener;
        return next;
    }

    /// <summary>Removes the last registration equal to <paramref name="listener"/>.</summary>
    public static TDelegate[] Remove<TDelegate>(TDelegate[] items, TDelegate? listener) where TDelegate : Delegate
    {
        if (listener is null) return items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (!items[i].Equals(listener)) continue;
            var next = new TDelegate[items.Length - 1];
            Array.Copy(items, next, i);
            Array.Copy(items, i + 1, next, i, items.Length - i - 1);
            return next;
        }
        return items;
    }

    /// <summary>A copy whose listeners aimed at objects of the tree being copied point at their copies instead.</summary>
    public static TDelegate[] Rebind<TDelegate>(TDelegate[] items) where TDelegate : Delegate
    {
        var next = (TDelegate[])items.Clone();
        for (var i = 0; i < next.Length; i++)
        {
            var d = next[i];
            if (d.Target is null || Cloner.CopyOf(d.Target) is not { } target) continue;
            next[i] = (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), target, d.Method);
        }
        return next;
    }
}
