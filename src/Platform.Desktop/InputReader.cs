using System.Numerics;
using Platform.Input;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Reads the mouse, touches, keyboard and gamepads into the world's input. Only changes of the real
/// devices are passed on, so a driver's scripted presses stay put until a real device does something.
/// The host also polls it while it waits for the next frame, so a click or tap shorter than a
/// frame is seen going down and the input state latches it; keys pressed and released between two
/// polls still come from the window's queue of key presses.
/// </summary>
sealed class InputReader : IDisposable
{
    const int MaxFingers = 10;
    const int MaxGamepads = 4;
    const float StickPush = 0.5f;

    static readonly (KeyboardKey key, KeyCode code)[] keyTable = BuildKeyTable();
    static readonly KeyCode[] codeOfKey = BuildCodeOfKey();

    /// <summary>
    /// Both key arrays are indexed by KeyCode value, so each code used here must lie below
    /// KeyCode.Count.
    /// </summary>
    readonly bool[] keyWas = new bool[(int)KeyCode.Count];
    readonly bool[] keyNow = new bool[(int)KeyCode.Count];
    readonly bool[] fingerWas = new bool[MaxFingers];
    readonly Vector2[] fingerAt = new Vector2[MaxFingers];
    readonly bool[] fingerNow = new bool[MaxFingers];
    readonly Vector2[] fingerNowAt = new Vector2[MaxFingers];

    /// <summary>Asks the window for its pending events and reads them (between frames, while the host waits).</summary>
    public void Poll(InputState input, int screenHeight)
    {
        // A poll empties the window's queues of key presses and typed text: take what the last one left first.
        Read(input, screenHeight);
        Raylib.PollInputEvents();
        Read(input, screenHeight);
    }

    bool fullscreenChord, returnInChord, altBefore;
    X11ClickWatcher? clicks;

    /// <summary>Starts hearing single clicks from the window system, where it can (after the window opened).</summary>
    public void WatchClicks() => clicks ??= X11ClickWatcher.Open();

    public void Dispose()
    {
        clicks?.Dispose();
        clicks = null;
    }

    bool screenshotKey;

    /// <summary>
    /// The window's own keys pressed since the last call, read from the devices so that no number of
    /// game ticks in a frame can hide them: F11 or Alt+Enter (full screen; that Enter never reaches
    /// the game), and F12 (screenshot).
    /// </summary>
    public void TakeWindowKeys(out bool fullscreen, out bool screenshot)
    {
        fullscreen = fullscreenChord;
        screenshot = screenshotKey;
        fullscreenChord = screenshotKey = false;
    }

    public void Read(InputState input, int screenHeight)
    {
        ReadPointers(screenHeight);
        // A whole click between two polls: the library never saw the button down; the input state latches it.
        clicks?.Poll(fingerNow[0]);
        if (clicks is not null && clicks.TakeUnseenClick() && !fingerNow[0] && !fingerWas[0] && Raylib.IsCursorOnScreen())
        {
            var at = Raylib.GetMousePosition();
            var p = new Vector2(at.X, screenHeight - at.Y);
            input.SetFinger(0, true, p);
            input.SetFinger(0, false, p);
        }
        for (var id = 0; id < MaxFingers; id++)
        {
            var down = fingerNow[id];
            if (down == fingerWas[id] && (!down || fingerNowAt[id] == fingerAt[id])) continue;
            input.SetFinger(id, down, fingerNowAt[id]);
            fingerWas[id] = down;
            fingerAt[id] = fingerNowAt[id];
        }
        var mouse = Raylib.GetMousePosition();
        input.mousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);

