namespace Platform.Vendors.Android;

/// <summary>
/// The play services' advertising-id client. The identifier is a random one made on the first
/// call of an install and kept in the device folder, so it stays the same across starts; the
/// limit-ad-tracking choice comes from the device settings. Failures throw, as the bridge does.
/// </summary>
public static class AdvertisingIdClient
{
    public const string ClassName = "com.google.android.gms.ads.identifier.AdvertisingIdClient";
    public const string FileName = "advertising-id.txt";

    static readonly object gate = new();

    /// <summary>The tracking choice and identifier of the activity's install; throws <see cref="AndroidCallException"/> when the service does not answer.</summary>
    public static AdvertisingIdInfo getAdvertisingIdInfo(AndroidActivity? activity)
    {
        if (activity is null) throw new AndroidCallException("getAdvertisingIdInfo: no activity");
        var settings = AndroidDeviceSettings.Read(activity);
        if (!settings.advertisingIdAvailable) throw new AndroidCallException("getAdvertisingIdInfo: the advertising-id service is not available");
        return new AdvertisingIdInfo(() => ReadOrMake(activity), settings.limitAdTracking);
    }

    static string ReadOrMake(AndroidActivity activity)
    {
        var path = Path.Combine(activity.deviceFolder, FileName);
        lock (gate)
        {
            try
            {
                if (File.Exists(path))
                {
                    var text = File.ReadAllText(path).Trim();
                    // A damaged file is reported, never replaced: the install keeps its identifier.
                    if (!Guid.TryParseExact(text, "D", out var stored)) throw new AndroidCallException("getAdvertisingIdInfo: the stored identifier is damaged");
                    return stored.ToString("D");
                }
                Directory.CreateDirectory(activity.deviceFolder);
                var id = Guid.NewGuid().ToString("D");
                var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
                File.WriteAllText(temp, id);
                File.Move(temp, path, overwrite: false);
                return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new AndroidCallException("getAdvertisingIdInfo: the identifier could not be read", e);
            }
        }
    }
}
