namespace Wheelstand.Content.Art;

/// <summary>The people who watch the rider from the road side.</summary>
public enum PersonKind { Waver, Cheerer, Elder }
