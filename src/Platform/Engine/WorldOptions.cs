namespace Platform.Engine;

/// <summary>How a world is set up: time limits and the folders it keeps its files in.</summary>
public sealed class WorldOptions
{
    /// <summary>Frame time is clamped to this after a stall, so nothing leaps.</summary>
    public float maxDeltaTime = 0.25f;
    public float fixedDeltaTime = 0.02f;
    public int maxFixedStepsPerFrame = 8;
}
