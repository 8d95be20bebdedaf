using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using PomaroInternal;
using Vondral.Mobile;
using Wheelstand.Content.Art;

namespace Wheelstand.Content;

/// <summary>
/// The space kept for the banner at the bottom of the screen: the SDK's insert (the banner's height
/// plus the bottom safe inset, with a logo the banner's size) above the game's canvases and below
/// the banner itself, and the game's banner backdrop.
/// </summary>
static class BannerSpace
{
    /// <summary>Sort order of the insert's canvas: above every screen of the game.</summary>
    public const int InsertOrder = 1000;

    public static Mobile_BannerBackground Build()
    {
        var go = new GameObject("BannerInsertCanvas");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = InsertOrder;
        go.AddComponent<CanvasScaler>();
        var insert = go.AddComponent<BannerInsert>();

        var area = new GameObject("UiInsert", go.transform).AddComponent<RectTransform>();
        area.anchorMin = Vector2.Zero;
        area.anchorMax = new Vector2(1f, 0f);
        area.sizeDelta = new Vector2(0f, 50f);
        var fill = area.gameObject.AddComponent<Image>();
        fill.color = Palette.white;
        // The insert is part of the screen: touches on it go nowhere, as on the banner.
        fill.raycastTarget = true;
        insert.UiInsert = area;

        var logo = new GameObject("PomaroLogo", area.transform).AddComponent<RectTransform>();
        logo.anchorMin = logo.anchorMax = new Vector2(0.5f, 0f);
        logo.sizeDelta = new Vector2(320f, 50f);
        var text = logo.gameObject.AddComponent<Text>();
        text.text = "POMARO";
        text.fontSize = 24;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = new Color(0.72f, 0.74f, 0.78f, 1f);
        text.raycastTarget = false;
        insert.PomaroLogo = logo;

        var backdropCanvas = Ui.Canvas("BannerBackgroundCanvas", InsertOrder - 1);
        backdropCanvas.gameObject.AddComponent<Wheelstand.Services.BannerBackdropFit>();
        var backdrop = Ui.Band("BannerBackground", backdropCanvas.transform, 0f, 0f);
        backdrop.pivot = new Vector2(0.5f, 0f);
        Ui.Picture(backdrop, null, Palette.white);
        return backdrop.gameObject.AddComponent<Mobile_BannerBackground>();
    }
}
