namespace Platform.Device;

/// <summary>The window or device screen: size in pixels, density, orientation and the safe area.</summary>
public sealed class ScreenState
{
    int widthValue = 1080, heightValue = 1920;
    Rect? safeAreaValue;

    public int width => widthValue;
    public int height => heightValue;
    public float dpi { get; set; } = 160f;

    /// <summary>False while the window has lost the focus or is minimised (the host reports it).</summary>
    public bool isFocused { get; set; } = true;
    public ScreenOrientation orientation => heightValue >= widthValue ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen unless set.</summary>
    public Rect safeArea => safeAreaValue is { } a ? ClipToScreen(a) : new Rect(0, 0, widthValue, heightValue);

    public void SetSize(int width, int height)
    {
        widthValue = Math.Max(1, width);
        heightValue = Math.Max(1, height);
    }

    /// <summary>Sets the safe area (pixels, origin bottom left), as a host or a test reports it; null: the whole screen.</summary>
    public void SetSafeArea(Rect? area) => safeAreaValue = area;

    // A safe area set for a bigger window never reaches past the screen it is read for.
    Rect ClipToScreen(Rect a)
    {
        var x0 = Math.Clamp(a.x, 0f, widthValue);
        var y0 = Math.Clamp(a.y, 0f, heightValue);
        var x1 = Math.Clamp(a.xMax, x0, widthValue);
        var y1 = Math.Clamp(a.yMax, y0, heightValue);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
