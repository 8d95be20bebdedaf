using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Garage;
using P = Wheelstand.Content.Garage.GaragePalette;
using U = Wheelstand.Content.Ui;

namespace Wheelstand.Content.Garage;

/// <summary>The purchase pop-up: the offered picture under its lock, the buy button with the price, the close control.</summary>
static class PurchasePopUpContent
{
    /// <summary>Where the price stands on the buy button, right of the coin (the refusal shake swings about it).</summary>
    const float PriceX = 45f;

    public static BikePurchasePanel Build(Transform garage)
    {
        var root = U.Fill("PopUpPurchasePaneyl", garage);
        var panel = root.gameObject.AddComponent<BikePurchasePanel>();
        // The card and its close control reach 640 units from the centre: clear of the banner, also in landscape.
        root.gameObject.AddComponent<Wheelstand.Services.BannerClearance>().designHeight = 1300f;
        U.Picture(U.Fill("Veil", root.transform), GarageArt.Veil, touchable: true, keepAspect: false);

        var card = U.At("PopUpPanel", root.transform, U.Middle, new Vector2(0f, 40f), new Vector2(900f, 1060f));
        U.Picture(card, GarageArt.PopUpCard, touchable: true, keepAspect: false);
        panel.titleText = U.Label(U.At("Title", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(760f, 120f)), "", 84, P.purpleDark, outline: 0f);

        var picture = U.At("BikeImage", card.transform, U.Middle, new Vector2(0f, 60f), new Vector2(800f, 460f));
        U.Picture(picture, null).preserveAspect = true;
        picture.gameObject.AddComponent<Platform.Animation.Animator>();

        var lockRoot = U.At("Lock", picture.transform, U.Middle, new Vector2(0f, -10f), new Vector2(120f, 100f));
        var shackle = U.At("Shackle", lockRoot.transform, U.Middle, new Vector2(0f, GarageAnimations.ShackleY), new Vector2(100f, 90f));
        U.Picture(shackle, GarageArt.Shackle);
        U.Picture(U.Fill("Body", lockRoot.transform), GarageArt.LockBody);
        U.Animate(lockRoot.gameObject, GarageAnimations.Lock);

        var fx = U.At("unlock_fx", picture.transform, U.Middle, new Vector2(0f, 10f), new Vector2(400f, 400f));
        U.Picture(fx, GarageArt.Burst, Color.white.WithAlpha(0f));
        U.Animate(fx.gameObject, GarageAnimations.UnlockFx);

        var buy = U.At("BuyButton", card.transform, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(520f, 170f));
        U.Button(buy, GarageArt.BuyButton, panel.TryCoinsPurchase);
        buy.gameObject.AddComponent<FocusHint>().isDefault = true;
        U.Picture(U.At("Coin", buy.transform, new Vector2(0.5f, 0.5f), new Vector2(-110f, 8f), new Vector2(90f, 90f)), GarageArt.Coin);
        var price = U.At("Price_text", buy.transform, U.Middle, new Vector2(PriceX, 8f), new Vector2(260f, 110f));
        U.Label(price, "0", 76, Color.white, outline: 6f);
        // Shown by the price's "Denied" shake, so a short balance reads as words and not only as a flash.
        var notice = U.At(GarageAnimations.NotEnoughCoins, price.transform, U.Middle, new Vector2(-PriceX, -116f), new Vector2(620f, 56f));
        U.Label(notice, "Not enough coins", 40, Wheelstand.Content.Art.Palette.red, outline: 3f);
        notice.gameObject.SetActive(false);
        U.Animate(price.gameObject, GarageAnimations.Price(PriceX));

        var close = U.At("CloseButton", card.transform, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(120f, 130f));
        U.Button(close, GarageArt.CloseButton, panel.ClosePopUp);

        root.gameObject.SetActive(false);
        return panel;
    }
}
