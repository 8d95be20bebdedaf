namespace Platform.Engine;

/// <summary>Frame-rate and display settings the game asks of the host.</summary>
public static class Application
{
    /// <summary>The frame rate the host caps to (the game sets 30).</summary>
    public static int targetFrameRate { get => World.Current?.settings.targetFrameRate ?? 30; set { if (World.Current is { } w) w.settings.targetFrameRate = value; } }

    /// <summary>0: no vertical sync.</summary>
    public static int vSyncCount { get => World.Current?.settings.vSyncCount ?? 0; set { if (World.Current is { } w) w.settings.vSyncCount = value; } }

    /// <summary>Multisample count; 0 is off.</summary>
    public static int antiAliasing { get => World.Current?.settings.antiAliasing ?? 0; set { if (World.Current is { } w) w.settings.antiAliasing = value; } }

    /// <summary>True: the screen never dims or sleeps while the game runs.</summary>
    public static bool neverSleep { get => World.Current?.settings.neverSleep ?? false; set { if (World.Current is { } w) w.settings.neverSleep = value; } }

    /// <summary>Asks the host to close the app at the end of the frame.</summary>
    public static void Quit() { if (World.Current is { } w) w.quitRequested = true; }
}
