using System.Numerics;

namespace Platform.Input;

/// <summary>One finger on the screen this frame. Positions are screen pixels with the origin at the bottom left.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    /// <summary>Seconds since this finger went down.</summary>
    public float duration;
    public int tapCount;
}
