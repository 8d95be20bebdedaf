namespace Vondral.Mobile;

/// <summary>Where a tile stands in its cell.</summary>
public enum ETilePlacement
{
    eCentered = 0,
    eLeftDownCorner = 1,
}
