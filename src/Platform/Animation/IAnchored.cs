using System.Numerics;

namespace Platform.Animation;

/// <summary>Something placed by an anchored position that clips can move (UI rectangles implement it).</summary>
public interface IAnchored
{
    Vector2 anchoredPosition { get; set; }
}
