namespace Platform.Device;

/// <summary>
/// Where the app keeps its files: the data folder (logs, analytics, other app data) and the
/// configuration folder (preferences). Both follow the platform's usual place unless overridden.
/// </summary>
public static class AppFolders
{
    public const string AppName = "Wheelstand";

    static string? dataOverride, configOverride;

    /// <summary>The user's data folder for the app; set it to use another (null: the usual one again).</summary>
    public static string dataFolder
    {
        get => dataOverride ?? Resolve(CurrentOs, Environment.GetEnvironmentVariable, Home, config: false);
        set => dataOverride = value;
    }

    /// <summary>The user's configuration folder for the app (the preference file lives here).</summary>
    public static string configFolder
    {
        get => configOverride ?? Resolve(CurrentOs, Environment.GetEnvironmentVariable, Home, config: true);
        set => configOverride = value;
    }

    internal enum Os { Linux, Windows, MacOS }

    static Os CurrentOs => OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux;

    static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    internal static string Resolve(Os os, Func<string, string?> env, string home, bool config)
    {
        switch (os)
        {
            case Os.Windows:
                var appData = env("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, AppName);
            case Os.MacOS:
                return Path.Combine(home, "Library", "Application Support", AppName);
            default:
                // The XDG rules ignore relative paths in these variables.
                var xdg = env(config ? "XDG_CONFIG_HOME" : "XDG_DATA_HOME");
                var baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : config ? Path.Combine(home, ".config") : Path.Combine(home, ".local", "share");
                return Path.Combine(baseFolder, AppName);
        }
    }
}
