/*
 * Checks the debug panel's switches, coin button and visibility on a garage scene. The nested
 * fixture sets the development flag, builds the scene, then wires the panel to a silhouette
 * spawner and 19 plain objects standing for parts of the ride. Tests press buttons by object name
 * through the event system and compare the parts' active states and the spawner's count. The flag
 * is static, so it is reset after each test.
 */
using Platform.Device;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Content.Garage;
using Wheelstand.Garage;
using Wheelstand.Ride;
using Wheelstand.Services;
using Xunit;

namespace Wheelstand.Tests.Garage;

public sealed class DebugPanelTests : IDisposable
{
    /// <summary>
    /// Runs after the test's own fixture is gone and puts back the device flags, which would
    /// otherwise carry over into later tests in the process.
    /// </summary>
    public void Dispose() => DeviceInfo.Reset();

    sealed class Fixture : IDisposable
    {
        public readonly GarageScene scene;
        public readonly DebugManager panel;
        public readonly SilhouettesManager spawner;
        public readonly GameObject[] parts;

        public Fixture(bool development)
        {
            // The flag must be set before the panel is built and started, because it decides
            // whether the panel stays on at all.
            DeviceInfo.isDevelopmentBuild = development;
            scene = new GarageScene();
            DebugManager made = null!;
            SilhouettesManager s = null!;
            // The positions matter: the switch theory names parts by index, following the
            // assignments below. For example 0 to 2 are the three building groups, 5 the npcs, 12
            // the sun and 18 the current score text.
            var p = new GameObject[19];
            scene.t.Load(() =>
            {
                s = new GameObject("Spawner").AddComponent<SilhouettesManager>();
                s.simultaneousSilhouettes = 3;
                for (var i = 0; i < p.Length; i++) p[i] = new GameObject("Part" + i);
                made = DebugPanelContent.Build();
                made.silhouettesManager = s;
                made.StartMenuCanvas = scene.menu;
                made.InventoryCanvas = scene.garage.GetComponent<Canvas>();
                (made.buildings, made.buildingsFelt, made.buildingsFences, made.trees, made.roadSides, made.npcs, made.background) = (p[0], p[1], p[2], p[3], p[4], p[5], p[6]);
                (made.clouds, made.birds, made.road, made.grass, made.tipe, made.sun) = (p[7], p[8], p[9], p[10], p[11], p[12]);
                (made.dailyScore, made.highestScore, made.dailyHighestText, made.multiplier, made.fxMultiplier, made.currentScoreText) = (p[13], p[14], p[15], p[16], p[17], p[18]);
            });
            scene.t.Step();
            // Without the development flag the panel is inactive and the tab can't be clicked, so
            // the tap that gives access to the controls is made for development builds alone.
            if (development) scene.Tap(scene.Find("DebugCanvas/DebugTab"));
            panel = made;
            spawner = s;
            parts = p;
        }

        public void Press(string handler) => scene.Tap(scene.Find("DebugCanvas/Controls/Grid/" + handler));

        public void Dispose() => scene.Dispose();
    }

    [Fact]
    public void Without_the_development_flag_the_panel_switches_itself_off()
    {
        using var f = new Fixture(development: false);
        Assert.False(f.panel.gameObject.activeSelf);
        Assert.Null(DebugManager.instance);
        // The spawner was set to 3, so 0 shows that the inactive panel did not take over its
        // count.
        Assert.Equal(0, f.panel.defaultSimultaneousSilhouettes);
    }

    [Fact]
    public void All_off_hides_every_part_and_the_silhouettes_come_back_at_their_first_count()
    {
        using var f = new Fixture(development: true);
        Assert.Equal(3, f.panel.defaultSimultaneousSilhouettes);
        f.Press("SwitchAllOff");
        Assert.All(f.parts, p => Assert.False(p.activeSelf));
        Assert.Equal(0, f.spawner.simultaneousSilhouettes);
        // Switching back on has to restore 3, which the spawner itself no longer holds at 0; the
        // panel gets it from the default it remembered.
        f.Press("SwitchSilhouettes");
        Assert.Equal(3, f.spawner.simultaneousSilhouettes);
        f.Press("SwitchSilhouettes");
        Assert.Equal(0, f.spawner.simultaneousSilhouettes);
        f.Press("SwitchAllOn");
        Assert.All(f.parts, p => Assert.True(p.activeSelf));
        Assert.Equal(3, f.spawner.simultaneousSilhouettes);
    }

    [Theory]
    [InlineData("SwitchBuildings", 0, 1, 2)]
    [InlineData("SwitchNPCs", 5)]
    [InlineData("SwitchSun", 12)]
    [InlineData("SwitchDailyHighestText", 15)]
    [InlineData("SwitchCurrentScoreText", 18)]
    public void A_switch_flips_its_own_parts_each_on_its_own(string handler, params int[] flipped)
    {
        using var f = new Fixture(development: true);
        // Turning off the first part gives a group mixed states. For the buildings off, on, on
        // must become on, off, off, which a switch setting the whole group to one value would
        // fail.
        f.parts[flipped[0]].SetActive(false);
        var before = f.parts.Select(p => p.activeSelf).ToArray();
        f.Press(handler);
        for (var i = 0; i < f.parts.Length; i++)
            Assert.Equal(flipped.Contains(i) ? !before[i] : before[i], f.parts[i].activeSelf);
    }

    [Fact]
    public void The_panel_shows_on_the_start_menu_only_and_adds_coins()
    {
        using var f = new Fixture(development: true);
        var canvas = f.panel.myCanvas!;
        Assert.True(canvas.enabled);
        f.Press("Add10000Coins");
        Assert.Equal(10000, f.scene.wallet.GetCoins());

        f.scene.OpenGarage();
        f.scene.t.Step();
        // Opening the garage hides the start menu, and the panel's canvas follows on the next
        // frame; the back button brings both back.
        Assert.False(canvas.enabled);
        f.scene.Tap(f.scene.Find("InventoryCanvas/UIPanel/BackButton"));
        f.scene.t.Step();
        Assert.True(canvas.enabled);
        Assert.Equal("", f.panel.fbTokenIDText!.text);
    }
}
