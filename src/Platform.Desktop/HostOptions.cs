namespace Platform.Desktop;

/// <summary>How the desktop host opens its window and where it keeps the app's files.</summary>
public sealed class HostOptions
{
    public string title = "Wheelstand";

    /// <summary>The window's first size in pixels; the window is resizable and the scene follows it.</summary>
    public int width = 540;
    public int height = 960;

    /// <summary>Folder of the preference file; null: the user's usual configuration folder.</summary>
    public string? prefsFolder;

    /// <summary>Folder of the log and other app data; null: the user's usual data folder.</summary>
    public string? dataFolder;

    /// <summary>A script that watches and steers each frame (the play-test runner), or null.</summary>
    public IHostDriver? driver;

    /// <summary>The window's icon (straight RGBA), or null for the system's.</summary>
    public Platform.Rendering.RgbaImage? icon;

    /// <summary>True: the window comes back at the size, place and display it had when the app last closed.</summary>
    public bool rememberPlace = true;

    /// <summary>Stops after this many frames; 0 runs until the window closes.</summary>
    public int maxFrames;

    /// <summary>
    /// For measuring only: frames follow each other without waiting, and each advances the game by one
    /// frame period of the target rate, so a script plays the same as when paced.
    /// </summary>
    public bool uncapped;
}
