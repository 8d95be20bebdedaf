using Platform.Rendering;

namespace Platform.Vendors.Mediation;

/// <summary>One house ad: the picture it shows and its line of text.</summary>
public sealed record HouseAdCreative(Sprite art, string title);
