/*
 * Runs the garage screen in a headless world with a test catalogue and checks listing, prices, the
 * affordable marker, colour choice, stored choices, rewarded coins and clean-up. Tests seed
 * preferences before the scene is built, act through taps or direct calls on the garage, and then
 * read its fields, the stored preferences or the animator states. Tap runs no frame itself, so
 * tests step the world where an effect needs time. The restart and clean-up tests build two scenes
 * in a row, the first disposed before the second starts.
 */
using Platform.Engine;
using Platform.UI;
using Wheelstand.Garage;
using Xunit;

namespace Wheelstand.Tests.Garage;

public class GarageScreenTests
{
    [Fact]
    public void A_fresh_install_lists_the_models_by_price_and_chooses_the_standard_bike()
    {
        using var scene = new GarageScene();
        var g = scene.garage;
        Assert.Equal(new[] { "Default", "Oldie1", "Dirt2", "Roady1", "American1", "Racer1", "Dirt1", "Scoot1", "GP1", "Quad1" },
            g.standardBikes.Select(b => b.name));
        // The buttons stand in the same order as the sorted models, which the scrollbar position
        // further down also depends on.
        Assert.Equal(g.standardBikes, g.bikeButtons.Select(b => b.myBike));
        Assert.Equal(new[] { 0, 10, 30, 75, 175, 300, 600, 900, 1200, 1500 }, g.bikeButtons.Select(b => b.myPrice));
        Assert.Equal("Default", scene.prefs.GetString("lastSelectedBike"));
        // The model's name is itself a preference key, and its value is the entry last chosen for
        // that model.
        Assert.Equal("Default", scene.prefs.GetString("Default"));
        Assert.Equal(new[] { "Default", "Default_B" }, scene.ColorButtons().Select(c => c.myBike!.name));
        // Default is owned and left out, so the lowest price is Oldie1's 10 and not 0. With no
        // coins the marker stays off.
        Assert.Equal(10, g.lowestPrice);
        Assert.False(g.notifIcon!.enabled);
    }

    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]   // exactly Oldie1's price; nothing left for Dirt2 (30)
    [InlineData(39, true, false)]
    [InlineData(40, true, true)]    // 30 left: Dirt2 is affordable next
    public void The_marker_follows_the_cheapest_unowned_bike_after_a_purchase(int coins, bool before, bool after)
    {
        using var scene = new GarageScene(p => p.SetInt("coins", coins));
        Assert.Equal(before, scene.garage.notifIcon!.enabled);
        // Called directly, past the tap and the pop-up.
        scene.garage.PurchaseConfirmed(scene.BikeButton("Oldie1"));
        Assert.Equal(coins - 10, scene.wallet.GetCoins());
        // With Oldie1 owned, Dirt2 at 30 is the cheapest left. A start of 39 coins leaves 29, one
        // too few, so the marker goes off.
        Assert.Equal(30, scene.garage.lowestPrice);
        Assert.Equal(after, scene.garage.notifIcon.enabled);
    }

    [Fact]
    public void Choosing_an_owned_colour_dresses_its_model_and_survives_a_restart()
    {
        // Declared outside both scenes so that it outlives the first. The second scene gets no
        // seed, so what it shows comes from what the first one stored.
        using var folder = new TempFolder();
        using (var scene = new GarageScene(p =>
        {
            p.SetString("ownedBikes", "AwUH|Dirt1Dirt1_B");
            p.SetString("lastSelectedBike", "Dirt1");
            p.SetString("Dirt1", "Dirt1");
        }, prefsFolder: folder.path))
        {
            scene.OpenGarage();
            Assert.Equal(new[] { "Dirt1", "Dirt1_B" }, scene.ColorButtons().Select(c => c.myBike!.name));
            scene.Tap(scene.ColorButton("Dirt1_B").gameObject);
            scene.t.Step(2);
            Assert.Equal("Dirt1_B", scene.prefs.GetString("lastSelectedBike"));
            Assert.Equal("Dirt1_B", scene.prefs.GetString("Dirt1"));
            // The button is found by standardVersion, which stays Dirt1 when its bike becomes the
            // Dirt1_B entry.
            Assert.Equal("Dirt1_B", scene.BikeButton("Dirt1").myBike!.name);
            Assert.Equal("Pressed", StateOf(scene.ColorButton("Dirt1_B")));
            Assert.Equal("Normal", StateOf(scene.ColorButton("Dirt1")));
        }

        using (var scene = new GarageScene(prefsFolder: folder.path))
        {
            Assert.Equal("Dirt1_B", scene.BikeButton("Dirt1").myBike!.name);
            Assert.Same(scene.garage.bikeList.bikes.Single(b => b.name == "Dirt1_B").imageAnimator, scene.garage.bikeAnimator1!.runtimeAnimatorController);
            scene.OpenGarage();
            Assert.Equal("Pressed", StateOf(scene.ColorButton("Dirt1_B")));
            // Dirt1 is seventh of ten models, index 6 with 9 as the last index, so the bar stands
            // at 6/9, about 0.667.
            Assert.Equal(6f / 9f, scene.garage.scrollBar!.value, 4);
        }
    }

    [Fact]
    public void A_stored_choice_naming_no_entry_falls_back_to_the_first_bike_or_the_standard_look()
    {
        // Capturing starts before the scene exists, because the warnings are written while it
        // starts up.
        using var log = new LogCapture();
        using var scene = new GarageScene(p =>
        {
            p.SetString("ownedBikes", "AwU=|Dirt1");
            p.SetString("lastSelectedBike", "Nope");
            p.SetString("Dirt1", "Gone_B");
        });
        Assert.Equal("Default", scene.prefs.GetString("lastSelectedBike"));
        Assert.Equal(0, scene.garage.indexBikeScroll);
        Assert.Equal("Dirt1", scene.BikeButton("Dirt1").myBike!.name);
        // One warning for each bad name: Nope as the last selected bike and Gone_B as the look of
        // Dirt1.
        Assert.Equal(2, log.all.Count(l => l.level == LogLevel.Warning && l.message.Contains("names no entry")));
    }

    [Fact]
    public void With_a_single_model_the_scrollbar_stands_at_0()
    {
        using var scene = new GarageScene(catalogue: TestCatalogue.Single);
        scene.OpenGarage();
        // Index over last index would be 0/0 here, which is NaN in floating point, so the single
        // model needs its own check.
        Assert.Equal(0f, scene.garage.scrollBar!.value);
    }

    [Fact]
    public void Opening_the_garage_hides_the_menu_shows_the_amount_and_hides_the_video_button_without_a_video()
    {
        using var scene = new GarageScene();
        scene.OpenGarage();
        Assert.True(scene.garageOpen);
        Assert.False(scene.menu.gameObject.activeSelf);
        Assert.Equal(250, scene.garage.rewardedNumberOfCoins);
        Assert.Equal("+250", scene.Find("InventoryCanvas/UIPanel/VideoRewardedButton/CoinsText").GetComponent<Text>()!.text);
        Assert.False(scene.garage.rewardedButton!.activeSelf);

        // No frame is stepped after this tap: the back button swaps garage and menu within the
        // click.
        scene.Tap(scene.Find("InventoryCanvas/UIPanel/BackButton"));
        Assert.False(scene.garageOpen);
        Assert.True(scene.menu.gameObject.activeSelf);
    }

    [Fact]
    public void A_watched_video_pays_the_tuning_amount_on_the_fifth_frame()
    {
        using var scene = new GarageScene();
        scene.OpenGarage();
        scene.garage.RewardedCoinsCompleted();
        // Four frames without payment and then one with it fix the delay exactly, so a change in
        // either direction fails.
        scene.t.Step(4);
        Assert.Equal(0, scene.wallet.GetCoins());
        scene.t.Step();
        Assert.Equal(250, scene.wallet.GetCoins());
        // A failed video must pay nothing; ten frames are twice the delay of a successful one.
        scene.garage.RewardedCoinsFailed();
        scene.t.Step(10);
        Assert.Equal(250, scene.wallet.GetCoins());
    }

    [Fact]
    public void A_colour_button_logs_both_lines_once_the_garage_listens()
    {
        using var scene = new GarageScene();
        using var log = new LogCapture();
        scene.OpenGarage();
        scene.Tap(scene.ColorButton("Default").gameObject);
        // The filter drops unrelated log lines, while the array comparison still fixes the number
        // and order of these two.
        Assert.Equal(new[] { "PRESSED", "PRESSED PART 2" }, log.all.Where(l => l.message.StartsWith("PRESSED")).Select(l => l.message));
    }

    [Fact]
    public void A_garage_that_was_never_opened_stops_listening_to_the_wallet_once_its_world_is_gone()
    {
        // Held outside the using block so that the first scene's objects can still be read after
        // their world is gone.
        Platform.UI.Image oldMarker;
        Text oldCounter;
        using (var first = new GarageScene())
        {
            oldMarker = first.garage.notifIcon!;
            oldCounter = first.Find("InventoryCanvas/UIPanel/CoinsText").GetComponent<Text>()!;
        }
        using var second = new GarageScene();
        // 1000 coins cover the cheapest bike, so the new marker lights up. An old garage still on
        // the wallet's class-wide event would react to the same call.
        second.wallet.AddCoins(1000);
        Assert.True(second.garage.notifIcon!.enabled);
        Assert.False(oldMarker.enabled);
        Assert.Equal("0", oldCounter.text);
    }

    [Fact]
    public void A_pressed_colour_keeps_its_ring_until_another_colour_is_pressed()
    {
        using var scene = new GarageScene(p =>
        {
            p.SetString("ownedBikes", "AwUH|Dirt1Dirt1_B");
            p.SetString("lastSelectedBike", "Dirt1");
            p.SetString("Dirt1", "Dirt1");
        });
        scene.OpenGarage();
        bool Ring(string entry) => scene.ColorButton(entry).transform.Find("Ring")!.gameObject.activeSelf;

        // The last case presses Dirt1 while it is already chosen: a repeated press must not clear
        // its ring.
        foreach (var (pressed, other) in new[] { ("Dirt1_B", "Dirt1"), ("Dirt1", "Dirt1_B"), ("Dirt1", "Dirt1_B") })
        {
            scene.Tap(scene.ColorButton(pressed).gameObject);
            scene.t.Step(2);
            // Checked on each frame, since a ring that vanished briefly and came back would pass a
            // single check at the end.
            for (var frame = 0; frame < 30; frame++)
            {
                Assert.True(Ring(pressed), $"{pressed} lost its ring {frame} frames after its press");
                Assert.False(Ring(other));
                scene.t.Step();
            }
            Assert.Equal("Pressed", StateOf(scene.ColorButton(pressed)));
        }
    }

    static string StateOf(ColorButton button)
    {
        var info = button.GetComponent<Platform.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0);
        // Any other state gives a question mark, so the calling assertion fails and shows it.
        return info.IsName("Pressed") ? "Pressed" : info.IsName("Normal") ? "Normal" : "?";
    }
}
