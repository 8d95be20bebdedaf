using Platform.Engine;

namespace Platform.Device;

/// <summary>The current world's screen, read the way game code reads it.</summary>
public static class Screen
{
    static ScreenState S => World.Current?.screen ?? throw new InvalidOperationException("No world is current.");

    public static int width => S.width;
    public static int height => S.height;
    public static float dpi => S.dpi;
    public static Rect safeArea => S.safeArea;
    public static ScreenOrientation orientation => S.orientation;
}
