namespace Platform.Vendors.Mediation;

/// <summary>What the mediation SDK tells about one loaded or shown ad.</summary>
public sealed class AdInfo
{
    public AdInfo(string adUnitIdentifier, string adFormat, string networkName, double revenue)
    {
        AdUnitIdentifier = adUnitIdentifier;
        AdFormat = adFormat;
        NetworkName = networkName;
        Revenue = revenue;
    }

    /// <summary>The ad unit the ad was loaded for.</summary>
    public string AdUnitIdentifier { get; }

    /// <summary>"BANNER", "INTER" or "REWARDED".</summary>
    public string AdFormat { get; }

    /// <summary>The network that filled the request.</summary>
    public string NetworkName { get; }

    /// <summary>What the impression earned, in US dollars.</summary>
    public double Revenue { get; }
}
