namespace Vondral.Mobile;

/// <summary>The stage of one finger's touch.</summary>
public enum GestureStatus
{
    Starting = 0,
    Performing = 1,
    Finished = 2,
}
