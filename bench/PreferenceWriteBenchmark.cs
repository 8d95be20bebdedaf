using BenchmarkDotNet.Attributes;
using Platform.Storage;

namespace Wheelstand.Bench;

/// <summary>
/// A frame that changed a preference, with a game's worth of keys: what the main thread pays at the
/// end of that frame (the snapshot handed to the background writer), and, for comparison, a save that
/// waits until the file is on disk (temporary file, flush, rename, folder flush).
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class PreferenceWriteBenchmark
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "wheelstand-bench-prefs-" + Environment.ProcessId);
    PreferenceStore store = null!;
    int n;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        store = new PreferenceStore(folder);
        for (var i = 0; i < 40; i++)
        {
            store.SetInt("PomaroSDK_Counter" + i, i);
            store.SetString("Bike" + i, "Bike" + i + "_Standard");
        }
        store.SetFloat("musicVolume", 0.8f);
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Flush();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The end of a dirty frame on the main thread: a changed value, then the snapshot for the writer.</summary>
    [Benchmark(Baseline = true)]
    public void DirtyFrameOnTheMainThread()
    {
        store.SetInt("coins", ++n);
        store.SaveIfDirty();
    }

    /// <summary>The same change written and waited for, as every dirty frame used to cost.</summary>
    [Benchmark]
    public void ChangeAndWaitForTheDisk()
    {
        store.SetInt("coins", ++n);
        store.Flush();
    }
}
