using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>
/// The desktop's key hold: right after input is sampled, before any per-frame work, it asks the
/// rider to read the hold keys, so a key press counts in the same frame as a touch would.
/// </summary>
public sealed class KeyboardHoldInput : Component, IFrameStep
{
    World? registeredIn;

    protected override void OnEnable()
    {
        registeredIn = gameObject.world;
        registeredIn.AddStep(FramePoint.Input, this);
    }

    protected override void OnDisable()
    {
        registeredIn?.RemoveStep(FramePoint.Input, this);
        registeredIn = null;
    }

    void IFrameStep.Step(float deltaTime) => PlayerBike.instance?.CheckKeyboard();
}
