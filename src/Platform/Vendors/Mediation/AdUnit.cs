namespace Platform.Vendors.Mediation;

/// <summary>One ad unit known to the house network: its format, its load state and the ad it holds.</summary>
sealed class AdUnit
{
    public AdUnit(string id, string format)
    {
        this.id = id;
        this.format = format;
    }

    public readonly string id;
    public readonly string format;
    public AdUnitState state;
    public AdInfo? ad;

    /// <summary>Counts shows, so callbacks of an earlier show can tell they are stale.</summary>
    public int show;

    /// <summary>Counts loads, so the answer of a superseded load is dropped.</summary>
    public int load;

    /// <summary>Which creative the loaded ad shows.</summary>
    public int creative;
}
