/*
 * Takes MobileInput's results in two ways: gestures arrive through a listener, finger states are
 * polled. The listener is registered for each gesture kind while the component is enabled, and
 * rewrites the headline and history at once. LateUpdate, which runs after the Update that feeds
 * touches, hashes the finger answers, rewrites the finger text when the hash changes, and then
 * moves the marker.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;
using Vondral.Mobile;

namespace Vondral.Samples;

/// <summary>
/// Shows what <see cref="MobileInput"/> recognises and answers. Texts are rebuilt only when a
/// gesture happens or an answer changes; one-frame answers are kept as the frame they were last true.
/// </summary>
sealed class GestureSampleView : Component
{
    /// <summary>
    /// The two frame arrays below hold one entry per finger, so their lengths must change with this
    /// number.
    /// </summary>
    const int Fingers = 3;
    const int HistoryLength = 6;

    public Canvas? canvas;
    public Text? gestureText, historyText, fingerText;
    public Image? marker;

    readonly Queue<string> history = new();
    readonly StringBuilder builder = new();
    readonly int[] lastStarted = { -1, -1, -1 };
    /// <summary>
    /// Holds the frame after the lift, because IsFingerFrameRelease becomes true one frame later;
    /// -1 means no release seen.
    /// </summary>
    readonly int[] lastReleased = { -1, -1, -1 };
    Action<MobileGesture>? onGesture;
    int shownState;
    bool shown;

    protected override void OnEnable()
    {
        onGesture ??= OnGesture;
        for (var g = MobileGesture.SwipeLeft; g <= MobileGesture.DoubleTap; g++) MobileInput.RegisterGestureEvent(g, onGesture);
    }

    protected override void OnDisable()
    {
        if (onGesture is null) return;
        // MobileInput calls a listener once per registration, so leaving these in place would
        // double the history entries after the next enable.
        for (var g = MobileGesture.SwipeLeft; g <= MobileGesture.DoubleTap; g++) MobileInput.UnregisterCallback(g, onGesture);
    }

    void OnGesture(MobileGesture gesture)
    {
        // The gesture's own data is stored after its listeners run, so the position is the finger's current one.
        var at = MobileInput.GetCurrentFingerPosition(0);
        if (gestureText is not null) gestureText.text = gesture.ToString();
        // Swipes and double taps are raised while their touch is still recorded. A single tap
        // comes from the timer after the lift, so with finger 0 up it is listed near (0, 0).
        history.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{gesture} at frame {Time.frameCount} near ({at.X:0}, {at.Y:0})"));
        while (history.Count > HistoryLength) history.Dequeue();
        if (historyText is not null) historyText.text = string.Join("\n", history);
    }

    protected override void LateUpdate()
    {
        var frame = Time.frameCount;
        var state = new HashCode();
        state.Add(MobileInput.GetFingerPressCount());
        for (var f = 0; f < Fingers; f++)
        {
            if (MobileInput.StartedInteraction(f)) lastStarted[f] = frame;
            if (MobileInput.IsFingerFrameRelease(f)) lastReleased[f] = frame;
            state.Add(MobileInput.GetCurrentFingerPosition(f));
            state.Add(MobileInput.GetFingerFrameOffset(f));
            // Rounded to the tenths that are printed, so a resting finger does not force a rebuild
            // every frame: 1.22 s and 1.24 s both count as 1.2.
            state.Add(MathF.Round(MobileInput.PressTime(f), 1));
            state.Add(MobileInput.IsLongPress(f));
            state.Add(lastStarted[f]);
            state.Add(lastReleased[f]);
        }
        var now = state.ToHashCode();
        // The flag forces the first build even if the first hash happens to equal the initial 0.
        if (!shown || now != shownState)
        {
            shown = true;
            shownState = now;
            ShowFingers();
        }
        MoveMarker();
    }

    void ShowFingers()
    {
        if (fingerText is null) return;
        var b = builder.Clear();
        var c = CultureInfo.InvariantCulture;
        b.Append(c, $"Fingers down: {MobileInput.GetFingerPressCount()}\n");
        for (var f = 0; f < Fingers; f++)
        {
            var pos = MobileInput.GetCurrentFingerPosition(f);
            var fromStart = MobileInput.GetFingerOffsetFromStart(f);
            var step = MobileInput.GetFingerFrameOffset(f);
            b.Append(c, $"\nFinger {f}\n");
            b.Append(c, $"  position ({pos.X:0}, {pos.Y:0})   from start ({fromStart.X:0}, {fromStart.Y:0})\n");
            b.Append(c, $"  this frame ({step.X:0}, {step.Y:0})   pressed {MobileInput.PressTime(f):0.0} s");
            b.Append(MobileInput.IsLongPress(f) ? "   long press\n" : "\n");
            // A lift in frame 120 is stored as 121 and printed as 120; without one, -1 becomes -2
            // and Frame prints a dash.
            b.Append(c, $"  began at frame {Frame(lastStarted[f])}   released at frame {Frame(lastReleased[f] - 1)}\n");
        }
        fingerText.text = b.ToString();
    }

    static string Frame(int frame) => frame < 0 ? "-" : frame.ToString(CultureInfo.InvariantCulture);

    void MoveMarker()
    {
        if (marker is null || canvas is null) return;
        var down = MobileInput.gestureData.ContainsKey(0);
        marker.color = !down ? new Color(1f, 1f, 1f, 0f)
            : MobileInput.IsLongPress(0) ? new Color(1f, 0.6f, 0.2f, 0.9f)
            : new Color(0.4f, 0.8f, 1f, 0.9f);
        // Converts screen pixels to canvas units: at scale factor 2, pixel (400, 300) becomes
        // (200, 150).
        if (down) marker.rectTransform.anchoredPosition = MobileInput.GetCurrentFingerPosition(0) / canvas.scaleFactor;
    }
}
