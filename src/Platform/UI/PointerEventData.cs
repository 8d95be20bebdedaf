using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>One finger's state as UI handlers see it. Positions are window pixels with the origin at the bottom left.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger (0 is the mouse); -1 for clicks sent by code.</summary>
    public int pointerId;
    public Vector2 position;
    /// <summary>The movement since the last frame.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>The topmost object under the finger when it was last tested.</summary>
    public GameObject? pointerEnter;
    /// <summary>The object that took the press (its down handler, or else its click handler).</summary>
    public GameObject? pointerPress;
    /// <summary>The object the press is a click candidate for.</summary>
    public GameObject? pointerClick;
    /// <summary>The object that gets the drag events.</summary>
    public GameObject? pointerDrag;
    public bool dragging;
    /// <summary>False once the press can no longer become a click (it turned into a drag).</summary>
    public bool eligibleForClick;

    internal bool pressActive;

    internal void Reset()
    {
        pointerEnter = pointerPress = pointerClick = pointerDrag = null;
        dragging = eligibleForClick = pressActive = false;
        delta = default;
    }
}
