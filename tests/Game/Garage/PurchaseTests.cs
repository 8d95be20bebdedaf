/*
 * Drives the garage's purchase pop-up as a player would and checks the picture, the coins and the
 * stored choice along the way. Offering builds a scene with a given balance and taps a model to
 * open its offer; BuyAndRecord presses the buy button and samples the picture frame by frame until
 * the coins go. The unlock takes the price at its end, so the balance doubles as the signal that
 * it has finished. Tests that need to act in the middle of an unlock press the button themselves
 * and step a fixed number of frames.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Garage;
using Xunit;

namespace Wheelstand.Tests.Garage;

public class PurchaseTests
{
    /// <summary>The picture's tint, position and scale on each frame of an unlock, until the coins are taken.</summary>
    sealed record Frame(Color tint, Vector2 position, Vector3 scale, bool buyShown, int coins);

    /// <summary>
    /// Samples the unlock from the tap until the balance changes. It doesn't fail when nothing is
    /// bought: it returns what it has after the limit, 120 frames or 4 s, so the caller has to
    /// check the balance.
    /// </summary>
    static List<Frame> BuyAndRecord(GarageScene scene, int limit = 120)
    {
        var picture = scene.popUp.bikeImage!;
        var before = scene.wallet.GetCoins();
        var frames = new List<Frame>();
        scene.Tap(scene.Find("InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/BuyButton"));
        // Recording comes before stepping, so the frame on which the coins go is left out and the
        // recorded balances all equal the old one.
        for (var i = 0; i < limit && scene.wallet.GetCoins() == before; i++)
        {
            frames.Add(new Frame(picture.color, picture.rectTransform.anchoredPosition, picture.transform.localScale,
                scene.popUp.buyButton!.activeSelf, scene.wallet.GetCoins()));
            scene.t.Step();
        }
        return frames;
    }

    /// <summary>
    /// The extra preferences are written after the coins and before the garage opens, so they can
    /// also override the balance. The caller owns the returned scene and must dispose of it.
    /// </summary>
    static GarageScene Offering(string model, int coins, Action<Platform.Storage.PreferenceStore>? more = null)
    {
        var scene = new GarageScene(p =>
        {
            p.SetInt("coins", coins);
            more?.Invoke(p);
        });
        scene.OpenGarage();
        scene.Tap(scene.BikeButton(model).gameObject);
        scene.t.Step();
        return scene;
    }

    [Fact]
    public void A_bike_offer_drops_opens_brightens_and_grows_then_takes_exactly_the_price_at_the_end()
    {
        // The balance equals the price of 10, the smallest amount that can buy this bike.
        using var scene = Offering("Oldie1", 10);
        Assert.True(scene.popUpOpen);
        Assert.Equal("10", scene.popUp.priceText!.text);
        Assert.Equal(new Color(0f, 0f, 0f, 225f / 255f), scene.popUp.bikeImage!.color);
        var start = scene.popUp.bikeDefaultPosition;

        var frames = BuyAndRecord(scene);

        // 0.3 s drop + 0.75 s open + 0.4 s fade, plus frame granularity, at 1/30 s frames.
        var seconds = frames.Count * TestWorld.Frame;
        // 1.45 s is 43.5 frames and the margin is three more, so 44 to 46 recorded frames pass.
        Assert.InRange(seconds, 1.45f, 1.45f + 3 * TestWorld.Frame);
        Assert.All(frames, f => Assert.False(f.buyShown));
        Assert.All(frames, f => Assert.Equal(10, f.coins));
        Assert.Equal(0, scene.wallet.GetCoins());
        Assert.Equal("AwY=|Oldie1", scene.prefs.GetString("ownedBikes"));
        Assert.Equal("Oldie1", scene.prefs.GetString("lastSelectedBike"));
        Assert.True(scene.BikeButton("Oldie1").isBought);

        // The drop moves 70 units down linearly and stops short of the end.
        var drop = frames.Select(f => start.Y - f.position.Y).ToArray();
        Assert.Equal(0f, drop[0]);
        // Equal neighbours are allowed because the picture rests at the bottom while the lock
        // opens and the tint fades.
        Assert.True(drop.Zip(drop.Skip(1)).All(p => p.Second >= p.First));
        // One frame covers 70 / 0.3 / 30, about 7.8 units, so eight frames into the drop the
        // picture is about 62 units down.
        Assert.InRange(drop.Max(), 60f, 69.99f);

        // The fade: from (0, 0, 0, 225) toward white in whole 8-bit steps, t = j / 0.4 with j summed frame by frame;
        // it stops short of white. Before it the picture keeps its dark tint.
        var expected = new List<Color>();
        // Adding up the frame time repeats the rounding of a running sum; multiplying a frame
        // number could round differently near 0.4 and change how many colours are expected.
        for (var j = 0f; j < 0.4f; j += TestWorld.Frame)
        {
            var t = Math.Clamp(j / 0.4f, 0f, 1f);
            // The cast cuts off the fraction. At j = 0.1, t is 0.25, so grey is 63 (from 63.75)
            // and alpha is 232 (from 232.5).
            var grey = (int)(255 * t) / 255f;
            expected.Add(new Color(grey, grey, grey, (int)(225 + 30 * t) / 255f));
        }
        Assert.Equal(expected, frames.TakeLast(expected.Count).Select(f => f.tint));
        Assert.All(frames.SkipLast(expected.Count), f => Assert.Equal(new Color(0f, 0f, 0f, 225f / 255f), f.tint));
        // The first fade frame is skipped because at t = 0 the picture has not grown yet.
        var grown = frames.TakeLast(expected.Count - 1).Select(f => f.scale).ToArray();
        // Growth is the same in x and y, stays short of 1.1, and sets the z scale to 0.
        Assert.All(grown, s => Assert.True(s.X > 1f && s.X < 1.1f && s.X == s.Y && s.Z == 0f));
        Assert.True(grown.Zip(grown.Skip(1)).All(p => p.Second.X > p.First.X));
    }

    [Fact]
    public void A_colour_offer_keeps_its_colours_grows_and_dresses_the_model_button()
    {
        // The preference named after the model holds the colour chosen for it, so this player owns
        // Oldie1 and rides it in its standard colour.
        using var scene = new GarageScene(p =>
        {
            p.SetInt("coins", 5);
            p.SetString("ownedBikes", "AwY=|Oldie1");
            p.SetString("lastSelectedBike", "Oldie1");
            p.SetString("Oldie1", "Oldie1");
        });
        scene.OpenGarage();
        scene.Tap(scene.ColorButton("Oldie1_B").gameObject);
        // Unlike a model, which is offered as a dark shape, a colour is shown as it is, so there
        // is no fade to expect below.
        Assert.Equal(Color.white, scene.popUp.bikeImage!.color);

        var frames = BuyAndRecord(scene);
        Assert.All(frames, f => Assert.Equal(Color.white, f.tint));
        Assert.True(frames[^1].scale.X > 1f && frames[^1].scale.X < 1.1f);
        Assert.Equal(0, scene.wallet.GetCoins());
        Assert.Equal("AwYI|Oldie1Oldie1_B", scene.prefs.GetString("ownedBikes"));
        Assert.Equal("Oldie1_B", scene.prefs.GetString("Oldie1"));
        // The model's button now carries the bought colour entry, so the garage list shows the
        // bike as it will be ridden.
        Assert.Equal("Oldie1_B", scene.BikeButton("Oldie1").myBike!.name);
        Assert.True(scene.ColorButton("Oldie1_B").isBought);
    }

    [Fact]
    public void Too_few_coins_shake_the_price_and_leave_the_offer_open()
    {
        // Dirt2 costs 30, so 29 misses by a single coin.
        using var scene = Offering("Dirt2", 29);
        var notice = scene.Find("InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/BuyButton/Price_text/NotEnoughCoins_text");
        Assert.False(notice.activeInHierarchy);
        scene.Tap(scene.Find("InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/BuyButton"));
        scene.t.Step();
        Assert.True(scene.popUp.priceAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Denied"));
        // The shake says why in words, for about a second.
        Assert.True(notice.activeInHierarchy);
        Assert.Equal("Not enough coins", notice.GetComponent<Text>()!.text);
        scene.t.Run(0.8f);
        // The two runs bracket the notice: still there after about 0.8 s, gone after about 1.2 s.
        Assert.True(notice.activeInHierarchy);
        scene.t.Run(0.4f);
        Assert.False(notice.activeInHierarchy);
        // The extra second takes the wait past the 1.45 s an unlock needs, so one started by
        // mistake would have taken the coins by now.
        scene.t.Run(1f);
        Assert.True(scene.popUp.buyButton!.activeSelf);
        Assert.False(scene.popUp.unlockingOngoing);
        Assert.Equal(29, scene.wallet.GetCoins());
        Assert.Empty(scene.wallet.GetOwnedBikesNames());
    }

    [Fact]
    public void A_second_buy_while_the_unlock_runs_is_ignored()
    {
        // With 100 coins a second purchase would be affordable, so a lack of money can't be what
        // stops it.
        using var scene = Offering("Oldie1", 100);
        scene.Tap(scene.Find("InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/BuyButton"));
        // Ten frames end just after the 0.3 s drop, and 25 more land in the fade, which starts at
        // 1.05 s. The method is called directly because the buy button is hidden by then.
        scene.t.Step(10);
        scene.popUp.TryCoinsPurchase();
        scene.t.Step(25);
        Assert.True(scene.popUp.unlockingOngoing);
        scene.popUp.TryCoinsPurchase();
        scene.t.Run(3f);

        Assert.Equal(90, scene.wallet.GetCoins());
        Assert.Equal("AwY=|Oldie1", scene.prefs.GetString("ownedBikes"));
    }

    [Fact]
    public void The_back_key_is_refused_during_the_unlock_and_closes_the_pop_up_after_it_then_leaves_the_garage()
    {
        using var scene = Offering("Oldie1", 10);
        scene.Tap(scene.Find("InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/BuyButton"));
        scene.t.Step(10);
        scene.BackKey();
        Assert.True(scene.popUp.unlockingOngoing);
        Assert.True(scene.popUpOpen);
        Assert.True(scene.garageOpen);

        // Together with the ten frames above this makes about 1.8 s, past the end of the unlock.
        // The pop-up stays open until the player closes it.
        scene.t.Run(1.5f);
        Assert.False(scene.popUp.unlockingOngoing);
        Assert.True(scene.popUpOpen);
        scene.BackKey();
        Assert.False(scene.popUpOpen);
        Assert.True(scene.garageOpen);

        scene.BackKey();
        Assert.False(scene.garageOpen);
        Assert.True(scene.menu.gameObject.activeSelf);
    }

    [Fact]
    public void Reopening_the_pop_up_resets_the_picture_the_lock_and_the_buy_button()
    {
        using var scene = Offering("Oldie1", 100);
        // Leaves the picture lowered, brightened and enlarged, so each reset below has something
        // to undo.
        BuyAndRecord(scene);
        scene.Tap(scene.Find("InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/CloseButton"));
        Assert.False(scene.popUpOpen);

        scene.Tap(scene.BikeButton("Dirt2").gameObject);
        scene.t.Step();
        var p = scene.popUp;
        Assert.Equal("30", p.priceText!.text);
        Assert.True(p.buyButton!.activeSelf);
        Assert.Equal(p.bikeDefaultPosition, p.bikeImage!.rectTransform.anchoredPosition);
        Assert.Equal(p.bikeDefaultScale, p.bikeImage.transform.localScale);
        Assert.Equal(p.bikeBaseColor, p.bikeImage.color);
        Assert.True(p.lockAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Locked"));
    }
}
