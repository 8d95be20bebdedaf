/*
 * Answers each query from the input state of whichever world is current at that moment, keeping no
 * input of its own. Mouse buttons are derived from finger 0's phase in the touch list.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Input;

/// <summary>The current world's input, read the way game code reads it.</summary>
public static class Input
{
    /// <summary>
    /// Never fed or sampled, so without a current world touchCount is 0 and keys read as up.
    /// </summary>
    static readonly InputState none = new();

    static InputState S => World.Current?.input ?? none;

    public static int touchCount => S.touchCount;
    /// <summary>
    /// Keep index below touchCount: later slots can still hold touches from earlier frames.
    /// </summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static Vector2 mousePosition => S.mousePosition;
    public static string inputString => S.inputString;

    /// <summary>True while a gamepad is connected.</summary>
    public static bool gamepadConnected => S.gamepadConnected;

    /// <summary>True while finger 0 (the left mouse button) is down.</summary>
    public static bool GetMouseButton(int button) => button == 0 && Finger0(out var t) && t.phase != TouchPhase.Ended && t.phase != TouchPhase.Canceled;
    public static bool GetMouseButtonDown(int button) => button == 0 && Finger0(out var t) && t.phase == TouchPhase.Began;
    public static bool GetMouseButtonUp(int button) => button == 0 && Finger0(out var t) && t.phase == TouchPhase.Ended;

    static bool Finger0(out Touch touch)
    {
        var s = S;
        for (var i = 0; i < s.touchCount; i++)
        {
            var t = s.GetTouch(i);
            // Match the id, not the index: with only finger 1 down, index 0 holds finger 1.
            if (t.fingerId == 0) { touch = t; return true; }
        }
        touch = default;
        return false;
    }
}
