namespace Platform.Vendors.Mediation;

/// <summary>When the house network grants a rewarded video's reward, relative to its close.</summary>
public enum RewardTiming
{
    /// <summary>The reward arrives as the video ends, before the player closes it.</summary>
    BeforeClose,

    /// <summary>The reward arrives a set number of seconds after the close.</summary>
    AfterClose,

    /// <summary>The reward never arrives.</summary>
    Never,
}
