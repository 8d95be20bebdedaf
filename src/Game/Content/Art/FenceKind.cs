namespace Wheelstand.Content.Art;

/// <summary>The fences in front of the buildings.</summary>
public enum FenceKind { Picket, Hedge, Rail }
