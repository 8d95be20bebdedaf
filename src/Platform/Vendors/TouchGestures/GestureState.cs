namespace Platform.Vendors.TouchGestures;

/// <summary>Where a recognizer stands in its gesture; listeners hear each change.</summary>
public enum GestureState
{
    /// <summary>Waiting for fingers.</summary>
    Possible,
    /// <summary>The gesture was recognised (a long press: the fingers stayed down long enough).</summary>
    Began,
    /// <summary>The gesture goes on (reported every frame while the fingers stay down).</summary>
    Executing,
    /// <summary>The fingers were lifted after the gesture began.</summary>
    Ended,
    /// <summary>The gesture is over but waits for another recognizer (unused by a lone long press).</summary>
    EndPending,
    /// <summary>The fingers were lifted too early.</summary>
    Failed,
}
