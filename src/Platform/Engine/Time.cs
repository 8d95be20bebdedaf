namespace Platform.Engine;

/// <summary>Frame time of the current world, read the way game code reads it.</summary>
public static class Time
{
    static World W => World.Current ?? throw new InvalidOperationException("No world is current.");

    /// <summary>Game seconds of the current frame (real frame time × time scale).</summary>
    public static float deltaTime => W.inFixedStep ? W.fixedDeltaTime * W.timeScale : W.deltaTime;
    public static float unscaledDeltaTime => W.unscaledDeltaTime;
    public static float fixedDeltaTime => W.fixedDeltaTime;
    public static float time => (float)W.time;
    public static float unscaledTime => (float)W.unscaledTime;
    public static float realtimeSinceStartup => (float)W.unscaledTime;
    public static int frameCount => (int)W.frameCount;

    /// <summary>Real seconds up to the latest fixed step boundary, whatever the time scale (durations of games in analytics).</summary>
    public static float fixedUnscaledTime => (float)W.fixedUnscaledTime;
    public static float timeScale { get => W.timeScale; set => W.timeScale = Math.Max(0f, value); }
}
