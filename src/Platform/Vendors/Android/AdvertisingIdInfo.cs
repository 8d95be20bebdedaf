namespace Platform.Vendors.Android;

/// <summary>The advertising-id service's answer: the user's limit-ad-tracking choice, and the identifier, read when asked for.</summary>
public sealed class AdvertisingIdInfo
{
    readonly Func<string> readId;
    readonly bool limited;

    internal AdvertisingIdInfo(Func<string> readId, bool limited)
    {
        this.readId = readId;
        this.limited = limited;
    }

    /// <summary>The identifier; throws <see cref="AndroidCallException"/> when it cannot be read.</summary>
    public string getId() => readId();

    /// <summary>True when the user limited ad tracking.</summary>
    public bool isLimitAdTrackingEnabled() => limited;
}
