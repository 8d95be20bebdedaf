/*
 * Checks the garage with the game's own catalogue, partly inside the full ride scene. The purchase
 * test goes by button taps from the start menu through the pop-up and back into a ride, and
 * follows the bike from the wallet to the rider's look and the stored preferences. The debug panel
 * tests switch on the development-build flag before they build their scene. Tap clicks an object
 * and then runs one frame, so each check sees the result of a handled click.
 */
using Platform.Device;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Content.Garage;
using Wheelstand.Garage;
using Wheelstand.Services;
using Wheelstand.Tests.Ride;
using Xunit;

namespace Wheelstand.Tests.Garage;

public sealed class FirstSceneGarageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the static
    /// development-build flag does not reach the next test.
    /// </summary>
    public void Dispose() => DeviceInfo.Reset();

    [Fact]
    public void The_catalogue_holds_ten_models_each_with_its_colour_drawn_apart()
    {
        var bikes = GarageCatalogue.bikes.bikes;
        var models = new[] { "Default", "Oldie1", "Dirt2", "Roady1", "American1", "Racer1", "Dirt1", "Scoot1", "GP1", "Quad1" };
        // Ten models with a plain and a _B entry make 20 names. Both sides are sorted, so
        // catalogue order is free, but a missing, extra or repeated name fails.
        Assert.Equal(models.SelectMany(m => new[] { m, m + "_B" }).OrderBy(n => n), bikes.Select(b => b.name).OrderBy(n => n));
        Assert.All(bikes, b =>
        {
            // A colour entry points to its model, GP1_B to GP1, and a plain entry to itself.
            Assert.Equal(b.name.EndsWith("_B") ? b.name[..^2] : b.name, b.standardVersion);
            Assert.InRange(b.soundID, 0, 5);
            Assert.NotNull(b.spriteAnimator);
            Assert.NotNull(b.imageAnimator);
            Assert.NotNull(b.wheel);
            Assert.NotEqual(b.color1, b.color2);
        });
        // Every entry has a picture and swatches of its own.
        Assert.Equal(20, bikes.Select(b => PictureOf(b)).Distinct().Count());
        // The two colours are compared as a pair: bikes may share one of them but not both in the
        // same places.
        Assert.Equal(20, bikes.Select(b => (b.color1, b.color2)).Distinct().Count());
        Assert.Equal(4, bikes.Single(b => b.name == "Quad1").soundID);
        Assert.Equal(5, bikes.Single(b => b.name == "American1").soundID);
    }

    [Fact]
    public void Buying_and_choosing_a_bike_dresses_the_rider_with_its_look_offsets_and_wheels()
    {
        using var s = new RideScene(p => p.SetInt("coins", 100));
        // The reference point from which the seat is measured: the bought bike's offsets are added
        // to it below.
        var defaultSeat = s.Find("Ride/Bike/CharacterPositionRef").transform.localPosition;
        Assert.Equal("Default", s.bike.GetCurrentBike()!.name);

        var garage = InventoryManager.instance!;
        Tap(s, "StartMenuCanvas/GarageButton");
        Tap(s, "InventoryCanvas/Panel/InventoryViewport/BikesContent/Oldie1");
        Tap(s, "InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/BuyButton");
        s.t.Run(1.6f);
        // Oldie1 costs 10, which leaves 90 of the 100 coins.
        Assert.Equal(90, PlayerInventory.instance!.GetCoins());

        // The garage is still open here: buying alone has made the bike current, with no further
        // choice.
        var oldie = s.bike.GetCurrentBike()!;
        Assert.Equal("Oldie1", oldie.name);
        Assert.Same(oldie.wheel, s.bike.frontWheel!.sprite);
        Assert.Same(oldie.wheel, s.bike.backWheel!.sprite);
        Assert.Same(oldie.spriteAnimator, s.bike.bikeAnimator!.runtimeAnimatorController);
        var seat = s.bike.character!.transform.localPosition;
        Assert.Equal(defaultSeat.X + oldie.characterXOffset, seat.X, 4);
        Assert.Equal(defaultSeat.Y + oldie.characterYOffset, seat.Y, 4);

        Tap(s, "InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/CloseButton");
        Tap(s, "InventoryCanvas/UIPanel/BackButton");
        Assert.True(s.game.startMenuCanvas.gameObject.activeSelf);
        s.StartRide();
        s.Step();
        // Starting the ride must keep the chosen entry, the very same object and not a lookalike.
        Assert.Same(oldie, s.bike.GetCurrentBike());
        Assert.Same(BikeArtBody("Oldie1"), s.bike.bike!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal("AwY=|Oldie1", s.world.prefs.GetString("ownedBikes"));
    }

    [Fact]
    public void The_debug_panel_of_a_development_build_hides_during_a_ride_and_over_the_garage()
    {
        // Set before the scene is built, since the panel is expected to be enabled as soon as the
        // scene exists.
        DeviceInfo.isDevelopmentBuild = true;
        using var s = new RideScene();
        var panel = DebugManager.instance!;
        Assert.True(panel.myCanvas!.enabled);
        Assert.Equal(s.spawner.simultaneousSilhouettes, panel.defaultSimultaneousSilhouettes);

        s.StartRide();
        s.Step();
        Assert.False(panel.myCanvas.enabled);
        // The menu is made active by hand after the ride has begun; that alone must not bring the
        // panel back.
        s.game.startMenuCanvas.gameObject.SetActive(true);
        s.Step();
        Assert.False(panel.myCanvas.enabled);
    }

    [Fact]
    public void In_the_first_scene_all_off_hides_the_grass_and_the_grass_switch_flips_it()
    {
        DeviceInfo.isDevelopmentBuild = true;
        using var s = new RideScene();
        var grass = s.Find("diorama/Grass");
        // The switches act on the manager's reference, so it has to be the scene's own grass for
        // the checks below to mean anything.
        Assert.Same(grass, DebugManager.instance!.grass);
        Tap(s, "DebugCanvas/DebugTab");
        Tap(s, "DebugCanvas/Controls/Grid/SwitchAllOff");
        Assert.False(grass.activeSelf);
        // The switch must flip from the state that all-off left behind, so one tap turns the grass
        // on.
        Tap(s, "DebugCanvas/Controls/Grid/SwitchGrass");
        Assert.True(grass.activeSelf);
    }

    static void Tap(RideScene s, string path)
    {
        // SendClick returns false when nothing takes the click; failing here names the path and
        // not some later symptom.
        Assert.True(Platform.UI.EventSystem.current!.SendClick(s.Find(path)), "nothing to click at " + path);
        s.Step();
    }

    static Sprite BikeArtBody(string entry) => Wheelstand.Content.Art.BikeArt.Body(entry);

    // What the entry's picture animation shows on a garage image.
    static Sprite? PictureOf(Bike b)
    {
        // Each call has a world of its own, disposed on return, so no entry's picture can carry
        // over into the next.
        using var t = new TestWorld();
        Platform.UI.Image image = null!;
        t.Load(() =>
        {
            var go = new GameObject("Picture");
            go.AddComponent<Platform.UI.RectTransform>();
            image = go.AddComponent<Platform.UI.Image>();
            go.AddComponent<Platform.Animation.Animator>().runtimeAnimatorController = b.imageAnimator;
        });
        // The image is created without a sprite; the animator needs a frame to put its picture
        // there.
        t.Step();
        return image.sprite;
    }
}
