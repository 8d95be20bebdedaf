namespace Platform.Vendors.Mediation;

/// <summary>How the house network serves one ad format: how often a load fills, how long it takes, what an impression earns.</summary>
public sealed class FormatBehaviour
{
    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public float fillRate { get; set; } = 1f;

    /// <summary>Seconds from a load request to its answer.</summary>
    public float loadSeconds { get; set; } = 1f;

    /// <summary>US dollars earned by one impression.</summary>
    public double revenuePerImpression { get; set; }

    /// <summary>Share of shows that fail to display, 0 to 1 (full-screen formats).</summary>
    public float displayFailureRate { get; set; }
}
