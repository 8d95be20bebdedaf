using BenchmarkDotNet.Attributes;
using Platform.Device;
using Platform.Engine;
using Platform.Storage;
using Pomaro;
using PomaroInternal;
using Wheelstand.Content;

namespace Wheelstand.Bench;

/// <summary>
/// One analytics event through the whole pipeline to both vendor stand-ins: a monetization event
/// with one property, as the ads manager reports an interstitial start with consent given. The
/// common properties, the complete snapshot, the counter, and a JSON line appended to each of
/// the two event files. The files are emptied between iterations so the disk holds still.
/// </summary>
[InProcess]
[MemoryDiagnoser]
[InvocationCount(5000)]
public class AnalyticsEventBenchmark
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "wheelstand-bench-analytics");
    World world = null!;
    PomaroAnalyticsManager analytics = null!;
    readonly EventProperty[] properties = { new("caller_id", "continue") };

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(Path.Combine(folder, "vendors"));
        File.WriteAllText(Path.Combine(folder, "vendors", "firebase.json"), "{\"checkDelaySeconds\": 0}");
        AppFolders.dataFolder = folder;
        world = new World();
        world.prefs = new PreferenceStore();
        PomaroPlayerPrefs.SetBool("HasBeenWelcomed_1.0", true);
        PomaroPlayerPrefs.SetBool("AnalyticsEnabled", true);
        PomaroPlayerPrefs.SetBool("AdsEnabled", true);
        PomaroPlayerPrefs.SetBool("AgeEnabled", true);
        world.Load(FirstScene.Build);
        for (var i = 0; i < 200 && !FirebaseManager.IsInitialized; i++)
        {
            Thread.Sleep(5);
            world.Step(1f / 30f);
        }
        if (!FirebaseManager.IsInitialized) throw new InvalidOperationException("Firebase did not come up.");
        analytics = PomaroAnalyticsManager.Instance!;
    }

    [IterationCleanup]
    public void EmptyFiles()
    {
        foreach (var f in Directory.GetFiles(Path.Combine(folder, "analytics"))) File.Delete(f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        AppFolders.dataFolder = null!;
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void MonetizationEventToBothVendors() =>
        analytics.TrackMonetizationEvent(PomaroMonetizationEventType.InterstitialStart, properties);
}
