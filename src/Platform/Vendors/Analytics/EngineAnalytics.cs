using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Device;
using Platform.Engine;

namespace Platform.Vendors.Analytics;

/// <summary>
/// The engine's own analytics service. Nothing leaves the machine: each custom event is appended as
/// one JSON line to <see cref="FileName"/> in the data folder, with its properties in the order they
/// were given, so a person can read exactly what would have been sent. Like the engine's service it
/// starts by itself on first use unless <see cref="initializeOnStartup"/> was switched off, and then
/// records nothing until <see cref="ResumeInitialization"/>; while disabled it records nothing.
/// </summary>
public sealed class EngineAnalytics
{
    public const string FileName = "engine-analytics.jsonl";

    // JSON Lines: no byte-order mark at the start of the file.
    static readonly Encoding NoMark = new UTF8Encoding(false);

    readonly object gate = new();

    public EngineAnalytics(string folder) => filePath = Path.Combine(folder, FileName);

    /// <summary>The current world's service, made on first use in the app's data folder (a host or test may set its own).</summary>
    public static EngineAnalytics current
    {
        get
        {
            var w = World.Current ?? throw new InvalidOperationException("No world is current.");
            var a = w.services.Get<EngineAnalytics>();
            if (a is null) { a = new EngineAnalytics(AppFolders.dataFolder); w.services.Set(a); }
            return a;
        }
    }

    public string filePath { get; }

    /// <summary>Events written since the service was made.</summary>
    public int eventCount { get; private set; }

    /// <summary>True: the service starts by itself on first use; the app switches it off to wait for consent.</summary>
    public bool initializeOnStartup { get; set; } = true;

    /// <summary>True once the service started (by itself or through <see cref="ResumeInitialization"/>).</summary>
    public bool initialized { get; private set; }

    /// <summary>The analytics service records events only while enabled.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Device statistics sent with the service's own reports.</summary>
    public bool deviceStatsEnabled { get; set; } = true;

    /// <summary>The performance-reporting part of the service.</summary>
    public bool performanceReportingEnabled { get; set; } = true;

    /// <summary>Starts a service whose start-up was held back.</summary>
    public void ResumeInitialization() => initialized = true;

    /// <summary>
    /// Records one event. Values may be whole numbers, floats, booleans or text (anything else is
    /// written as its text). A file that cannot be written is reported in the log; the game goes on.
    /// </summary>
    public void CustomEvent(string eventName, IEnumerable<KeyValuePair<string, object?>> properties)
    {
        if (!initialized && initializeOnStartup) initialized = true;
        if (!initialized || !enabled) return;
        var line = Serialize(eventName, properties);
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
                File.AppendAllText(filePath, line + "\n", NoMark);
                eventCount++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"EngineAnalytics : CustomEvent : \"{eventName}\" could not be written to {filePath}: {e.Message}");
            }
        }
    }

    static string Serialize(string eventName, IEnumerable<KeyValuePair<string, object?>> properties)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("event", eventName);
            w.WriteString("time", Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            w.WriteStartObject("properties");
            foreach (var (key, value) in properties)
            {
                switch (value)
                {
                    case null: w.WriteNull(key); break;
                    case int i: w.WriteNumber(key, i); break;
                    case long l: w.WriteNumber(key, l); break;
                    case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
                    case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
                    case bool b: w.WriteBoolean(key, b); break;
                    default: w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
