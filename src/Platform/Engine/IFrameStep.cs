namespace Platform.Engine;

/// <summary>A system the world steps at a fixed point of each frame (input recognizers, animators, UI).</summary>
public interface IFrameStep
{
    void Step(float deltaTime);
}
