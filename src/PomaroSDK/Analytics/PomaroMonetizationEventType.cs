namespace PomaroInternal;

/// <summary>The four monetization events the ads manager reports.</summary>
public enum PomaroMonetizationEventType
{
    InterstitialTrigger = 0,
    InterstitialStart = 1,
    RewardedTrigger = 2,
    RewardedStart = 3,
}
