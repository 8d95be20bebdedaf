/*
 * Times changing one key and saving a store that already holds 81 others. Setup fills and saves
 * the store in a temporary folder, ChangeAndSave reuses it, and Cleanup deletes the folder with
 * its contents.
 */
using BenchmarkDotNet.Attributes;
using Platform.Storage;

namespace Wheelstand.Bench;

/// <summary>One preference-store write (a changed value, then the atomic save) with a game's worth of keys.</summary>
[MemoryDiagnoser]
[InProcess]
public class PreferenceWriteBenchmark
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "wheelstand-bench-prefs");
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
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void ChangeAndSave()
    {
        // Counting up makes the value differ from the last call's, so SaveIfDirty has a change to
        // write.
        store.SetInt("coins", ++n);
        store.SaveIfDirty();
    }
}
