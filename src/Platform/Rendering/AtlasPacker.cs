namespace Platform.Rendering;

/// <summary>
/// Places rectangles on one page by the skyline rule (each goes where its top ends lowest, then
/// leftmost), each with a gutter of <see cref="padding"/> pixels on every side that the caller fills
/// with its edge pixels, so bilinear sampling at any scale never reaches a neighbour.
/// </summary>
public sealed class AtlasPacker
{
    struct Segment
    {
        public int x, y, width;
    }

    readonly List<Segment> skyline = new();

    public AtlasPacker(int width, int height, int padding)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.padding = Math.Max(0, padding);
        skyline.Add(new Segment { x = 0, y = 0, width = this.width });
    }

    public int width { get; }
    public int height { get; private set; }
    public int padding { get; }

    /// <summary>Rows taken from the top so far: a page packed once can be made just this tall.</summary>
    public int usedHeight { get; private set; }

    /// <summary>Pixels taken so far, gutters included (for reports).</summary>
    public long usedArea { get; private set; }

    /// <summary>Makes the page end at <paramref name="newHeight"/> rows (never above what is already taken).</summary>
    public void Shrink(int newHeight) => height = Math.Clamp(newHeight, Math.Max(1, usedHeight), height);

    /// <summary>True when an item of this size could ever fit an empty page.</summary>
    public bool Fits(int w, int h) => w + 2 * padding <= width && h + 2 * padding <= height && w > 0 && h > 0;

    /// <summary>
    /// Finds room for a <paramref name="itemWidth"/> × <paramref name="itemHeight"/> item; <paramref name="x"/>,
    /// <paramref name="y"/> is where its pixels start (inside its gutter). False when the page is full.
    /// </summary>
    public bool TryAdd(int itemWidth, int itemHeight, out int x, out int y)
    {
        x = y = 0;
        if (!Fits(itemWidth, itemHeight)) return false;
        var w = itemWidth + 2 * padding;
        var h = itemHeight + 2 * padding;
        var best = -1;
        int bestTop = int.MaxValue, bestX = 0, bestY = 0;
        for (var i = 0; i < skyline.Count; i++)
        {
            var sx = skyline[i].x;
            if (sx + w > width) break;
            // The item rests on the highest segment under its span.
            var sy = 0;
            var covered = 0;
            for (var j = i; j < skyline.Count && covered < w; j++)
            {
                sy = Math.Max(sy, skyline[j].y);
                covered += skyline[j].width;
            }
            if (sy + h > height || sy + h >= bestTop) continue;
            best = i;
            bestTop = sy + h;
            bestX = sx;
            bestY = sy;
        }
        if (best < 0) return false;
        Place(best, bestX, bestY + h, w);
        usedHeight = Math.Max(usedHeight, bestY + h);
        usedArea += (long)w * h;
        x = bestX + padding;
        y = bestY + padding;
        return true;
    }

    /// <summary>Raises the skyline to <paramref name="top"/> over <paramref name="w"/> pixels from segment <paramref name="index"/>.</summary>
    void Place(int index, int x, int top, int w)
    {
        var end = x + w;
        // Segments wholly under the item go; one that sticks out on the right is cut.
        while (index < skyline.Count && skyline[index].x < end)
        {
            var s = skyline[index];
            var sEnd = s.x + s.width;
            if (sEnd <= end) skyline.RemoveAt(index);
            else
            {
                skyline[index] = new Segment { x = end, y = s.y, width = sEnd - end };
                break;
            }
        }
        skyline.Insert(index, new Segment { x = x, y = top, width = w });
        // Neighbours of one height become one segment.
        for (var i = skyline.Count - 1; i > 0; i--)
        {
            if (skyline[i - 1].y != skyline[i].y) continue;
            var a = skyline[i - 1];
            skyline[i - 1] = new Segment { x = a.x, y = a.y, width = a.width + skyline[i].width };
            skyline.RemoveAt(i);
        }
    }
}
