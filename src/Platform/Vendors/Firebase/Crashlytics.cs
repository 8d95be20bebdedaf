using System.Globalization;
using System.Text.Json;
using Platform.Device;
using Platform.Engine;

namespace Platform.Vendors.Firebase;

/// <summary>
/// Crashlytics of the local simulation: while collection is enabled, an unhandled exception of the
/// app is written as a crash report file (time, type, message, stack) in the crash folder before
/// the process ends.
/// </summary>
public sealed class Crashlytics
{
    static readonly object gate = new();
    static Crashlytics? collecting;
    static bool hooked;

    bool enabled;

    public Crashlytics(string crashFolder) => this.crashFolder = crashFolder;

    /// <summary>The current world's reporter, made on first use in the data folder's "crashes" (a host or test may set its own).</summary>
    public static Crashlytics current
    {
        get
        {
            var w = World.Current ?? throw new InvalidOperationException("No world is current.");
            var c = w.services.Get<Crashlytics>();
            if (c is null) { c = new Crashlytics(Path.Combine(AppFolders.dataFolder, "crashes")); w.services.Set(c); }
            return c;
        }
    }

    public string crashFolder { get; }

    /// <summary>Switches crash collection; the process-wide handler is attached on the first switch on.</summary>
    public bool IsCrashlyticsCollectionEnabled
    {
        get => enabled;
        set
        {
            enabled = value;
            lock (gate)
            {
                if (value) collecting = this;
                else if (collecting == this) collecting = null;
                if (value && !hooked)
                {
                    AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
                    hooked = true;
                }
            }
        }
    }

    static void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception ex) ReportFatal(ex);
    }

    /// <summary>An exception that ends the app: written as a crash report when a reporter is collecting (the host's last-chance handler calls this too).</summary>
    public static void ReportFatal(Exception exception)
    {
        Crashlytics? target;
        lock (gate) target = collecting;
        target?.WriteReport(exception);
    }

    /// <summary>Writes one crash report; null when collection is off or the file could not be written.</summary>
    internal string? WriteReport(Exception exception)
    {
        if (!enabled) return null;
        var now = Clock.Now;
        var path = Path.Combine(crashFolder, "crash-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8] + ".json");
        try
        {
            Directory.CreateDirectory(crashFolder);
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            w.WriteStartObject();
            w.WriteString("time", now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            w.WriteString("type", exception.GetType().FullName);
            w.WriteString("message", exception.Message);
            w.WriteString("stack", exception.StackTrace ?? "");
            w.WriteEndObject();
            w.Flush();
            stream.Flush(flushToDisk: true);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Crashlytics : the crash report could not be written to {crashFolder}: {e.Message}");
            return null;
        }
    }
}
