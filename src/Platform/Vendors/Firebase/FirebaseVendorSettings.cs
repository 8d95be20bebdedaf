using System.Text.Json;
using Platform.Engine;

namespace Platform.Vendors.Firebase;

/// <summary>
/// How the local Firebase simulation behaves, read from <see cref="FileName"/> in the data folder's
/// "vendors" folder: the dependency check's outcome and its delay. A missing or unreadable file
/// gives the defaults (available after a short delay) with one warning.
/// </summary>
public sealed class FirebaseVendorSettings
{
    public const string FileName = "firebase.json";

    /// <summary>What the dependency check reports.</summary>
    public DependencyStatus dependencyStatus { get; init; } = DependencyStatus.Available;

    /// <summary>Seconds the dependency check takes on its worker thread.</summary>
    public double checkDelaySeconds { get; init; } = 0.25;

    /// <summary>The settings of the file in <paramref name="vendorsFolder"/>, or the defaults.</summary>
    public static FirebaseVendorSettings Load(string vendorsFolder)
    {
        var path = Path.Combine(vendorsFolder, FileName);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Warning($"Firebase : settings : {path} does not exist; the dependency check succeeds by default.");
            return new FirebaseVendorSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Firebase : settings : {path} could not be read ({e.GetType().Name}); the dependency check succeeds by default.");
            return new FirebaseVendorSettings();
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            var status = DependencyStatus.Available;
            var delay = 0.25;
            if (root.TryGetProperty("dependencyStatus", out var s))
            {
                if (s.ValueKind != JsonValueKind.String || !Enum.TryParse(s.GetString(), ignoreCase: true, out status) || !Enum.IsDefined(status))
                    throw new FormatException("\"dependencyStatus\" is not one of " + string.Join(", ", Enum.GetNames<DependencyStatus>()));
            }
            if (root.TryGetProperty("checkDelaySeconds", out var d))
            {
                if (d.ValueKind != JsonValueKind.Number || !d.TryGetDouble(out delay) || !double.IsFinite(delay) || delay < 0 || delay > 600)
                    throw new FormatException("\"checkDelaySeconds\" is not a number of seconds from 0 to 600");
            }
            return new FirebaseVendorSettings { dependencyStatus = status, checkDelaySeconds = delay };
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Warning($"Firebase : settings : {path} is not valid ({e.Message}); the dependency check succeeds by default.");
            return new FirebaseVendorSettings();
        }
    }
}
