namespace Platform.Animation;

/// <summary>What a curve does before its first key or after its last one.</summary>
public enum WrapMode
{
    /// <summary>Holds the value of the nearest key.</summary>
    Clamp,
    /// <summary>Repeats the keys from the start.</summary>
    Loop,
    /// <summary>Plays the keys forwards, then backwards, and again.</summary>
    PingPong,
}
