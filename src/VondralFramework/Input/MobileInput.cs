using System.Numerics;
using Platform.Engine;
using EngineLog = Platform.Engine.Log;

namespace Vondral.Mobile;

/// <summary>
/// The touch-gesture recogniser: records the path of every finger, asks <see cref="gestureRecognizers"/>
/// in order whether the paths make a gesture and calls the gesture's listeners. Also answers polling
/// questions about fingers. All state is class-wide; <see cref="Mobile_Input"/> feeds it every frame.
/// </summary>
public static partial class MobileInput
{
    const string Tag = "Mobile_Input";

    /// <summary>Both coordinates the lowest finite float: what a gesture position query returns without one.</summary>
    static readonly Vector2 nullVector2 = new(float.MinValue, float.MinValue);

    public const int gestureCount = 6;
    public static float swipeDistanceThreshold = 50f;
    public static float swipeDistanceDetection = 35f;
    public static float doubleTapMaxBetweenDuration = 0.2f;
    public static float tapMaxDuration = 0.15f;
    public static int maxFinger = 3;
    public static float longPressMinDuration = 0.3f;

    /// <summary>The last gesture raised (6: none yet).</summary>
    public static int gesturePerformed = gestureCount;

    /// <summary>The frame number of the last gesture raised.</summary>
    public static int frameRegistered;

    /// <summary>Per gesture kind, the touches of its last occurrence (a slot is null when no touch could be bound to it).</summary>
    public static GestureData?[][] lastGestureData = NewLastGestureData();

    /// <summary>Per finger id 0–4, the frame number of its last release (-1: never).</summary>
    public static int[] fingerLastTouchedFrame = { -1, -1, -1, -1, -1 };

    public static List<Gesture> gestureRecognizers = new();
    public static List<Action<MobileGesture>>[] gestureEvents = NewGestureEvents();
    public static Dictionary<int, GestureData> gestureData = new();
    public static Dictionary<int, GestureData> cachedGestureData = new();

    // Snapshots of the touches in progress, one reused array per touch count: feeding moves allocates nothing.
    static GestureData[][] snapshots = Array.Empty<GestureData[]>();

    /// <summary>Adds a recogniser of exactly type T at the end of the list, unless one is already there.</summary>
    public static void RegisterGesture<T>() where T : Gesture, new()
    {
        foreach (var g in gestureRecognizers)
            if (g.GetType() == typeof(T)) return;
        gestureRecognizers.Add(new T());
    }

    public static void RegisterDefaultGestures()
    {
        RegisterGesture<SwipeGesture>();
        RegisterGesture<TapGesture>();
    }

    /// <summary>Adds a listener of <paramref name="gesture"/>; adding one twice calls it twice.</summary>
    public static void RegisterGestureEvent(MobileGesture gesture, Action<MobileGesture> listener)
    {
        if ((uint)gesture < gestureCount) gestureEvents[(int)gesture].Add(listener);
    }

    public static void UnregisterCallback(MobileGesture gesture, Action<MobileGesture> listener)
    {
        if ((uint)gesture < gestureCount) gestureEvents[(int)gesture].Remove(listener);
    }

    /// <summary>Calls the gesture's listeners with the gesture; a listener that fails is logged and the others still run.</summary>
    public static void CallGestureCallback(MobileGesture gesture)
    {
        if ((uint)gesture >= gestureCount) return;
        var list = gestureEvents[(int)gesture];
        if (list.Count == 0) return;
        // A listener may add or remove listeners while they are called.
        foreach (var listener in list.ToArray())
        {
            try { listener(gesture); }
            catch (Exception e) { EngineLog.Error("MobileInput : " + gesture + " listener failed: " + e); }
        }
    }

    /// <summary>A finger went down at <paramref name="position"/> (screen pixels).</summary>
    public static void StartTouchInteraction(Vector2 position, int fingerId)
    {
        if (gestureData.ContainsKey(fingerId))
        {
            Log.Error(Tag, "StartTouchInteraction : There is already a touch interaction performing with fingerid:" + fingerId);
            return;
        }
        var touch = new GestureData { fingerId = fingerId, status = GestureStatus.Starting, timeStart = Time.realtimeSinceStartup };
        touch.positions.Add(position);
        gestureData[fingerId] = touch;
        for (var i = 0; i < gestureRecognizers.Count; i++) gestureRecognizers[i].OnGestureStarted();
    }

