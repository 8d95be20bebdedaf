namespace PomaroInternal;

/// <summary>The app's own values (bundle id, store id, privacy-policy link, Facebook ids), read from its XML configuration.</summary>
public sealed class PomaroSDKConfig
{
    /// <summary>Reads the configuration resource <paramref name="resourceName"/>; every value stays empty from a missing element on.</summary>
    public PomaroSDKConfig(string resourceName)
    {
        var values = ConfigReader.Read("PomaroSDKConfig", resourceName, Paths);
        AppBundleID = values[0];
        AppStoreId = values[1];
        PrivacyPolicyLink = values[2];
        FacebookAppID = values[3];
        FacebookAppName = values[4];
        FacebookClientToken = values[5];
        AppsFlyerDevKey = values[6];
    }

    // In reading order: a missing element leaves itself and everything after it empty.
    static readonly string[][] Paths =
    {
        new[] { "Infos", "BundleID" },
        new[] { "Infos", "AppStoreID" },
        new[] { "Infos", "PrivacyPolicyLink" },
        new[] { "Analytics", "Facebook", "AppID" },
        new[] { "Analytics", "Facebook", "AppName" },
        new[] { "Analytics", "Facebook", "ClientToken" },
        new[] { "Analytics", "AppsFlyer", "DevKey" },
    };

    public string AppBundleID { get; private set; } = "";
    public string FacebookAppName { get; private set; } = "";
    public string FacebookAppID { get; private set; } = "";

    /// <summary>A secret of the app: never written to a log.</summary>
    public string FacebookClientToken { get; private set; } = "";

    public string PrivacyPolicyLink { get; private set; } = "";
    public string AppStoreId { get; private set; } = "";

    /// <summary>The attribution SDK's developer key (22 letters and digits); a secret, never written to a log.</summary>
    public string AppsFlyerDevKey { get; private set; } = "";

    /// <summary>The summary printed in the launch log; secrets are not part of it.</summary>
    public string GetLog()
    {
        var nl = Environment.NewLine;
        return "Infos" + nl
            + "Bundle ID: " + AppBundleID + nl
            + "Privacy Policy Link: " + PrivacyPolicyLink + nl
            + "AppStore ID: " + AppStoreId + nl
            + "Analytics" + nl
            + "Facebook App Name: " + FacebookAppName + nl
            + "Facebook App ID: " + FacebookAppID + nl;
    }
}
