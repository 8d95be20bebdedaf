using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system. Rasterising on every core leaves each worker
/// thread's heap holding pages it freed, which stay resident for the whole run unless returned.
/// </summary>
static partial class NativeHeap
{
    /// <summary>Returns what the C library's heaps hold free (a no-op where the library has no such call).</summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
