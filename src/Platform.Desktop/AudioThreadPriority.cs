using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Asks the system to run the calling thread (the sound device's) ahead of ordinary work, as sound
/// servers do for theirs, so a busy machine does not leave it waiting past the device's buffer:
/// round-robin real time just under a sound server's own, else a raised nice value.
/// </summary>
static partial class AudioThreadPriority
{
    const int RoundRobin = 2;
    const int RealTimePriority = 4;
    const int PriorityOfProcess = 0;
    const int RaisedNice = -11;

    /// <summary>The kind of raise granted; without the right to either the thread keeps its priority.</summary>
    public enum Granted { None, Nice, RealTime }

    public static Granted TryRaiseCurrent()
    {
        if (!OperatingSystem.IsLinux()) return Granted.None;
        try
        {
            // On Linux both calls act on the calling thread alone when given 0.
            var param = RealTimePriority;
            if (sched_setscheduler(0, RoundRobin, ref param) == 0) return Granted.RealTime;
            return setpriority(PriorityOfProcess, 0, RaisedNice) == 0 ? Granted.Nice : Granted.None;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Granted.None;
        }
    }

    // The scheduling parameter is a struct of one int, so a reference to an int passes it.
    [LibraryImport("libc", EntryPoint = "sched_setscheduler")]
    private static partial int sched_setscheduler(int pid, int policy, ref int param);

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int setpriority(int which, uint who, int priority);
}
