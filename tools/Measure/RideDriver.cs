using System.Diagnostics;
using System.Numerics;
using Platform.Desktop;
using Platform.Engine;
using Platform.Input;
using Platform.UI;

namespace Measure;

/// <summary>
/// Rides the real game the way a player holds a wheelie: the menu for a moment, the start control,
/// then Space held in a rhythm that keeps the front wheel up. Frames are measured from the ride's
/// start to the end; memory is sampled while riding.
/// </summary>
sealed class RideDriver : IHostDriver
{
    const int MenuFrames = 45;
    const string StartButton = "StartMenuCanvas/StartButton";
    /// <summary>Shown once the front wheel is down and the ride is over.</summary>
    const string RideOverPanel = "HudCanvas/WaitPaneyl";

    readonly int rideFrames;
    long frame;
    long rideStart = -1;
    bool fingerDown, fingerUp;
    Vector2 fingerAt;

    public RideDriver(int rideFrames, bool breakdown = false)
    {
        this.rideFrames = rideFrames;
        this.breakdown = breakdown;
    }

    readonly bool breakdown;

    /// <summary>With the breakdown asked for: where the resident memory sat at the ride's end.</summary>
    public string? memoryAtEnd { get; private set; }

    public bool finished { get; private set; }

    /// <summary>Milliseconds from the process start to the first frame shown, with the menu in it.</summary>
    public double startMs { get; private set; }

    public bool sawMenu { get; private set; }
    public double peakRssMb { get; private set; }
    public string? failure { get; private set; }

    public void BeforeFrame(DesktopHost host, World world)
    {
        frame++;
        if (frame == 2) startMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (frame == MenuFrames) Press(world);
        else if (fingerDown && frame == MenuFrames + 1)
        {
            fingerDown = false;
            fingerUp = true;
        }
        if (fingerDown) world.input.SetFinger(0, true, fingerAt);
        else if (fingerUp)
        {
            world.input.SetFinger(0, false, fingerAt);
            fingerUp = false;
        }

        if (rideStart < 0 && frame > MenuFrames + 20)
        {
            // The ride counts from here: what was measured on the menu is dropped.
            rideStart = frame;
            host.stats.Clear();
            // A menu still up (a pop-up in the way of the start control) would be measured as a ride.
            if (world.FindPath(StartButton) is { activeInHierarchy: true })
            {
                failure = "the ride did not start: the start menu is still shown";
                finished = true;
            }
        }
        if (rideStart < 0) return;
        var t = frame - rideStart;
        // 12 frames up, then 3 released and 4 held: the wheelie stays in its middle band.
        var held = t < 12 || (t - 12) % 7 >= 3;
        world.input.SetKey(KeyCode.Space, held);
        if (t % 10 == 0) peakRssMb = Math.Max(peakRssMb, Memory.ResidentMb());
        if (world.FindPath(RideOverPanel) is { activeInHierarchy: true })
        {
            failure = $"the ride ended after {t} of the {rideFrames} frames to measure";
            finished = true;
        }
        if (t >= rideFrames)
        {
            if (breakdown) memoryAtEnd = Memory.Breakdown();
            finished = true;
        }
    }

    public void AfterDraw(DesktopHost host, World world)
    {
        if (frame == 1) sawMenu = world.FindPath("StartMenuCanvas") is { activeInHierarchy: true };
    }

    void Press(World world)
    {
        var rect = world.FindPath(StartButton)?.GetComponent<RectTransform>();
        if (rect is null)
        {
            failure = $"no {StartButton} to start the ride";
            finished = true;
            return;
        }
        var r = rect.GetScreenRect();
        fingerAt = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        fingerDown = true;
    }
}
