using Platform.Engine;

namespace Platform.Device;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>An axis-aligned rectangle in pixels, origin bottom left.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public bool Contains(System.Numerics.Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;
}

/// <summary>The window or device screen: size in pixels, density, orientation and the safe area.</summary>
public sealed class ScreenState
{
    int widthValue = 1080, heightValue = 1920;
    Rect? safeAreaValue;

    public int width => widthValue;
    public int height => heightValue;
    public float dpi { get; set; } = 160f;
    public ScreenOrientation orientation => heightValue >= widthValue ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen unless set.</summary>
    public Rect safeArea => safeAreaValue ?? new Rect(0, 0, widthValue, heightValue);

    public void SetSize(int width, int height)
    {
        widthValue = Math.Max(1, width);
        heightValue = Math.Max(1, height);
    }

    public void SetSafeArea(Rect? area) => safeAreaValue = area;
}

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
