using BenchmarkDotNet.Attributes;
using Platform.Device;
using Platform.Engine;
using Platform.Storage;
using Platform.Vendors.Mediation;
using PomaroInternal;

namespace Wheelstand.Bench;

/// <summary>
/// A mediation SDK callback's trip to the ads manager: raised on another thread, moved whole to
/// the main thread by the dispatcher, turned into the queued notification, and delivered on the
/// next frame. Compared with a frame of the same SDK scene that carries no callback. The SDK runs
/// without analytics consent, so no event file is written.
/// </summary>
[InProcess]
[MemoryDiagnoser]
[InvocationCount(2000)]
public class AdNotificationBenchmark
{
    const float Frame = 1f / 30f;
    readonly string folder = Path.Combine(Path.GetTempPath(), "wheelstand-bench-ads");
    readonly AdInfo ad = new("house-banner-wheelstand", AdFormats.Banner, "House Bikes", 0.0004);
    World world = null!;
    HouseAdNetwork network = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        AppFolders.dataFolder = folder;
        world = new World();
        world.prefs = new PreferenceStore();
        var settings = new HouseAdSettings { startSeconds = 0f, bannerRefreshSeconds = 100_000f };
        settings.interstitial.fillRate = settings.rewarded.fillRate = 0f;
        settings.banner.fillRate = 0f;
        network = new HouseAdNetwork(world, settings);
        world.services.Set(network);
        PomaroPlayerPrefs.SetBool("HasBeenWelcomed_1.0", true);
        world.Load(() => PomaroSDKContent.Build());
        for (var i = 0; i < 30; i++)
        {
            network.WaitIdle();
            world.Step(Frame);
        }
        if (!network.isInitialized) throw new InvalidOperationException("The house-ad network did not start.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Two frames of the SDK scene with nothing to deliver.</summary>
    [Benchmark(Baseline = true)]
    public void FramesWithoutCallback()
    {
        world.Step(Frame);
        world.Step(Frame);
    }

    /// <summary>A banner click from the SDK's side, then the frames that bring it to the ads manager.</summary>
    [Benchmark]
    public void FramesWithOneCallback()
    {
        network.callbacks.BannerClicked(ad);
        world.Step(Frame);
        world.Step(Frame);
    }
}