    /// <summary>A finger moved or rested; recognisers that work while fingers move are asked.</summary>
    public static void ContinueTouchInteraction(Vector2 position, int fingerId)
    {
        if (!gestureData.TryGetValue(fingerId, out var touch))
        {
            Log.Error(Tag, "ContinueTouchInteraction : There is no touch interaction performing with fingerid:" + fingerId);
            return;
        }
        touch.positions.Add(position);
        touch.status = GestureStatus.Performing;
        var snapshot = Snapshot();
        for (var i = 0; i < gestureRecognizers.Count; i++)
        {
            var recognizer = gestureRecognizers[i];
            if (recognizer.shouldFinish) continue;
            if (recognizer.RecognizeGesture(snapshot, out var type, out var data))
            {
                Raise(type, data, snapshot);
                return;
            }
        }
    }

    /// <summary>A finger went up; every recogniser is asked until one recognises its gesture.</summary>
    public static void FinishTouchInteraction(Vector2 position, int fingerId)
    {
        if (!gestureData.TryGetValue(fingerId, out var touch))
        {
            Log.Error(Tag, "FinishTouchInteraction : There is no touch interaction performing with fingerid:" + fingerId);
            return;
        }
        touch.positions.Add(position);
        touch.status = GestureStatus.Finished;
        touch.timeEnd = Time.realtimeSinceStartup;
        var snapshot = Snapshot();
        for (var i = 0; i < gestureRecognizers.Count; i++)
        {
            var recognizer = gestureRecognizers[i];
            if (recognizer.RecognizeGesture(snapshot, out var type, out var data))
            {
                Raise(type, data, snapshot);
                break;
            }
            recognizer.OnGestureFinished();
        }
        cachedGestureData[fingerId] = touch;
        // Only ids 0–4 have a release slot; higher ids are not recorded.
        if ((uint)fingerId < (uint)fingerLastTouchedFrame.Length) fingerLastTouchedFrame[fingerId] = Time.frameCount;
        gestureData.Remove(fingerId);
    }

    /// <summary>Advances the timer of every recogniser that ticks.</summary>
    public static void Tick(float elapsed)
    {
        for (var i = 0; i < gestureRecognizers.Count; i++)
        {
            var recognizer = gestureRecognizers[i];
            if (recognizer.shouldTick) recognizer.OnUpdate(elapsed);
        }
    }

    /// <summary>Raises a gesture decided outside the touch callbacks, bound to the given fingers' touches.</summary>
    public static void RaiseGestureEvent(MobileGesture gesture, params int[] fingerIds)
    {
        gesturePerformed = (int)gesture;
        CallGestureCallback(gesture);
        frameRegistered = Time.frameCount;
        var data = new GestureData?[fingerIds.Length];
        for (var i = 0; i < fingerIds.Length; i++)
        {
            if (gestureData.TryGetValue(fingerIds[i], out var touch) || cachedGestureData.TryGetValue(fingerIds[i], out touch))
                data[i] = touch;
            else
                Log.Error(Tag, "Unable to bind specific data to the Raised Gesture event");
        }
        if ((uint)gesture < gestureCount) lastGestureData[(int)gesture] = data;
    }

    // The listeners run before the last gesture's data and frame change: during a listener they still describe the previous one.
    static void Raise(MobileGesture type, GestureData[] data, GestureData[] snapshot)
    {
        gesturePerformed = (int)type;
        CallGestureCallback(type);
        frameRegistered = Time.frameCount;
        if ((uint)type < gestureCount) lastGestureData[(int)type] = ReferenceEquals(data, snapshot) ? (GestureData[])data.Clone() : data;
    }

    static GestureData[] Snapshot()
    {
        var count = gestureData.Count;
        if (count >= snapshots.Length)
        {
            var grown = new GestureData[count + 1][];
            Array.Copy(snapshots, grown, snapshots.Length);
            for (var i = snapshots.Length; i < grown.Length; i++) grown[i] = new GestureData[i];
            snapshots = grown;
        }
        var snapshot = snapshots[count];
        var n = 0;
        foreach (var touch in gestureData.Values) snapshot[n++] = touch;
        return snapshot;
    }

    static GestureData?[][] NewLastGestureData()
    {
        var a = new GestureData?[gestureCount][];
        for (var i = 0; i < a.Length; i++) a[i] = Array.Empty<GestureData>();
        return a;
    }

    static List<Action<MobileGesture>>[] NewGestureEvents()
    {
        var a = new List<Action<MobileGesture>>[gestureCount];
        for (var i = 0; i < a.Length; i++) a[i] = new List<Action<MobileGesture>>();
        return a;
    }
}
