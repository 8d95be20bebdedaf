using VLog = Vondral.Mobile.Log;

namespace Wheelstand.Tests.Vondral;

/// <summary>Puts the framework log in a known state (setup already read, enabled, no filter) and back to its first-run state.</summary>
sealed class FrameworkLog : IDisposable
{
    public FrameworkLog(bool enabled = true)
    {
        VLog.setupLoaded = true;
        VLog.enabled = enabled;
        VLog.useFilters = false;
        VLog.filters = Array.Empty<string>();
    }

    /// <summary>The state before the first logging call of a run.</summary>
    public static void Reset()
    {
        VLog.setupLoaded = false;
        VLog.enabled = false;
        VLog.outputFile = false;
        VLog.useFilters = false;
        VLog.filters = Array.Empty<string>();
    }

    public void Dispose() => Reset();
}
