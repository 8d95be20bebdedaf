using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Garage;
using P = Wheelstand.Content.Garage.GaragePalette;
using U = Wheelstand.Content.Ui;

namespace Wheelstand.Content.Garage;

/// <summary>
/// The garage screen: the large preview on its podium, the coin counter, the rewarded-coins button,
/// the back button, the chosen model's colours, the scrolling list of bikes and the purchase pop-up.
/// It is built closed; the start menu's garage button opens it.
/// </summary>
public static class GarageContent
{
    /// <summary>The sorting order of the garage's canvas: above the start menu and the HUD.</summary>
    public const int CanvasOrder = 40;

    /// <summary>Builds the garage (closed) with its catalogue; returns its object, which carries the <see cref="InventoryManager"/>.</summary>
    public static GameObject Build(Transform? canvasParent, BikeList bikeList)
    {
        var canvas = U.Canvas("InventoryCanvas", CanvasOrder, canvasParent);
        var root = canvas.gameObject;
        var garage = root.AddComponent<InventoryManager>();
        garage.bikeList = bikeList;
        var link = root.AddComponent<GarageMenuLink>();
        // The link gets only the manager here. Its start menu and logo canvases are filled in by
        // BuildMenuButton, so the link is complete only after that call.
        link.garage = garage;

        // Taps on the empty backdrop must not reach the start menu behind the garage.
        U.Picture(U.Fill("Backdrop", root.transform), GarageArt.Backdrop, touchable: true, keepAspect: false);
        // Later siblings are drawn over earlier ones: the backdrop comes first, and the pop-up
        // last of the visible parts so that it covers the top part and the lists.
        BuildTop(root.transform, link);
        BuildLists(root.transform);
        PurchasePopUpContent.Build(root.transform);

        // The holder is switched off before the templates go in, so both buttons are hidden
        // through their parent. A copy can show only once it is parented outside this holder.
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);
        garage.inventoryBikeButtonTemplate = GarageButtonsContent.BikeButton(templates.transform);
        garage.colorButtonTemplate = GarageButtonsContent.ColorButton(templates.transform);

        // Switching off the root leaves the children's own flags alone, so when the garage opens,
        // the pop-up and the templates stay hidden by theirs.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The start menu's garage button, with the affordability marker on it; it opens
    /// <paramref name="garage"/> and hides <paramref name="startMenu"/> and <paramref name="logo"/> while the garage is shown.
    /// </summary>
    public static Button BuildMenuButton(Canvas startMenu, Canvas? logo, GameObject garage)
    {
        var link = garage.GetComponent<GarageMenuLink>()!;
        link.startMenuCanvas = startMenu;
        link.logoCanvas = logo;
        var rt = U.At("GarageButton", startMenu.transform, new Vector2(1f, 0f), new Vector2(-140f, 420f), new Vector2(200f, 210f));
        var button = U.Button(rt, GarageArt.GarageButton, link.OpenGarage);
        U.Label(U.At("Label", rt.transform, new Vector2(0.5f, 0f), new Vector2(0f, -30f), new Vector2(220f, 70f)), "GARAGE", 44, P.white);
        // The label hangs 65 units under the button.
        rt.gameObject.AddComponent<Wheelstand.Services.BannerLift>().hangsBelow = 65f;
        var notif = U.Picture(U.At("NotifIcon", rt.transform, new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(72f, 72f)), GarageArt.Notif);
        notif.enabled = false;
        U.Animate(notif.gameObject, GarageAnimations.Notif);
        garage.GetComponent<InventoryManager>()!.notifIcon = notif;
        return button;
    }

