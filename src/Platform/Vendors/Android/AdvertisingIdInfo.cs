namespace Platform.Vendors.Android;

/// <summary>The advertising-id service's answer: the identifier and the user's limit-ad-tracking choice.</summary>
public sealed class AdvertisingIdInfo
{
    readonly string id;
    readonly bool limited;

    internal AdvertisingIdInfo(string id, bool limited)
    {
        this.id = id;
        this.limited = limited;
    }

    public string getId() => id;

    public bool isLimitAdTrackingEnabled() => limited;
}
