namespace Platform.Vendors.AppsFlyer;

/// <summary>The answer to one of the attribution SDK's requests.</summary>
public sealed class AppsFlyerRequestEventArgs : EventArgs
{
    public AppsFlyerRequestEventArgs(int statusCode, string description)
    {
        this.statusCode = statusCode;
        this.description = description;
    }

    public int statusCode { get; }
    public string description { get; }
}
