namespace Platform.Desktop;

/// <summary>Opening a window without a display kills the process inside the windowing library, so look first.</summary>
static class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when a display is available.</summary>
    public static string? MissingDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so the window cannot open (run under a desktop session or xvfb-run).";
    }
}
