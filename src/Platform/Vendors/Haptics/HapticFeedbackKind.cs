namespace Platform.Vendors.Haptics;

/// <summary>The feedback patterns the package can play, in the package's own order.</summary>
public enum HapticFeedbackKind
{
    SelectionChange = 0,
    LightImpact = 1,
    MediumImpact = 2,
    HeavyImpact = 3,
    Success = 4,
    Warning = 5,
    Failure = 6,
    None = 7,
}
