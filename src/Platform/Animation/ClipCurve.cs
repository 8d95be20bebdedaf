namespace Platform.Animation;

/// <summary>One curve of a clip and the object path and property it drives.</summary>
readonly record struct ClipCurve(string path, AnimatedProperty property, Curve curve);