        Array.Clear(keyNow);
        foreach (var (key, code) in keyTable)
            if (Raylib.IsKeyDown(key)) keyNow[(int)code] = true;
        var altNow = keyNow[(int)KeyCode.LeftAlt] || keyNow[(int)KeyCode.RightAlt];
        // Alt held at this read or the last one: a quick Alt+Enter may fall across two polls.
        var alt = altNow || altBefore;
        altBefore = altNow;
        // Pressed and already released since the last poll: the input state latches the press.
        // The queue keeps the order of presses, so an Alt+Enter that came and went between polls is still seen.
        var altInQueue = false;
        for (var k = Raylib.GetKeyPressed(); k > 0; k = Raylib.GetKeyPressed())
        {
            var code = k < codeOfKey.Length ? codeOfKey[k] : KeyCode.None;
            if (code is KeyCode.LeftAlt or KeyCode.RightAlt) altInQueue = true;
            if (code == KeyCode.Return && (alt || altInQueue)) fullscreenChord = true;
            else if (code != KeyCode.None && !keyNow[(int)code]) input.NotePress(code);
            if (code == KeyCode.F11) fullscreenChord = true;
            if (code == KeyCode.F12) screenshotKey = true;
        }
        // Alt+Enter belongs to the window: its Enter stays away from the game until it is released.
        if (alt && keyNow[(int)KeyCode.Return] && !returnInChord)
        {
            fullscreenChord = true;
            returnInChord = true;
        }
        if (returnInChord)
        {
            if (!keyNow[(int)KeyCode.Return]) returnInChord = false;
            keyNow[(int)KeyCode.Return] = false;
        }
        if (keyNow[(int)KeyCode.F11] && !keyWas[(int)KeyCode.F11]) fullscreenChord = true;
        if (keyNow[(int)KeyCode.F12] && !keyWas[(int)KeyCode.F12]) screenshotKey = true;
        ReadGamepads();
        input.gamepadConnected = firstGamepad >= 0;
        for (var i = 1; i < keyNow.Length; i++)
        {
            if (keyNow[i] == keyWas[i]) continue;
            input.SetKey((KeyCode)i, keyNow[i]);
            keyWas[i] = keyNow[i];
        }

        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000) input.AddTypedChar((char)c);
            else
            {
                // Outside the basic plane: a surrogate pair, without making a string.
                var v = c - 0x10000;
                input.AddTypedChar((char)(0xD800 + (v >> 10)));
                input.AddTypedChar((char)(0xDC00 + (v & 0x3FF)));
            }
        }
    }

    void ReadPointers(int screenHeight)
    {
        Array.Clear(fingerNow);
        // Window coordinates have y down; the engine's screen has its origin at the bottom left.
        var mouse = Raylib.GetMousePosition();
        fingerNow[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (fingerNow[0]) fingerNowAt[0] = new Vector2(mouse.X, screenHeight - mouse.Y);
        // The desktop backend reports the mouse as touch point 0 as well; further points are real touches.
        var touches = Raylib.GetTouchPointCount();
        // Slot 0 belongs to the mouse, and touch points from index 10 up are ignored.
        for (var i = 1; i < touches && i < MaxFingers; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            fingerNow[i] = true;
            fingerNowAt[i] = new Vector2(p.X, screenHeight - p.Y);
        }
    }

    /// <summary>The first connected gamepad this frame, or -1.</summary>
    public int firstGamepad { get; private set; } = -1;

    void ReadGamepads()
    {
        firstGamepad = -1;
        for (var g = 0; g < MaxGamepads; g++)
        {
            if (!Raylib.IsGamepadAvailable(g)) continue;
            if (firstGamepad < 0) firstGamepad = g;
            Press(KeyCode.GamepadSouth, Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceDown));
            Press(KeyCode.GamepadEast, Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceRight));
            Press(KeyCode.GamepadWest, Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceLeft));
            Press(KeyCode.GamepadNorth, Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceUp));
            Press(KeyCode.GamepadStart, Raylib.IsGamepadButtonDown(g, GamepadButton.MiddleRight));
            var x = Raylib.GetGamepadAxisMovement(g, GamepadAxis.LeftX);
            var y = Raylib.GetGamepadAxisMovement(g, GamepadAxis.LeftY);
            Press(KeyCode.GamepadUp, Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceUp) || y < -StickPush);
            Press(KeyCode.GamepadDown, Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceDown) || y > StickPush);
            Press(KeyCode.GamepadLeft, Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceLeft) || x < -StickPush);
            Press(KeyCode.GamepadRight, Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceRight) || x > StickPush);
        }
    }

    void Press(KeyCode code, bool down)
    {
        // Never writes false, since that would erase a press already recorded from another pad.
        if (down) keyNow[(int)code] = true;
    }

    static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var t = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
        };
        for (var i = 0; i < 26; i++) t.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++)
        {
            t.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            t.Add((KeyboardKey.Kp0 + i, KeyCode.Alpha0 + i));
        }
        for (var i = 0; i < 12; i++) t.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return t.ToArray();
    }

    static KeyCode[] BuildCodeOfKey()
    {
        var max = 0;
        foreach (var (key, _) in keyTable) max = Math.Max(max, (int)key);
        var map = new KeyCode[max + 1];
        foreach (var (key, code) in keyTable) map[(int)key] = code;
        return map;
    }
}
