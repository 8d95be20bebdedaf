namespace Wheelstand.Content.Art;

/// <summary>The kinds of building around the world's rim.</summary>
public enum BuildingKind { House, Shop, Apartment, Tower, Workshop }
