using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;
using Wheelstand.Garage;
using P = Wheelstand.Content.Garage.GaragePalette;
using U = Wheelstand.Content.Ui;

namespace Wheelstand.Content.Garage;

/// <summary>The templates the garage copies: a bike button (picture, name, price, lock) and a colour button (a two-tone swatch with its lock and ring).</summary>
static class GarageButtonsContent
{
    /// <summary>The shader of the colour buttons' material; it paints the swatch with "_Color1" and "_Color2".</summary>
    public const string SwatchShader = "GarageSwatch";

    /// <summary>
    /// One instance shared by the colour buttons built here: a colour written to it would show on
    /// every button still using it, so differing colours need separate materials.
    /// </summary>
    static readonly Material swatch = MakeSwatchMaterial();

    public static InventoryBikeButton BikeButton(Transform parent)
    {
        var rt = U.At("InventoryBikeButton", parent, U.Middle, Vector2.Zero, new Vector2(300f, 330f));
        var button = rt.gameObject.AddComponent<InventoryBikeButton>();
        U.Button(rt, GarageArt.BikeCard, button.Pressed);
        // Keys and gamepads land on the first bike card when the garage opens.
        rt.gameObject.AddComponent<FocusHint>().isDefault = true;

        var icon = U.At("Icon", rt.transform, new Vector2(0.5f, 1f), new Vector2(0f, -105f), new Vector2(270f, 170f));
        button.myIcon = U.Picture(icon, null, P.silhouette);
        button.myIcon.preserveAspect = true;
        button.myAnimator = icon.gameObject.AddComponent<Platform.Animation.Animator>();

        button.nameText = U.Label(U.At("Name", rt.transform, new Vector2(0.5f, 0f), new Vector2(0f, 125f), new Vector2(280f, 60f)), "", 44, P.purpleDark, outline: 0f);
        var price = U.At("Price", rt.transform, new Vector2(0.5f, 0f), new Vector2(20f, 62f), new Vector2(180f, 60f));
        // Dark like the name: on the light card a white price needs an outline so thick the digits blot.
        button.priceText = U.Label(price, "", 46, P.purpleDark, outline: 0f);
        U.Picture(U.At("Coin", price.transform, new Vector2(0f, 0.5f), new Vector2(-24f, 0f), new Vector2(56f, 56f)), GarageArt.Coin);
        U.Picture(U.At("InventoryBikeButtonLock", rt.transform, new Vector2(1f, 1f), new Vector2(-40f, -44f), new Vector2(64f, 76f)), GarageArt.SmallLock);
        return button;
    }

    public static ColorButton ColorButton(Transform parent)
    {
        var rt = U.At("ColorButton", parent, U.Middle, Vector2.Zero, new Vector2(130f, 130f));
        var button = rt.gameObject.AddComponent<ColorButton>();
        U.Button(rt, GarageArt.Swatch, button.Pressed);
        // Must follow the U.Button call, which supplies the Image fetched here.
        rt.gameObject.GetComponent<Image>()!.sharedMaterial = swatch;
        var ring = U.At("Ring", rt.transform, U.Middle, Vector2.Zero, new Vector2(172f, 172f));
        U.Picture(ring, GarageArt.SelectRing);
        // Starts hidden to match the "Normal" state; the ColorChoice clips switch this child on
        // and off by the path "Ring", so renaming it would break the link.
        ring.gameObject.SetActive(false);
        U.Picture(U.At("LockIcon", rt.transform, new Vector2(1f, 0f), new Vector2(-14f, 14f), new Vector2(54f, 64f)), GarageArt.SmallLock);
        U.Animate(rt.gameObject, GarageAnimations.ColorChoice);
        return button;
    }

    static Material MakeSwatchMaterial()
    {
        var m = new Material(SwatchShader, "GarageSwatch");
        m.SetColor("_Color1", Color.white);
        m.SetColor("_Color2", Color.white);
        return m;
    }
}