    static void BuildTop(Transform root, GarageMenuLink link)
    {
        var top = U.Fill("UIPanel", root);
        AboveBanner(top);
        // Beside the back button, clear of the coin counter on the right.
        U.Label(U.At("Title", top.transform, new Vector2(0f, 1f), new Vector2(205f, -120f), new Vector2(460f, 130f), new Vector2(0f, 0.5f)),
            "GARAGE", 88, P.yellow, TextAnchor.MiddleLeft, outline: 8f);

        var back = U.At("BackButton", top.transform, new Vector2(0f, 1f), new Vector2(110f, -120f), new Vector2(150f, 160f));
        U.Picture(back, GarageArt.BackButton, touchable: true);
        back.gameObject.AddComponent<EventTrigger>().onPointerClick.AddPersistentListener(_ => link.CloseGarage());

        var coinsAt = new Vector2(-210f, -120f);
        var box = U.At("CoinsBox", top.transform, new Vector2(1f, 1f), coinsAt, new Vector2(360f, 120f));
        U.Picture(box, GarageArt.CoinsPill, keepAspect: false);
        U.Picture(U.At("Coin", box.transform, new Vector2(0f, 0.5f), new Vector2(62f, 4f), new Vector2(84f, 84f)), GarageArt.Coin);
        var coins = U.At("CoinsText", top.transform, new Vector2(1f, 1f), coinsAt + new Vector2(40f, 4f), new Vector2(240f, 100f));
        U.Label(coins, "0", 64, P.white, TextAnchor.MiddleCenter);
        coins.gameObject.AddComponent<CoinsUI>();

        var video = U.At("VideoRewardedButton", top.transform, new Vector2(1f, 1f), new Vector2(-210f, -270f), new Vector2(300f, 120f));
        var rewarded = video.gameObject.AddComponent<VideoRewardedCoins>();
        U.Button(video, GarageArt.VideoButton, rewarded.OnClicked);
        U.Animate(video.gameObject, GarageAnimations.VideoButton);
        U.Picture(U.At("VideoIcon", video.transform, new Vector2(0f, 0.5f), new Vector2(55f, 5f), new Vector2(64f, 64f)), GarageArt.Play);
        U.Label(U.At("CoinsText", video.transform, U.Middle, new Vector2(0f, 5f), new Vector2(140f, 90f)), "+10", 44, P.white);
        U.Picture(U.At("CoinIcon", video.transform, new Vector2(1f, 0.5f), new Vector2(-50f, 5f), new Vector2(60f, 60f)), GarageArt.Coin);

        var stage = new Vector2(0.5f, 0.64f);
        U.Picture(U.At("Podium", top.transform, stage, new Vector2(0f, -170f), new Vector2(900f, 200f)), GarageArt.Podium);
        var preview = U.At("BikeImage", top.transform, stage, new Vector2(0f, 30f), new Vector2(860f, 490f));
        U.Picture(preview, null).preserveAspect = true;
        preview.gameObject.AddComponent<Platform.Animation.Animator>();
    }

    // The screen is anchored to its top and bottom edges: it stands on the area above the banner's strip.
    static void AboveBanner(RectTransform panel) => panel.gameObject.AddComponent<Wheelstand.Services.BannerClearance>().centred = false;

    static void BuildLists(Transform root)
    {
        // The lists fill the lower 42 % of the screen; the panel spans it all so it moves and shrinks with the top part.
        var panel = U.Fill("Panel", root);
        AboveBanner(panel);

        var colors = U.At("ColorsViewport", panel.transform, new Vector2(0.5f, 0.42f), new Vector2(0f, -95f), new Vector2(1000f, 190f));
        colors.gameObject.AddComponent<RectMask>();
        var colorsContent = U.Fill("ColorsContent", colors.transform);
        var colorRow = colorsContent.gameObject.AddComponent<HorizontalLayoutGroup>();
        colorRow.spacing = 40f;
        colorRow.childAlignment = TextAnchor.MiddleCenter;
        colorRow.childControlWidth = colorRow.childControlHeight = false;
        colorRow.childForceExpandWidth = colorRow.childForceExpandHeight = false;

        var view = U.At("InventoryViewport", panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(1040f, 380f), new Vector2(0.5f, 0f));
        U.Picture(view, GarageArt.Strip, touchable: true, keepAspect: false);
        view.gameObject.AddComponent<RectMask>();
        var content = new GameObject("BikesContent", view.transform).AddComponent<RectTransform>();
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = Vector2.Zero;
        var row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.padding = new RectOffset(28, 28, 20, 30);
        row.spacing = 24f;
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        var track = U.At("BikesScrollbar", panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(900f, 28f));
        U.Picture(track, GarageArt.ScrollTrack, touchable: true, keepAspect: false);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.direction = Scrollbar.Direction.LeftToRight;
        var area = U.Fill("Sliding Area", track.transform);
        var handle = U.Fill("Handle", area.transform);
        U.Picture(handle, GarageArt.ScrollHandle, keepAspect: false);
        bar.handleRect = handle;
        bar.targetGraphic = handle.gameObject.GetComponent<Image>();

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.horizontalScrollbar = bar;
    }
}
