using System.Numerics;

namespace Vondral.Mobile;

/// <summary>The record of one finger's touch: every position it reported, first to last, and when it began and ended.</summary>
public sealed class GestureData
{
    /// <summary>Screen pixels, origin bottom left.</summary>
    public List<Vector2> positions = new(1024);
    public int fingerId = -1;
    public GestureStatus status;

    /// <summary>Real seconds since start-up of the first and the last report.</summary>
    public float timeStart, timeEnd;

    public Vector2 GetFirstPosition() => positions.Count > 0 ? positions[0] : Vector2.Zero;

    public Vector2 GetLastPosition() => positions.Count > 0 ? positions[^1] : Vector2.Zero;

    public float GetGestureTime() => timeEnd - timeStart;
}
