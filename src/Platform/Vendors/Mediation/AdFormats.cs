namespace Platform.Vendors.Mediation;

/// <summary>The format names the mediation SDK puts into its ad information.</summary>
public static class AdFormats
{
    public const string Banner = "BANNER";
    public const string Interstitial = "INTER";
    public const string Rewarded = "REWARDED";
}
