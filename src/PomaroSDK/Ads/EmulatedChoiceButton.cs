using Platform.Engine;

namespace PomaroInternal;

/// <summary>One button of the emulated rewarded video's confirmation: quit (losing the reward) or stay.</summary>
public sealed class EmulatedChoiceButton : Component
{
    public PomaroEmulatedRewarded? rewarded;
    public bool quit;

    /// <summary>Bound to the button's click.</summary>
    public void Choose() => rewarded?.CloseChoice(quit);
}
