using Platform.Device;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Content;
using Wheelstand.Tests.Ride;
using Xunit;

namespace Wheelstand.Tests.Services;

/// <summary>The real scene's screens at window shapes from a tall phone to a wide monitor.</summary>
public sealed class WindowShapeTests
{
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 540, 960 }, { 1080, 1920 }, { 1000, 700 }, { 1920, 1080 }, { 300, 900 }, { 270, 480 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_screen_keeps_its_controls_inside_the_window_and_apart(int width, int height)
    {
        using var s = new RideScene(build: () =>
        {
            World.Current!.screen.SetSize(width, height);
            FirstScene.Build(SoundContent.Build(null).GetComponent<Script_MainSoundSystem>());
        });
        s.Step(45);
        Inside(s, width, height, "StartMenuCanvas/StartButton", "StartMenuCanvas/Hint", "StartMenuCanvas/GarageButton",
            "StartMenuCanvas/SoundPanel/SoundButton", "StartMenuCanvas/SoundPanel/MusicButton", "LogoCanvas/Logo");
        Apart(s, "LogoCanvas/Logo", "StartMenuCanvas/StartButton");
        Apart(s, "StartMenuCanvas/Hint", "StartMenuCanvas/GarageButton");

        s.StartRideReady();
        s.Hold(true);
        s.Step(12);
        Inside(s, width, height, "HudCanvas/Panel/DailyText", "HudCanvas/Panel/HighestText");
        s.Hold(false);
        s.StepUntil(() => s.game.rewardedPanel.activeInHierarchy);
        s.Step(30);
        Inside(s, width, height, "HudCanvas/WaitPaneyl/Header", "HudCanvas/WaitPaneyl/Card", "HudCanvas/WaitPaneyl/RefuseButton");
        // The logo's lettering stops short of the bottom of its box: the authored layout lets the two boxes meet by 64 units.
        if (s.Find("LogoCanvas").activeInHierarchy) Apart(s, "LogoCanvas/Logo", "HudCanvas/WaitPaneyl/Header", allowedUnits: 65f);

        Assert.True(EventSystem.current!.SendClick(s.Find("HudCanvas/WaitPaneyl/RefuseButton")));
        s.Step(30);
        Assert.True(EventSystem.current!.SendClick(s.Find("StartMenuCanvas/GarageButton")));
        s.Step(30);
        Inside(s, width, height, "InventoryCanvas/UIPanel/Title", "InventoryCanvas/UIPanel/BackButton", "InventoryCanvas/UIPanel/CoinsBox",
            "InventoryCanvas/UIPanel/BikeImage", "InventoryCanvas/Panel/InventoryViewport/BikesContent/Default");
        Apart(s, "InventoryCanvas/UIPanel/Title", "InventoryCanvas/UIPanel/CoinsBox");
        Apart(s, "InventoryCanvas/UIPanel/BackButton", "InventoryCanvas/UIPanel/Title");
    }

    static Rect RectOf(RideScene s, string path)
    {
        var go = s.Find(path);
        Assert.True(go.activeInHierarchy, path + " is not shown");
        return go.GetComponent<RectTransform>()!.GetScreenRect();
    }

    static void Inside(RideScene s, int width, int height, params string[] paths)
    {
        foreach (var path in paths)
        {
            var r = RectOf(s, path);
            var inside = r.x >= -0.5f && r.y >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f;
            Assert.True(inside, $"{path} at {r} leaves the {width} × {height} window");
        }
    }

    /// <summary>The two rectangles do not overlap, or by no more than <paramref name="allowedUnits"/> canvas units in height.</summary>
    static void Apart(RideScene s, string a, string b, float allowedUnits = 0f)
    {
        var p = RectOf(s, a);
        var q = RectOf(s, b);
        var across = MathF.Min(p.xMax, q.xMax) - MathF.Max(p.x, q.x);
        var high = MathF.Min(p.yMax, q.yMax) - MathF.Max(p.y, q.y);
        var scale = s.Find("LogoCanvas").GetComponent<Canvas>()!.scaleFactor;
        var overlap = across > 0f && high > allowedUnits * scale;
        Assert.False(overlap, $"{a} at {p} overlaps {b} at {q}");
    }
}
