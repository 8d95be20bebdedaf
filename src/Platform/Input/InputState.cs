using System.Numerics;

namespace Platform.Input;

/// <summary>
/// This frame's touches, keys and typed text. The host (or a test, or the play-test runner) feeds
/// raw state each frame with <see cref="SetFinger"/> and <see cref="SetKey"/>, then calls
/// <see cref="Sample"/>, which derives phases, deltas and key edges.
/// </summary>
public sealed class InputState
{
    const int MaxFingers = 10;

    struct Finger
    {
        public bool down, wasDown;
        public Vector2 position, lastPosition;
        public float duration;
    }

    readonly Finger[] fingers = new Finger[MaxFingers];
    readonly Touch[] touches = new Touch[MaxFingers];
    readonly bool[] keysNow = new bool[(int)KeyCode.Count];
    readonly bool[] keysHeld = new bool[(int)KeyCode.Count];
    readonly bool[] keysBefore = new bool[(int)KeyCode.Count];
    readonly System.Text.StringBuilder typed = new();
    string typedThisFrame = "";
    int touchCountValue;

    /// <summary>The number of fingers this frame, counting ones that lifted this frame (phase Ended).</summary>
    public int touchCount => touchCountValue;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Characters typed this frame (for input fields).</summary>
    public string inputString => typedThisFrame;

    public Vector2 mousePosition { get; set; }

    /// <summary>Sets the raw state of a finger; the mouse's left button is finger 0.</summary>
    public void SetFinger(int fingerId, bool down, Vector2 position)
    {
        if ((uint)fingerId >= MaxFingers) return;
        fingers[fingerId].down = down;
        if (down) fingers[fingerId].position = position;
    }

    public void SetKey(KeyCode key, bool down) => keysNow[(int)key] = down;

    public void AddTypedChar(char c) => typed.Append(c);

    /// <summary>Derives this frame's touches and key edges from the raw state.</summary>
    public void Sample(float deltaTime)
    {
        Array.Copy(keysHeld, keysBefore, keysHeld.Length);
        Array.Copy(keysNow, keysHeld, keysNow.Length);
        typedThisFrame = typed.Length == 0 ? "" : typed.ToString();
        typed.Clear();

        touchCountValue = 0;
        for (var id = 0; id < MaxFingers; id++)
        {
            ref var f = ref fingers[id];
            if (!f.down && !f.wasDown) continue;
            TouchPhase phase;
            if (f.down && !f.wasDown) { phase = TouchPhase.Began; f.duration = 0f; f.lastPosition = f.position; }
            else if (!f.down) phase = TouchPhase.Ended;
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
            f.wasDown = f.down;
        }
    }

    public bool GetKey(KeyCode key) => keysHeld[(int)key];
    public bool GetKeyDown(KeyCode key) => keysHeld[(int)key] && !keysBefore[(int)key];
    public bool GetKeyUp(KeyCode key) => !keysHeld[(int)key] && keysBefore[(int)key];

    /// <summary>Releases every finger and key, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < MaxFingers; i++) fingers[i].down = false;
        Array.Clear(keysNow);
    }
}
