using System.Numerics;
using Platform.Animation;
using Platform.Engine;

namespace Wheelstand.Content;

// The camera's moves and the day and night of the sky.
static partial class RideAnimations
{
    /// <summary>The camera's height on the menu: the world sits low, under a big sky for the logo.</summary>
    public const float MenuCameraY = 3.2f;

    /// <summary>The camera's height during a ride: the bike in the lower middle, room above for a tall wheelie.</summary>
    public const float RideCameraY = 1.2f;

    /// <summary>
    /// "Menu" holds the menu framing; "Started" sweeps down to the ride ("CameraDown", whose end is
    /// the ride framing); "Fallen" lifts it back in half a second and sends the sun down.
    /// </summary>
    public static readonly AnimatorController Camera = MakeCamera();

    static AnimatorController MakeCamera()
    {
        var c = new AnimatorController("Camera");
        c.AddTrigger("Started");
        c.AddTrigger("Fallen");
        var menu = c.AddState("Menu", new AnimationClip("CameraMenu", 1f).AddCurve("", AnimatedProperty.PositionY, Hold(MenuCameraY)));
        var down = c.AddState("CameraDown", new AnimationClip("CameraDown", 1.1f)
            .AddCurve("", AnimatedProperty.PositionY, Curve.EaseInOut(0f, MenuCameraY, 1.1f, RideCameraY)));
        var up = c.AddState("CameraUp", new AnimationClip("CameraUp", 0.5f)
            .AddCurve("", AnimatedProperty.PositionY, Curve.EaseInOut(0f, RideCameraY, 0.5f, MenuCameraY))
            .AddEvent(0f, "MoveSun"));
        c.AddTransition(menu, down, false, 1f, AnimatorCondition.If("Started"));
        c.AddTransition(down, up, false, 1f, AnimatorCondition.If("Fallen"));
        c.AddTransition(up, menu, true, 1f);
        return c;
    }

    // Camera-relative places of the sun and moon: up in the sky, or down below the world.
    static readonly Vector2 sunUp = new(2.3f, 5.6f), sunDown = new(3.4f, -9.5f);
    static readonly Vector2 moonUp = new(-2.4f, 5.9f), moonDown = new(-3.2f, -9.5f);
    static readonly Color horizonDay = Color.Hex("#FFD9A0");
    static readonly Color horizonNight = Color.Hex("#7A5CC8");

    /// <summary>
    /// The sun and moon on the camera's "PostProAnim": night on the menu, "MoveBack" brings the day
    /// (the sun rises, the sky and the horizon colour warm up), "Move" brings the night back.
    /// </summary>
    public static readonly AnimatorController Sun = MakeSun();

    static AnimatorController MakeSun()
    {
        var c = new AnimatorController("Sun");
        c.AddTrigger("Move");
        c.AddTrigger("MoveBack");
        var night = c.AddState("Night", SkyPose("NightPose", day: false));
        var rise = c.AddState("SunRise", SkyChange("SunRise", toDay: true, 2.4f).AddEvent(0f, "StartDayAmbiance"));
        var day = c.AddState("Day", SkyPose("DayPose", day: true));
        var set = c.AddState("SunSet", SkyChange("SunSet", toDay: false, 2.4f).AddEvent(0f, "StartNightAmbiance"));
        c.AddTransition(night, rise, false, 1f, AnimatorCondition.If("MoveBack"));
        c.AddTransition(rise, day, true, 1f);
        c.AddTransition(day, set, false, 1f, AnimatorCondition.If("Move"));
        c.AddTransition(set, night, true, 1f);
        return c;
    }

    static AnimationClip SkyPose(string name, bool day)
    {
        var clip = new AnimationClip(name, 1f);
        var sun = day ? sunUp : sunDown;
        var moon = day ? moonDown : moonUp;
        clip.AddCurve("Sun", AnimatedProperty.PositionX, Hold(sun.X)).AddCurve("Sun", AnimatedProperty.PositionY, Hold(sun.Y));
        clip.AddCurve("Moon", AnimatedProperty.PositionX, Hold(moon.X)).AddCurve("Moon", AnimatedProperty.PositionY, Hold(moon.Y));
        clip.AddCurve("SkyDay", AnimatedProperty.ColorA, Hold(day ? 1f : 0f));
        Horizon(clip, day ? horizonDay : horizonNight, day ? horizonDay : horizonNight, 1f);
        return clip;
    }

    static AnimationClip SkyChange(string name, bool toDay, float length)
    {
        var clip = new AnimationClip(name, length);
        var (sunFrom, sunTo) = toDay ? (sunDown, sunUp) : (sunUp, sunDown);
        var (moonFrom, moonTo) = toDay ? (moonUp, moonDown) : (moonDown, moonUp);
        clip.AddCurve("Sun", AnimatedProperty.PositionX, Curve.EaseInOut(0f, sunFrom.X, length, sunTo.X));
        clip.AddCurve("Sun", AnimatedProperty.PositionY, Curve.EaseInOut(0f, sunFrom.Y, length, sunTo.Y));
        clip.AddCurve("Moon", AnimatedProperty.PositionX, Curve.EaseInOut(0f, moonFrom.X, length * 0.8f, moonTo.X));
        clip.AddCurve("Moon", AnimatedProperty.PositionY, Curve.EaseInOut(0f, moonFrom.Y, length * 0.8f, moonTo.Y));
        clip.AddCurve("SkyDay", AnimatedProperty.ColorA, Curve.EaseInOut(0f, toDay ? 0f : 1f, length, toDay ? 1f : 0f));
        Horizon(clip, toDay ? horizonNight : horizonDay, toDay ? horizonDay : horizonNight, length);
        return clip;
    }

    // The horizon colour is the tint of the post-process bridge on the animator's own object.
    static void Horizon(AnimationClip clip, Color from, Color to, float length)
    {
        clip.AddCurve("", AnimatedProperty.ColorR, Between(from.r, to.r, length));
        clip.AddCurve("", AnimatedProperty.ColorG, Between(from.g, to.g, length));
        clip.AddCurve("", AnimatedProperty.ColorB, Between(from.b, to.b, length));
        clip.AddCurve("", AnimatedProperty.ColorA, Between(from.a, to.a, length));
    }

    // A held value stays exactly itself; a change eases in and out.
    static Curve Between(float from, float to, float length) => from == to ? Hold(from, length) : Curve.EaseInOut(0f, from, length, to);
}
