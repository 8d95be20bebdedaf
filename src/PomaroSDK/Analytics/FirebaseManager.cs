using Platform.Engine;
using Platform.Vendors.Firebase;

namespace PomaroInternal;

/// <summary>
/// Brings Firebase up once per process: the dependency check completes on a worker thread, and the
/// next frame on the main thread finishes the start-up and tells the listeners.
/// </summary>
public sealed class FirebaseManager : Component
{
    static bool isInitialized;
    static Action<bool>? onInitialisationComplete;

    public bool success;

    // Written by the worker's completion, read and cleared by the main thread.
    volatile bool doWaitOneFrameAfterInitilization;
    DependencyStatus status;

    /// <summary>True once Firebase is up.</summary>
    public static bool IsInitialized => isInitialized;

    /// <summary>Calls the listener at once with true when Firebase is up; otherwise when start-up ends.</summary>
    public static void AddOnInitializationComplete(Action<bool> listener)
    {
        if (isInitialized) listener(true);
        else onInitialisationComplete += listener;
    }

    protected override void Awake() => Initialize();

    /// <summary>Starts the dependency check; a second start after success only warns.</summary>
    public void Initialize()
    {
        if (isInitialized)
        {
            PomaroSDKLog.LogWarning("FirebaseManager : Initialize : FireBase is already initialized");
            return;
        }
        FirebaseApp.current.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            // Worker thread: only the outcome and the flag are written here; the outcome is logged
            // by the main thread, so no line of a finished run can arrive from a late worker.
            status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.Other;
            success = status == DependencyStatus.Available;
            doWaitOneFrameAfterInitilization = true;
        }, TaskScheduler.Default);
    }

    protected override void Update()
    {
        if (!doWaitOneFrameAfterInitilization || isInitialized) return;
        doWaitOneFrameAfterInitilization = false;
        if (success) PomaroSDKLog.Log("FirebaseManager : Initialize : Success");
        else PomaroSDKLog.LogError(string.Format("FirebaseManager : Initialize : Fail : Could not resolve all Firebase dependencies: {0}", status));
        PomaroSDKLog.Log("FirebaseManager : Initialization complete : " + success);
        FirebaseApp.current.logLevel = FirebaseLogLevel.Error;
        Crashlytics.current.IsCrashlyticsCollectionEnabled = true;
        isInitialized = success;
        var listeners = onInitialisationComplete;
        // A failed start-up is not retried, so its listeners are called this once and let go.
        onInitialisationComplete = null;
        listeners?.Invoke(success);
    }

    /// <summary>Forgets the process-wide start-up, so each test world starts Firebase afresh.</summary>
    internal static void ResetProcessState()
    {
        isInitialized = false;
        onInitialisationComplete = null;
    }
}
