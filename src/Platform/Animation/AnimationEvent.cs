namespace Platform.Animation;

/// <summary>A named call a clip makes at a time of its own: the animator sends it to its object's components.</summary>
public sealed record AnimationEvent(float time, string functionName, object? argument);
