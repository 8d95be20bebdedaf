namespace Platform.Vendors.AppsFlyer;

/// <summary>The mediation network an ad revenue came through.</summary>
public enum AdRevenueMediationNetwork
{
    ApplovinMax,
    Other,
}
