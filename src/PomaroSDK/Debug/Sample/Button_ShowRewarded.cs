/*
 * Follows the SDK's rewarded availability: each notice reports the opportunity's start or end
 * under the same id, then sets whether the button can be pressed.
 */
using Pomaro;
using PomaroInternal;

namespace PomaroSDKSample;

/// <summary>Shows a rewarded video; clickable exactly while one is available, and each change is an opportunity.</summary>
public sealed class Button_ShowRewarded : ButtonBase
{
    public string id = "Sample_ShowRewardedButton";

    /// <summary>
    /// Begins as unavailable before subscribing, so the button stays unclickable until a notice
    /// says otherwise.
    /// </summary>
    protected override void Start()
    {
        OnRewardedAvailable(false);
        PomaroSDK.AddRewardedAvailableListener(OnRewardedAvailable);
    }

    /// <summary>
    /// The base call is needed too: it removes the click listener.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        PomaroSDK.RemoveRewardedAvailableListener(OnRewardedAvailable);
    }

    void OnRewardedAvailable(bool available)
    {
        if (available) PomaroSDK.NotifyRewardedOpportunityStart(id);
        else PomaroSDK.NotifyRewardedOpportunityEnd(id);
        if (button is not null) button.interactable = available;
    }

    public override void OnClick() => PomaroSDK.ShowRewarded(id, OnRewardedEnd);

    void OnRewardedEnd(bool success) => PomaroSDKLog.Log("Button_ShowRewarded : OnRewardedEnd : success = " + (success ? "True" : "False"));
}
