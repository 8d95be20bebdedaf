using System.Globalization;
using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// What a desktop window is expected to do: come back where it was (size, position, display,
/// full screen), toggle borderless full screen on its display with F11 or Alt+Enter, keep a
/// minimum size, carry the game's icon, show a hand over what can be pressed, write F12
/// screenshots into the data folder's "screenshots", and tell the game when it loses the focus.
/// </summary>
sealed class WindowHabits
{
    public const string ScreenshotFolder = "screenshots";

    readonly string configFolder;
    readonly string screenshots;
    readonly bool remember;
    // The windowed place, kept as numbers: noting it every frame must not allocate.
    int x, y, width, height, display;
    bool tracked, fullscreen;
    MouseCursor cursor = MouseCursor.Default;
    int sweepFrames;
    DateTime shotAt;

    public WindowHabits(string configFolder, string dataFolder, bool remember)
    {
        this.configFolder = configFolder;
        screenshots = Path.Combine(dataFolder, ScreenshotFolder);
        this.remember = remember;
    }

    /// <summary>
    /// Opens the window. The library's own F12 capture writes into the working folder it finds when
    /// the window opens, so the window opens from the screenshot folder and the working folder is
    /// given back at once.
    /// </summary>
    public void InitWindow(int width, int height, string title)
    {
        var before = Directory.GetCurrentDirectory();
        var moved = false;
        try
        {
            Directory.CreateDirectory(screenshots);
            Directory.SetCurrentDirectory(screenshots);
            moved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The screenshot folder {screenshots} cannot be made ({e.Message}).");
        }
        try { Raylib.InitWindow(width, height, title); }
        finally { if (moved) Directory.SetCurrentDirectory(before); }
    }

    /// <summary>Right after the window opened: minimum size, icon, and the place it had last time if it still fits a display.</summary>
    public void Open(RgbaImage? icon)
    {
        Raylib.SetWindowMinSize(WindowPlace.MinWidth, WindowPlace.MinHeight);
        if (icon is not null) SetIcon(icon);
        var place = remember ? WindowPlace.Load(configFolder) : null;
        if (place is not null)
        {
            var display = place.FitDisplay(Displays());
            if (display < 0) Log.Info($"The saved window place ({place.width}x{place.height} at {place.x},{place.y}) fits no display now; it is dropped.");
            else
            {
                Raylib.SetWindowSize(place.width, place.height);
                Raylib.SetWindowPosition(place.x, place.y);
                if (place.fullscreen) ToggleFullscreen();
            }
        }
        Track();
    }

    /// <summary>Before the frame's update: the game learns whether the window has the focus; the windowed place is noted.</summary>
    public void BeforeUpdate(World world)
    {
        world.screen.isFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        Track();
        if (sweepFrames > 0 && --sweepFrames == 0) SweepLibraryShots();
    }

    /// <summary>After the frame is drawn, before it is shown: screenshot, full-screen toggle, cursor.</summary>
    public void AfterDraw(DesktopHost host, World world, bool toggleFullscreen, bool screenshot)
    {
        if (screenshot)
        {
            shotAt = DateTime.UtcNow;
            host.SaveScreenshot(Path.Combine(screenshots, ScreenshotName()));
            sweepFrames = 2;
        }
        if (toggleFullscreen) ToggleFullscreen();
        var mouse = Raylib.GetMousePosition();
        var want = Raylib.IsCursorOnScreen() && Pressable.At(world, new Vector2(mouse.X, world.screen.height - mouse.Y))
            ? MouseCursor.PointingHand : MouseCursor.Default;
        if (want == cursor) return;
        cursor = want;
        Raylib.SetMouseCursor(want);
    }

    /// <summary>At the end of the run: the place is kept for the next one.</summary>
    public void Close()
    {
        Track();
        if (remember && tracked) new WindowPlace(x, y, width, height, display, fullscreen).Save(configFolder);
    }

    void ToggleFullscreen()
    {
        Track();
        Raylib.ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
        Log.Info(fullscreen ? "Full screen on display " + Raylib.GetCurrentMonitor() : "Windowed again");
    }

    // The windowed place, noted while the window is neither full screen nor minimised. Finding the
    // display asks the X server about every monitor (a fifth of a millisecond), so only a window
    // that moved or changed size asks again.
    void Track()
    {
        if (fullscreen || Raylib.IsWindowMinimized()) return;
        var p = Raylib.GetWindowPosition();
        var (nx, ny, nw, nh) = ((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (tracked && (nx, ny, nw, nh) == (x, y, width, height)) return;
        (x, y, width, height, display) = (nx, ny, nw, nh, Raylib.GetCurrentMonitor());
        tracked = true;
    }

    // The library may take its own copy of the same F12 (as "screenshot000.png"): one picture per press is enough.
    void SweepLibraryShots()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(screenshots, "screenshot???.png"))
                if (File.GetLastWriteTimeUtc(file) >= shotAt.AddSeconds(-1)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static List<Rect> Displays()
    {
        var list = new List<Rect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            list.Add(new Rect(p.X, p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    static string ScreenshotName() =>
        "wheelstand-" + Clock.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";

    static unsafe void SetIcon(RgbaImage icon)
    {
        fixed (byte* p = icon.pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = icon.width, Height = icon.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
