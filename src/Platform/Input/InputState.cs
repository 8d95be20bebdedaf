using System.Numerics;

namespace Platform.Input;

/// <summary>
/// This frame's touches, keys and typed text. The host (or a test, or the play-test runner) feeds
/// raw state with <see cref="SetFinger"/> and <see cref="SetKey"/>, as often as it likes, then
/// calls <see cref="Sample"/>, which derives phases, deltas and key edges. Presses are latched: a
/// finger or key that went down and up again between two samples counts as down for one frame
/// and up on the next, so a press shorter than a frame is never lost.
/// </summary>
public sealed class InputState
{
    const int MaxFingers = 10;

    struct Finger
    {
        public bool down, wasDown, pressedSince;
        public Vector2 position, lastPosition;
        public float duration;
    }

    readonly Finger[] fingers = new Finger[MaxFingers];
    readonly Touch[] touches = new Touch[MaxFingers];
    readonly bool[] keysNow = new bool[(int)KeyCode.Count];
    readonly bool[] keysHeld = new bool[(int)KeyCode.Count];
    readonly bool[] keysBefore = new bool[(int)KeyCode.Count];
    readonly bool[] keysPressedSince = new bool[(int)KeyCode.Count];
    readonly bool[] keysUsed = new bool[(int)KeyCode.Count];
    readonly System.Text.StringBuilder typed = new();
    string typedThisFrame = "";
    int touchCountValue;

    /// <summary>The number of fingers this frame, counting ones that lifted this frame (phase Ended).</summary>
    public int touchCount => touchCountValue;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Characters typed this frame (for input fields).</summary>
    public string inputString => typedThisFrame;

    public Vector2 mousePosition { get; set; }

    /// <summary>True while a gamepad is connected (the host sets it every frame).</summary>
    public bool gamepadConnected { get; set; }

    /// <summary>Sets the raw state of a finger; the mouse's left button is finger 0.</summary>
    public void SetFinger(int fingerId, bool down, Vector2 position)
    {
        if ((uint)fingerId >= MaxFingers) return;
        ref var f = ref fingers[fingerId];
        f.down = down;
        if (!down) return;
        f.position = position;
        f.pressedSince = true;
    }

    /// <summary>Sets the raw state of a key; a press is remembered until the next sample even if the key is up by then.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        keysNow[(int)key] = down;
        if (down) keysPressedSince[(int)key] = true;
    }

    /// <summary>A press the device saw come and go since the last sample: the key counts as down for one frame.</summary>
    public void NotePress(KeyCode key) => keysPressedSince[(int)key] = true;

    /// <summary>Marks this frame's edges of <paramref name="key"/> as handled: later readers see no press or release this frame.</summary>
    public void Use(KeyCode key) => keysUsed[(int)key] = true;

    public void AddTypedChar(char c) => typed.Append(c);

    /// <summary>Derives this frame's touches and key edges from the raw state.</summary>
    public void Sample(float deltaTime)
    {
        Array.Copy(keysHeld, keysBefore, keysHeld.Length);
        for (var k = 0; k < keysHeld.Length; k++) keysHeld[k] = keysNow[k] || keysPressedSince[k];
        Array.Clear(keysPressedSince);
        Array.Clear(keysUsed);
        // A gamepad's east button is the platform's back key, as the hardware back button is on a phone.
        keysHeld[(int)KeyCode.Escape] |= keysHeld[(int)KeyCode.GamepadEast];
        typedThisFrame = typed.Length == 0 ? "" : typed.ToString();
        typed.Clear();

        touchCountValue = 0;
        for (var id = 0; id < MaxFingers; id++)
        {
            ref var f = ref fingers[id];
            var down = f.down || f.pressedSince;
            f.pressedSince = false;
            if (!down && !f.wasDown) continue;
            TouchPhase phase;
            if (down && !f.wasDown) { phase = TouchPhase.Began; f.duration = 0f; f.lastPosition = f.position; }
            else if (!down) phase = TouchPhase.Ended;
            else phase = f.position != f.lastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
            if (phase != TouchPhase.Began) f.duration += deltaTime;
            touches[touchCountValue++] = new Touch
            {
                fingerId = id,
                position = f.position,
                deltaPosition = f.position - f.lastPosition,
                phase = phase,
                duration = f.duration,
                tapCount = 1,
            };
            f.lastPosition = f.position;
            f.wasDown = down;
        }
    }

    public bool GetKey(KeyCode key) => keysHeld[(int)key];
    public bool GetKeyDown(KeyCode key) => keysHeld[(int)key] && !keysBefore[(int)key] && !keysUsed[(int)key];
    public bool GetKeyUp(KeyCode key) => !keysHeld[(int)key] && keysBefore[(int)key] && !keysUsed[(int)key];

    /// <summary>Releases every finger and key, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < MaxFingers; i++) fingers[i].down = fingers[i].pressedSince = false;
        Array.Clear(keysNow);
        Array.Clear(keysPressedSince);
    }
}
