namespace Platform.UI;

/// <summary>Clips everything below this object to its rectangle (the bounds of it, in window pixels), for drawing and for hits.</summary>
public sealed class RectMask : Platform.Engine.Component
{
}
