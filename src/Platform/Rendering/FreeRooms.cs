namespace Platform.Rendering;

/// <summary>
/// Places on an atlas page that images no longer shown gave back, for new images to reuse, so a page
/// that sees sprites and glyphs made and dropped while playing stops growing into its free rows. A
/// new image takes the place that fits it best; what it leaves of it stays free as two smaller places.
/// A place given back waits out two calls of <see cref="Recycle"/>, so no draw still queued from the
/// frame it was dropped in can sample what replaces it.
/// </summary>
public sealed class FreeRooms
{
    /// <summary>Leftovers thinner than this are not kept: nothing useful fits them.</summary>
    const int Smallest = 8;

    readonly List<(int x, int y, int w, int h)> ready = new();
    List<(int x, int y, int w, int h)> waiting = new(), cooling = new();

    /// <summary>Places ready to take now.</summary>
    public int count => ready.Count;

    /// <summary>The rectangle x, y, w × h (gutters included) is no longer used; it can be taken after the next two <see cref="Recycle"/> calls.</summary>
    public void Give(int x, int y, int w, int h)
    {
        if (w > 0 && h > 0) waiting.Add((x, y, w, h));
    }

    /// <summary>A frame has been drawn: what was given back before the last call may take new images now.</summary>
    public void Recycle()
    {
        ready.AddRange(cooling);
        cooling.Clear();
        (cooling, waiting) = (waiting, cooling);
    }

    /// <summary>A ready place for a w × h rectangle (gutters included): the one it fills best; false when none fits.</summary>
    public bool TryTake(int w, int h, out int x, out int y)
    {
        x = y = 0;
        var best = -1;
        var bestLeft = long.MaxValue;
        for (var i = 0; i < ready.Count; i++)
        {
            var r = ready[i];
            if (r.w < w || r.h < h) continue;
            var left = (long)r.w * r.h - (long)w * h;
            if (left < bestLeft) (best, bestLeft) = (i, left);
        }
        if (best < 0) return false;
        var room = ready[best];
        ready[best] = ready[^1];
        ready.RemoveAt(ready.Count - 1);
        (x, y) = (room.x, room.y);
        // Cut along the longer leftover so the larger piece stays as square as it can.
        var right = room.w - w;
        var below = room.h - h;
        if (right >= below)
        {
            Keep(room.x + w, room.y, right, room.h);
            Keep(room.x, room.y + h, w, below);
        }
        else
        {
            Keep(room.x, room.y + h, room.w, below);
            Keep(room.x + w, room.y, right, h);
        }
        return true;
    }

    void Keep(int x, int y, int w, int h)
    {
        if (w >= Smallest && h >= Smallest) ready.Add((x, y, w, h));
    }
}
