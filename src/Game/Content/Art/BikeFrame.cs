namespace Wheelstand.Content.Art;

/// <summary>The canvas every bike body shares, so one rig and one pair of wheel slots fit them all.</summary>
internal static class BikeFrame
{
    public const int Width = 470;
    public const int Height = 300;
    /// <summary>Back wheel centre in body pixels: the body sprite's pivot.</summary>
    public const float AxleX = 110;
    public const float AxleY = 232;
    public const float WheelRadius = 58;
    public const float GroundY = AxleY + WheelRadius;
}
