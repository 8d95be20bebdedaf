using Platform.Engine;

// The empty flags go by reference to one helper shared by the three queues; Volatile.Read and
// Volatile.Write keep every access to them volatile.
#pragma warning disable CS0420

namespace PomaroInternal;

/// <summary>
/// Carries actions from any thread to the main thread: three queues (per frame, after the frame,
/// fixed step), each locked only for the short append or swap, never while its actions run.
/// </summary>
public sealed class MainThreadExecuter : Component
{
    /// <summary>The live dispatcher, absent before <see cref="initMainThread"/>.</summary>
    public static MainThreadExecuter? instance;

    // Each class-wide list is also its queue's lock.
    static readonly List<Action> actionQueuesFrameFunc = new();
    static readonly List<Action> actionQueuesAfterFrameFunc = new();
    static readonly List<Action> actionQueuesFixedStepFunc = new();

    // True when the queue is known to be empty: the main thread skips the lock on it.
    static volatile bool noActionQueueToExecuteFrameFunc = true;
    static volatile bool noActionQueueToExecuteAfterFrameFunc = true;
    static volatile bool noActionQueueToExecuteFixedStepFunc = true;

    readonly List<Action> actionCopiedQueueFrameFunc = new();
    readonly List<Action> actionCopiedQueueAfterFrameFunc = new();
    readonly List<Action> actionCopiedQueueFixedStepFunc = new();

    /// <summary>Creates the dispatcher object once per process (hidden from the authoring tools unless <paramref name="visible"/>).</summary>
    public static void initMainThread(bool visible)
    {
        if (SdkSingleton.Live(instance) is not null || World.Current is null) return;
        var go = new GameObject("MainThreadExecuter");
        if (!visible) go.hideFlags = HideFlags.HideAndDontSave;
        GameObject.DontDestroyOnLoad(go);
        instance = go.AddComponent<MainThreadExecuter>();
    }

    /// <summary>Queues <paramref name="action"/> for the next per-frame pass; any thread.</summary>
    public static void executeInFrame(Action action) =>
        Enqueue(action, actionQueuesFrameFunc, ref noActionQueueToExecuteFrameFunc);

    /// <summary>Queues <paramref name="action"/> for the next pass after all per-frame work; any thread.</summary>
    public static void executeAfterFrame(Action action) =>
        Enqueue(action, actionQueuesAfterFrameFunc, ref noActionQueueToExecuteAfterFrameFunc);

    /// <summary>Queues <paramref name="action"/> for the next fixed step; any thread.</summary>
    public static void executeInFixedStep(Action action) =>
        Enqueue(action, actionQueuesFixedStepFunc, ref noActionQueueToExecuteFixedStepFunc);

    /// <summary>Starts <paramref name="routine"/> on the dispatcher's object in the next per-frame pass; nothing without a dispatcher.</summary>
    public static void executeRoutine(IEnumerator<Wait> routine)
    {
        if (SdkSingleton.Live(instance) is not { } dispatcher) return;
        executeInFrame(() => dispatcher.StartSequence(routine));
    }

    protected override void Awake() => GameObject.DontDestroyOnLoad(gameObject);

    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }

    protected override void Update() => RunFrameQueue();

    /// <summary>The per-frame pass: runs the batch queued since the last one.</summary>
    internal void RunFrameQueue() =>
        Drain(actionQueuesFrameFunc, ref noActionQueueToExecuteFrameFunc, actionCopiedQueueFrameFunc, "Update");

    protected override void LateUpdate() =>
        Drain(actionQueuesAfterFrameFunc, ref noActionQueueToExecuteAfterFrameFunc, actionCopiedQueueAfterFrameFunc, "LateUpdate");

    protected override void FixedUpdate() =>
        Drain(actionQueuesFixedStepFunc, ref noActionQueueToExecuteFixedStepFunc, actionCopiedQueueFixedStepFunc, "FixedUpdate");

    static void Enqueue(Action action, List<Action> queue, ref bool empty)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (queue)
        {
            queue.Add(action);
            Volatile.Write(ref empty, false);
        }
    }

    static void Drain(List<Action> queue, ref bool empty, List<Action> batch, string pass)
    {
        if (Volatile.Read(ref empty)) return;
        batch.Clear();
        lock (queue)
        {
            batch.AddRange(queue);
            queue.Clear();
            Volatile.Write(ref empty, true);
        }
        // A failing action ends its batch: the rest of it is dropped, the next pass runs as usual.
        try
        {
            for (var i = 0; i < batch.Count; i++) batch[i]();
        }
        catch (Exception e)
        {
            PomaroSDKLog.LogError("MainThreadExecuter : " + pass + " : A queued action failed; the rest of its batch is dropped : " + e);
        }
        finally { batch.Clear(); }
    }

    /// <summary>Forgets the dispatcher and everything queued (a fresh process in tests).</summary>
    internal static void Reset()
    {
        instance = null;
        foreach (var queue in new[] { actionQueuesFrameFunc, actionQueuesAfterFrameFunc, actionQueuesFixedStepFunc })
            lock (queue) queue.Clear();
        noActionQueueToExecuteFrameFunc = noActionQueueToExecuteAfterFrameFunc = noActionQueueToExecuteFixedStepFunc = true;
    }
}
