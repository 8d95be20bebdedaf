using System.Numerics;
using Platform.Device;
using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>
/// The area at the bottom of the screen kept for the banner: exactly the standard banner's height
/// plus the bottom safe inset, with a logo of the banner's size, shown while the game wants a
/// banner so the space under it is never empty. It follows turns of the screen.
/// </summary>
public sealed class BannerInsert : Component
{
    public static BannerInsert? instance;

    /// <summary>The registered insert.</summary>
    public static BannerInsert? Instance => SdkSingleton.Live(instance);

    public RectTransform? UiInsert;
    public RectTransform? PomaroLogo;
    public CanvasScaler? canvasScaler;

    /// <summary>Called when the screen orientation changes.</summary>
    public Action? OnOrientationChanged;

    public ScreenOrientation previousOrientation = ScreenOrientation.Unknown;

    protected override void Awake()
    {
        if (!SdkSingleton.Claim(ref instance, this, warn: false)) return;
        canvasScaler = GetComponent<CanvasScaler>();
        DisplayBannerInsert(false);
    }

    protected override void Start()
    {
        if (canvasScaler is not null)
        {
            canvasScaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
            canvasScaler.scaleFactor = 1f;
        }
        SetInsertHeight();
        OnOrientationChanged += SetInsertHeight;
    }

    int lastWidth, lastHeight;

    protected override void Update()
    {
        var orientation = Screen.orientation;
        if (orientation != previousOrientation)
        {
            previousOrientation = orientation;
            lastWidth = Screen.width;
            lastHeight = Screen.height;
            OnOrientationChanged?.Invoke();
            return;
        }
        // A desktop window can be resized without turning; the banner's size may change with it.
        if (Screen.width == lastWidth && Screen.height == lastHeight) return;
        lastWidth = Screen.width;
        lastHeight = Screen.height;
        SetInsertHeight();
    }

    /// <summary>Shows or hides the reserved area.</summary>
    public void DisplayBannerInsert(bool on) => UiInsert?.gameObject.SetActive(on);

    /// <summary>Makes the area the banner's height plus the bottom safe inset, and the logo the banner's size above the inset.</summary>
    public void SetInsertHeight()
    {
        var (w, h) = BannerSize();
        var b = ScreenUtility.GetSafeArea().y;
        if (UiInsert is not null)
        {
            UiInsert.sizeDelta = new Vector2(UiInsert.sizeDelta.X, h + b);
            UiInsert.anchoredPosition = new Vector2(0f, (h + b) / 2f);
        }
        if (PomaroLogo is not null)
        {
            PomaroLogo.sizeDelta = new Vector2(w, h);
            PomaroLogo.anchoredPosition = new Vector2(0f, h / 2f + b);
        }
    }

    /// <summary>Pixels kept at the bottom of the screen while the insert shows: the banner's height plus the bottom safe inset; 0 while hidden.</summary>
    public static float ReservedPixels =>
        Instance is { UiInsert: { } area } && area.gameObject.activeSelf ? BannerSize().h + Screen.safeArea.y : 0f;

    internal static (float w, float h) BannerSize()
    {
        var size = ScreenUtility.GetBannerSize();
        return (size.X, size.Y);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
