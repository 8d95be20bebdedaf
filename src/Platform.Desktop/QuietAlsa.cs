using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Holds back the sound library's own error printing while the device is probed: on a machine
/// without a sound card it writes dozens of lines to the console, and the host says it once instead.
/// </summary>
static unsafe class QuietAlsa
{
    static delegate* unmanaged[Cdecl]<IntPtr, int> setHandlerCached;
    static bool looked;

    /// <summary>Runs <paramref name="probe"/> with the library's error lines discarded, then puts its printing back.</summary>
    public static void During(Action probe)
    {
        var set = Find();
        if (set is not null) set((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Discard);
        try { probe(); }
        finally
        {
            if (set is not null) set(IntPtr.Zero);
        }
    }

    static delegate* unmanaged[Cdecl]<IntPtr, int> Find()
    {
        if (looked) return setHandlerCached;
        looked = true;
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var export)) return null;
        setHandlerCached = (delegate* unmanaged[Cdecl]<IntPtr, int>)export;
        return setHandlerCached;
    }

    // The library calls this with a format and variable arguments; ignoring them all is safe with the C calling convention.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Discard(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
