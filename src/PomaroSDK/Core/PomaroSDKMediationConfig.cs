namespace PomaroInternal;

/// <summary>The mediation SDK's ad unit ids and key, read from the app's XML configuration.</summary>
public sealed class PomaroSDKMediationConfig
{
    public const string version = "Applovin_3.3";

    // In reading order: a missing element leaves itself and everything after it empty.
    static readonly string[][] Paths =
    {
        new[] { "Mediation", "Android", "ApplovinBannerID" },
        new[] { "Mediation", "Android", "ApplovinInterstitialID" },
        new[] { "Mediation", "Android", "ApplovinRewardedID" },
        new[] { "Mediation", "Android", "AdMobAppID" },
        new[] { "Mediation", "SDKKey" },
    };

    /// <summary>Reads the configuration resource <paramref name="resourceName"/>; every value stays empty from a missing element on.</summary>
    public PomaroSDKMediationConfig(string resourceName)
    {
        var values = ConfigReader.Read("PomaroSDKMediationConfig", resourceName, Paths);
        BannerID = values[0];
        InterstitialID = values[1];
        RewardedID = values[2];
        AdmobAppID = values[3];
        SDKKey = values[4];
    }

    /// <summary>A record of the four ad ids given directly (no key).</summary>
    public PomaroSDKMediationConfig(string bannerID, string interstitialID, string rewardedID, string admobAppID)
    {
        BannerID = bannerID ?? "";
        InterstitialID = interstitialID ?? "";
        RewardedID = rewardedID ?? "";
        AdmobAppID = admobAppID ?? "";
    }

    public string BannerID { get; private set; } = "";
    public string InterstitialID { get; private set; } = "";
    public string RewardedID { get; private set; } = "";
    public string AdmobAppID { get; private set; } = "";

    /// <summary>The mediation SDK's key (86 letters, digits, "_" and "-"); a secret, never written to a log.</summary>
    public string SDKKey { get; private set; } = "";

    /// <summary>The summary printed in the launch log; the key is not part of it.</summary>
    public string GetLog()
    {
        var nl = Environment.NewLine;
        return "Mediation" + nl
            + "Banner ID: " + BannerID + nl
            + "Interstiatial ID: " + InterstitialID + nl
            + "Rewarded ID: " + RewardedID + nl
            + "Admob App ID: " + AdmobAppID + nl;
    }
}
