namespace Vondral.Utils;

/// <summary>The point of the frame at which a delayed call runs.</summary>
public enum EExecutionQueue
{
    /// <summary>The ordinary per-frame pass, where sequences resume.</summary>
    eUpdate = 0,
    /// <summary>The end of the frame, after it was drawn.</summary>
    eEndOfFrame = 1,
    /// <summary>The fixed physics step.</summary>
    eFixedUpdate = 2,
}
