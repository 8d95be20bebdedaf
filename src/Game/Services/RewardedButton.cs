using Platform.Engine;
using Wheelstand.Ride;

namespace Wheelstand.Services;

/// <summary>
/// The continue button of the game-over panel, in its neutral form until the ads land: no offer is
/// ever counted down; refusing leaves the panel through the ride controller.
/// </summary>
public sealed class RewardedButton : Component
{
    /// <summary>Shows nothing: without videos there is no continue to offer.</summary>
    public void StartCountdown() => Log.Info("RewardedButton : StartCountdown : no continue offer in this build");

    /// <summary>The panel's refuse control: back to the start menu.</summary>
    public void RefuseRewarded() => GameController.instance?.RefuseRewarded();
}
