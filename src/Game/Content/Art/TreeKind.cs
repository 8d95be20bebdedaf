namespace Wheelstand.Content.Art;

/// <summary>The kinds of tree and shrub around the world's rim.</summary>
public enum TreeKind { Round, Pine, Poplar, Bush }
