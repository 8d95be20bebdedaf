using Platform.Device;
using Platform.Engine;

namespace Platform.Vendors.Firebase;

/// <summary>
/// The Firebase app core of the local simulation: the asynchronous dependency check, whose outcome
/// and delay come from the vendor settings file, and the app's log level.
/// </summary>
public sealed class FirebaseApp
{
    public FirebaseApp(FirebaseVendorSettings settings) => this.settings = settings;

    /// <summary>The current world's app core, made on first use from the data folder's vendor settings (a host or test may set its own).</summary>
    public static FirebaseApp current
    {
        get
        {
            var w = World.Current ?? throw new InvalidOperationException("No world is current.");
            var a = w.services.Get<FirebaseApp>();
            if (a is null)
            {
                a = new FirebaseApp(FirebaseVendorSettings.Load(Path.Combine(AppFolders.dataFolder, "vendors")));
                w.services.Set(a);
            }
            return a;
        }
    }

    public FirebaseVendorSettings settings { get; }

    /// <summary>Lines of the app core below this level are not written.</summary>
    public FirebaseLogLevel logLevel { get; set; } = FirebaseLogLevel.Info;

    /// <summary>Number of dependency checks started.</summary>
    public int checkCount { get; private set; }

    /// <summary>Checks (and would fix) the app's dependencies; completes later on a worker thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        checkCount++;
        var delay = TimeSpan.FromSeconds(settings.checkDelaySeconds);
        var status = settings.dependencyStatus;
        return Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
            return status;
        });
    }
}
