namespace Platform.Rendering;

/// <summary>
/// Places rectangles on one square page in shelves (rows as tall as their tallest item), each with
/// a gutter of <see cref="padding"/> pixels on every side that the caller fills with its edge pixels,
/// so bilinear sampling at any scale never reaches a neighbour.
/// </summary>
public sealed class AtlasPacker
{
    struct Shelf
    {
        public int y, height, used;
    }

    readonly List<Shelf> shelves = new();
    int top;

    public AtlasPacker(int size, int padding)
    {
        this.size = Math.Max(1, size);
        this.padding = Math.Max(0, padding);
    }

    public int size { get; }
    public int padding { get; }

    /// <summary>Pixels taken so far, gutters included (for reports).</summary>
    public long usedArea { get; private set; }

    /// <summary>True when an item of this size could ever fit an empty page.</summary>
    public bool Fits(int width, int height) => width + 2 * padding <= size && height + 2 * padding <= size && width > 0 && height > 0;

    /// <summary>
    /// Finds room for a <paramref name="width"/> × <paramref name="height"/> item; <paramref name="x"/>,
    /// <paramref name="y"/> is where its pixels start (inside its gutter). False when the page is full.
    /// </summary>
    public bool TryAdd(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (!Fits(width, height)) return false;
        var w = width + 2 * padding;
        var h = height + 2 * padding;
        // The lowest shelf tall enough without wasting more than a third of its height; a new shelf
        // when none is; any shelf with room once the page has no height left for a new one.
        var best = FindShelf(w, h, strict: true);
        if (best < 0 && top + h <= size)
        {
            shelves.Add(new Shelf { y = top, height = h });
            top += h;
            best = shelves.Count - 1;
        }
        if (best < 0) best = FindShelf(w, h, strict: false);
        if (best < 0) return false;
        var shelf = shelves[best];
        x = shelf.used + padding;
        y = shelf.y + padding;
        shelf.used += w;
        shelves[best] = shelf;
        usedArea += (long)w * h;
        return true;
    }

    int FindShelf(int w, int h, bool strict)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.height < h || s.used + w > size) continue;
            if (strict && s.height > 8 && h * 3 < s.height * 2) continue;
            if (best < 0 || s.height < shelves[best].height) best = i;
        }
        return best;
    }
}
