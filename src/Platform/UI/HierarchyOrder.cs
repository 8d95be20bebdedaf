using Platform.Engine;

namespace Platform.UI;

/// <summary>Compares where two objects come in a depth-first walk of the scene (parents before children).</summary>
static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        // An ancestor comes before its descendants.
        while (da > db) { a = a.parent!; da--; if (a == b) return 1; }
        while (db > da) { b = b.parent!; db--; if (b == a) return -1; }
        while (a.parent != b.parent) { a = a.parent!; b = b.parent!; }
        return a.GetSiblingIndex().CompareTo(b.GetSiblingIndex());
    }

    static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent) d++;
        return d;
    }
}
