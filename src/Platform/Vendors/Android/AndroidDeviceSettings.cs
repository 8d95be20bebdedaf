using System.Text.Json;
using Platform.Engine;

namespace Platform.Vendors.Android;

/// <summary>
/// The simulated device's privacy settings, from "device.json" in the device folder: whether the
/// user limited ad tracking (off by default) and whether the advertising-id service answers (on by
/// default; off plays a device without it). A missing file means the defaults; a broken one is
/// reported and read as the defaults, and left as it is.
/// </summary>
public sealed class AndroidDeviceSettings
{
    public const string FileName = "device.json";

    public bool limitAdTracking { get; init; }
    public bool advertisingIdAvailable { get; init; } = true;

    /// <summary>The simulated device's settings from its folder; the defaults when it is missing or unreadable.</summary>
    public static AndroidDeviceSettings Read(AndroidActivity activity)
    {
        var path = Path.Combine(activity.deviceFolder, FileName);
        if (!File.Exists(path)) return new AndroidDeviceSettings();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            return new AndroidDeviceSettings
            {
                limitAdTracking = Flag(root, "limitAdTracking", false),
                advertisingIdAvailable = Flag(root, "advertisingIdAvailable", true),
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AndroidDeviceSettings : Read : {path} could not be read ({e.Message}); the defaults apply.");
            return new AndroidDeviceSettings();
        }
    }

    static bool Flag(JsonElement root, string name, bool fallback)
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Log.Warning($"AndroidDeviceSettings : Read : \"{name}\" is not true or false; {(fallback ? "true" : "false")} applies.");
        return fallback;
    }
}
