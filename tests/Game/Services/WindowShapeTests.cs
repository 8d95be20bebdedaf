/*
 * Walks one scene through its screens in a fixed order: start menu, ride, pause, the panel after
 * the ride, quit prompt, privacy card, garage and purchase pop-up. It is a single run, so each
 * stage starts from the state the stage before it left behind, and the order cannot be changed
 * freely. After each action the scene is stepped, and then the nested View turns object paths into
 * screen rectangles and asserts on them. The rectangles are read afresh at each check, with half a
 * pixel of slack in the containment tests.
 */
using Platform.Device;
using Platform.Engine;
using Platform.UI;
using PomaroInternal;
using Wheelstand.Audio;
using Wheelstand.Content;
using Wheelstand.Ride;
using Wheelstand.Services;
using Wheelstand.Tests.Ride;
using Xunit;

namespace Wheelstand.Tests.Services;

/// <summary>The real scene's screens, with the banner showing, at window shapes from a tall phone to a wide monitor.</summary>
public sealed class WindowShapeTests
{
    /// <summary>
    /// Width, then height, in pixels. The shapes run from 300 × 900 (1:3) to 1400 × 600 (7:3). 270
    /// × 480, 540 × 960 and 1080 × 1920 are all 9:16, so one shape is also tried at three scales.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 540, 960 }, { 1080, 1920 }, { 1000, 700 }, { 1920, 1080 }, { 300, 900 }, { 270, 480 }, { 960, 540 }, { 1400, 600 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_screen_keeps_its_controls_inside_the_window_apart_and_clear_of_the_banner(int width, int height)
    {
        // The window size is set inside the build callback, ahead of FirstScene.Build, so the
        // scene is laid out for this window from the start and not resized into it.
        using var s = new RideScene(seed: p => p.SetInt("coins", 100), build: () =>
        {
            World.Current!.screen.SetSize(width, height);
            FirstScene.Build(SoundContent.Build(null).GetComponent<Script_MainSoundSystem>());
        });
        // Until the banner reserves its strip the value is 0, and the strip check in Shown would
        // then ask no more than the window check does.
        s.StepUntil(() => BannerInsert.ReservedPixels > 0f);
        s.Step(2);
        var view = new View(s, width, height);
        view.Shown("StartMenuCanvas/StartButton", "StartMenuCanvas/Hint", "StartMenuCanvas/GarageButton", "StartMenuCanvas/GarageButton/Label",
            "StartMenuCanvas/PrivacyButton", "StartMenuCanvas/SoundPanel/SoundButton", "StartMenuCanvas/SoundPanel/MusicButton", "LogoCanvas/Logo");
        view.Apart("LogoCanvas/Logo", "StartMenuCanvas/StartButton");
        view.Apart("StartMenuCanvas/Hint", "StartMenuCanvas/GarageButton");

        s.StartRideReady();
        // The hold stays down through the pause and is let go only after Resume. The wait for the
        // panel below relies on the ride ending once it is released.
        s.Hold(true);
        s.Step(12);
        view.Shown("HudCanvas/Panel/DailyText", "HudCanvas/Panel/HighestText");
        PauseMenu.instance!.Pause();
        s.Step(2);
        view.Shown("PauseCanvas/Header", "PauseCanvas/Card", "PauseCanvas/ResumeButton", "PauseCanvas/QuitButton");
        PauseMenu.instance!.Resume();
        s.Hold(false);
        // A video is ready, so the panel makes the continue offer under the score.
        PomaroAdsManager.Instance!.NotifyRewardedAvailable(true);
        s.StepUntil(() => s.game.rewardedPanel.activeInHierarchy);
        // The panel being active is not yet taken as being in place, so it gets thirty more steps
        // before it is measured.
        s.Step(30);
        view.Shown("HudCanvas/WaitPaneyl/Header", "HudCanvas/WaitPaneyl/Card", "HudCanvas/WaitPaneyl/RefuseButton");
        // Shown and RectOf look only at whether the object is active. The button can be active
        // with its image switched off, so the image is checked on its own.
        Assert.True(s.Find("HudCanvas/WaitPaneyl/RewardedButton").GetComponent<Image>()!.enabled, "the continue offer is not shown");
        view.Apart("HudCanvas/WaitPaneyl/RewardedButton", "HudCanvas/WaitPaneyl/RefuseButton");
        view.Within("HudCanvas/WaitPaneyl/RewardedButton", "HudCanvas/WaitPaneyl/Card");
        view.Within("HudCanvas/WaitPaneyl/RefuseButton", "HudCanvas/WaitPaneyl/Card");
        // The logo's lettering stops short of the bottom of its box: the authored layout lets the two boxes meet by 64 units.
        if (s.Find("LogoCanvas").activeInHierarchy) view.Apart("LogoCanvas/Logo", "HudCanvas/WaitPaneyl/Header", allowedUnits: 65f);

        // The offer has to be turned down here because the later stages go on from the start menu,
        // whose garage button is clicked further down.
        Assert.True(EventSystem.current!.SendClick(s.Find("HudCanvas/WaitPaneyl/RefuseButton")));
        s.Step(30);
        QuitPrompt.instance!.Open();
        s.Step(2);
        view.Shown("QuitCanvas/Header", "QuitCanvas/Card", "QuitCanvas/QuitButton", "QuitCanvas/StayButton");
        QuitPrompt.instance!.Stay();
        s.Step(2);

        Pomaro.PomaroSDK.ShowPrivacySettings();
        s.Step(3);
        // The card is looked up by name among the active objects, because its full path depends on
        // which layout is showing.
        var card = Active(s.Find("PomaroSDKManager/PomaroPrivacyManager/PrivacyCanvas"), "Card");
        view.Shown(card);
        // The canvas is switched off directly, not through its own buttons, so that it is gone
        // before the garage button is clicked.
        s.Find("PomaroSDKManager/PomaroPrivacyManager/PrivacyCanvas").SetActive(false);
        s.Step(2);

        Assert.True(EventSystem.current!.SendClick(s.Find("StartMenuCanvas/GarageButton")));
        s.Step(30);
        view.Shown("InventoryCanvas/UIPanel/Title", "InventoryCanvas/UIPanel/BackButton", "InventoryCanvas/UIPanel/CoinsBox",
            "InventoryCanvas/UIPanel/BikeImage", "InventoryCanvas/Panel/ColorsViewport",
            "InventoryCanvas/Panel/InventoryViewport/BikesContent/Default", "InventoryCanvas/Panel/BikesScrollbar");
        view.Apart("InventoryCanvas/UIPanel/Title", "InventoryCanvas/UIPanel/CoinsBox");
        view.Apart("InventoryCanvas/UIPanel/BackButton", "InventoryCanvas/UIPanel/Title");
        view.Apart("InventoryCanvas/UIPanel/BikeImage", "InventoryCanvas/Panel/ColorsViewport");
        view.Apart("InventoryCanvas/Panel/ColorsViewport", "InventoryCanvas/Panel/InventoryViewport");

        Assert.True(EventSystem.current!.SendClick(s.Find("InventoryCanvas/Panel/InventoryViewport/BikesContent/Oldie1")));
        s.Step(20);
        view.Shown("InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel", "InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/BuyButton",
            "InventoryCanvas/PopUpPurchasePaneyl/PopUpPanel/CloseButton");
    }

