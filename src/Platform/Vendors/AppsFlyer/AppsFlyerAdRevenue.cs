namespace Platform.Vendors.AppsFlyer;

/// <summary>The attribution SDK's ad-revenue module, recording through the current world's SDK.</summary>
public static class AppsFlyerAdRevenue
{
    /// <summary>Makes the module ready; revenue logged before this is dropped.</summary>
    public static void start() => AppsFlyer.current.StartAdRevenue();

    /// <summary>Reports one paid impression with the app's extra parameters.</summary>
    public static void logAdRevenue(string networkName, AdRevenueMediationNetwork mediation, double revenue, string currency, Dictionary<string, string>? additionalParameters) =>
        AppsFlyer.current.LogAdRevenue(networkName, mediation, revenue, currency, additionalParameters);
}
