using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Asks the system to run the calling thread (the sound device's) ahead of ordinary work, as sound
/// servers do for theirs, so a busy machine does not leave it waiting past the device's buffer.
/// </summary>
static partial class AudioThreadPriority
{
    const int PriorityOfProcess = 0;
    const int Raised = -11;

    /// <summary>True when the raise was granted; without the right to it the thread keeps its priority.</summary>
    public static bool TryRaiseCurrent()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // On Linux a nice value belongs to a thread, and 0 names the calling one.
            return setpriority(PriorityOfProcess, 0, Raised) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int setpriority(int which, uint who, int priority);
}