    // The first active child of that name anywhere under the root (a pop-up's card, whichever layout shows).
    static GameObject Active(GameObject root, string name)
    {
        var found = Find(root.transform, name);
        Assert.True(found is not null, "no active " + name + " under " + root.name);
        return found!;
    }

    /// <summary>
    /// Searches depth first and skips an inactive child together with everything below it; null
    /// means no match. A child's descendants are tried before its next sibling: with children A
    /// (holding a Card) and Card, the result is the Card inside A.
    /// </summary>
    static GameObject? Find(Transform t, string name)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeInHierarchy) continue;
            if (child.name == name) return child;
            if (Find(child.transform, name) is { } below) return below;
        }
        return null;
    }

    /// <summary>
    /// The width and height must be the ones given to SetSize, since the window's edges are taken
    /// from them and not from the scene.
    /// </summary>
    sealed class View(RideScene s, int width, int height)
    {
        /// <summary>
        /// Fails on an object that is inactive itself or under an inactive parent, so no layout
        /// check can pass on something hidden.
        /// </summary>
        Rect RectOf(GameObject go, string path)
        {
            Assert.True(go.activeInHierarchy, path + " is not shown");
            return go.GetComponent<RectTransform>()!.GetScreenRect();
        }

        /// <summary>Each object is inside the window and wholly above the banner's strip.</summary>
        public void Shown(params string[] paths)
        {
            foreach (var path in paths) Shown(s.Find(path), path);
        }

        public void Shown(GameObject go, string? path = null)
        {
            path ??= go.name;
            var r = RectOf(go, path);
            // In a window 540 wide, a right edge at 540.4 passes and one at 540.6 fails.
            var inside = r.x >= -0.5f && r.y >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f;
            Assert.True(inside, $"{path} at {r} leaves the {width} × {height} window");
            // The strip is measured up from the bottom edge, where y is 0. With a 50 px strip, an
            // object whose lower edge is at 49.5 passes and one at 49.4 fails.
            var strip = BannerInsert.ReservedPixels;
            Assert.True(r.y >= strip - 0.5f, $"{path} at {r} reaches under the banner's {strip} px strip");
        }

        /// <summary>The first rectangle lies wholly inside the second.</summary>
        public void Within(string inner, string outer)
        {
            var p = RectOf(s.Find(inner), inner);
            var q = RectOf(s.Find(outer), outer);
            var inside = p.x >= q.x - 0.5f && p.y >= q.y - 0.5f && p.xMax <= q.xMax + 0.5f && p.yMax <= q.yMax + 0.5f;
            Assert.True(inside, $"{inner} at {p} sticks out of {outer} at {q}");
        }

        /// <summary>The two rectangles do not overlap, or by no more than <paramref name="allowedUnits"/> canvas units in height.</summary>
        public void Apart(string a, string b, float allowedUnits = 0f)
        {
            var p = RectOf(s.Find(a), a);
            var q = RectOf(s.Find(b), b);
            // The shared length on one axis: positive for an overlap, negative for a gap. Spans 0
            // to 100 and 90 to 200 give 100 - 90 = 10.
            var across = MathF.Min(p.xMax, q.xMax) - MathF.Max(p.x, q.x);
            var high = MathF.Min(p.yMax, q.yMax) - MathF.Max(p.y, q.y);
            // Turns canvas units into pixels, so 65 allowed units at a scale of 0.5 permit 32.5
            // px. The logo canvas supplies the scale for every pair, even when neither object is
            // on it.
            var scale = s.Find("LogoCanvas").GetComponent<Canvas>()!.scaleFactor;
            // Rectangles must overlap on both axes to collide. Both tests are strict, so boxes
            // that only touch give 0 and pass.
            var overlap = across > 0f && high > allowedUnits * scale;
            Assert.False(overlap, $"{a} at {p} overlaps {b} at {q}");
        }
    }
}
