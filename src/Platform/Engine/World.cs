namespace Platform.Engine;

/// <summary>
/// The running scene: its root objects, the component lifecycle, the sequences, time and the
/// services of the platform. One frame, in order:
/// <list type="number">
/// <item>input is sampled (by the host) and the input systems step;</item>
/// <item>Start of new components, then FixedUpdate as often as the fixed step fits into the game time;</item>
/// <item>Update;</item>
/// <item>sequences whose wait is over resume;</item>
/// <item>animators advance;</item>
/// <item>LateUpdate;</item>
/// <item>deferred destruction, then, if the preferences changed, a snapshot goes to their writer;</item>
/// <item>the host draws (outside this class);</item>
/// <item>sequences waiting for the end of the frame resume (<see cref="EndFrame"/>).</item>
/// </list>
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? threadCurrent;
    static World? globalCurrent;

    readonly List<GameObject> roots = new();
    readonly List<IFrameStep>[] steps = { new(), new(), new() };
    double fixedAccumulator;

    public World(WorldOptions? options = null)
    {
        this.options = options ?? new WorldOptions();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        fixedDeltaTime = this.options.fixedDeltaTime;
        MakeCurrent();
    }

    /// <summary>The world that game code on this thread talks to (the last one made or made current).</summary>
    public static World? Current => threadCurrent ?? globalCurrent;

    public WorldOptions options { get; }
    internal Lifecycle Lifecycle { get; }
    public SequenceScheduler Sequences { get; }
    public HostSettings settings { get; } = new();

    /// <summary>This frame's touches and keys; the host feeds it before each <see cref="Update"/>.</summary>
    public Platform.Input.InputState input { get; } = new();

    /// <summary>The preference store; a snapshot goes to its background writer at the end of every frame that changed it.</summary>
    public Platform.Storage.PreferenceStore prefs { get; set; } = new();

    /// <summary>Screen size, density and safe area, as the host reports them.</summary>
    public Platform.Device.ScreenState screen { get; } = new();

    /// <summary>Services keyed by type: the preference store, input, screen, mixer… set by the host or a test.</summary>
    public ServiceRegistry services { get; } = new();

    /// <summary>Text messages posted from any thread, delivered to named objects at the start of the next frame.</summary>
    public MessageInbox messages { get; } = new();

    internal readonly List<Action> buildScenes = new();
    internal int activeSceneIndex = -1;
    internal int pendingSceneIndex = -1;

    public long frameCount { get; private set; }
    public long fixedStepCount { get; private set; }
    public double time { get; private set; }
    public double unscaledTime { get; private set; }

    /// <summary>Unscaled time rounded down to the fixed step: the clock analytics measure games with.</summary>
    public double fixedUnscaledTime => Math.Floor(unscaledTime / fixedDeltaTime + 1e-9) * fixedDeltaTime;
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float fixedDeltaTime { get; set; }
    public float timeScale { get; set; } = 1f;
    public bool quitRequested { get; set; }
    internal bool inFixedStep { get; private set; }
    internal bool inEndOfFrame { get; private set; }

    /// <summary>Raised after destruction at the end of every frame's update (the preference store saves here).</summary>
    public event Action? frameUpdated;

    /// <summary>Raised once when the application quits, before the preferences are saved for the last time.</summary>
    public event Action? applicationQuitting;

    bool quitNotified;

    /// <summary>Tells the world the application is quitting (the host calls it once, however the run ends).</summary>
    public void NotifyApplicationQuit()
    {
        if (quitNotified) return;
        quitNotified = true;
        MakeCurrent();
        if (applicationQuitting is null) return;
        // Each handler on its own: one that fails must not keep the others from their last work.
        foreach (Action handler in applicationQuitting.GetInvocationList())
        {
            try { handler(); }
            catch (Exception e) { Log.Error($"A quit handler failed: {e}"); }
        }
    }

    public IReadOnlyList<GameObject> rootObjects => roots;

    public void MakeCurrent()
    {
        threadCurrent = this;
        globalCurrent = this;
    }

    /// <summary>Builds a scene: everything made inside <paramref name="build"/> exists with its values before any Awake runs.</summary>
    public void Load(Action build)
    {
        MakeCurrent();
        // The first scene loaded is build index 0 unless the app listed its scenes before.
        if (buildScenes.Count == 0) buildScenes.Add(build);
        if (activeSceneIndex < 0) activeSceneIndex = buildScenes.IndexOf(build);
        Lifecycle.BeginBatch();
        try { build(); }
        finally { Lifecycle.EndBatch(); }
    }

    /// <summary>Adds a system stepped at <paramref name="point"/> of every frame.</summary>
    public void AddStep(FramePoint point, IFrameStep step)
    {
        var list = steps[(int)point];
        if (!list.Contains(step)) list.Add(step);
    }

    public void RemoveStep(FramePoint point, IFrameStep step) => steps[(int)point].Remove(step);

    /// <summary>One whole frame of <paramref name="realDeltaTime"/> seconds, headless: update, then end of frame.</summary>
    public void Step(float realDeltaTime)
    {
        Update(realDeltaTime);
        EndFrame();
    }

    /// <summary>Steps 1 to 7 of a frame. The host draws after this and then calls <see cref="EndFrame"/>.</summary>
    public void Update(float realDeltaTime)
    {
        MakeCurrent();
        var dt = Math.Clamp(realDeltaTime, 0f, options.maxDeltaTime);
        frameCount++;
        unscaledDeltaTime = dt;
        deltaTime = dt * timeScale;
        unscaledTime += dt;
        time += deltaTime;

        input.Sample(dt);
        messages.Deliver(this);
        RunSteps(FramePoint.Input, dt);
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.RunUpdates();
        Sequences.Resume(SequenceScheduler.Phase.Frame);
        RunSteps(FramePoint.Animation, deltaTime);
        Lifecycle.RunLateUpdates();
        RunSteps(FramePoint.AfterLateUpdate, dt);
        Lifecycle.FlushDestroyed();
        if (pendingSceneIndex >= 0) LoadPendingScene();
        try { prefs.SaveIfDirty(); }
        catch (Exception e) { Log.Error($"Preferences could not be saved: {e}"); }
        frameUpdated?.Invoke();
    }

    /// <summary>Step 9: sequences waiting for the end of the frame resume; destruction they cause is applied.</summary>
    public void EndFrame()
    {
        inEndOfFrame = true;
        try { Sequences.Resume(SequenceScheduler.Phase.EndOfFrame); }
        finally { inEndOfFrame = false; }
        Lifecycle.FlushDestroyed();
    }

    // Everything but the objects kept across scenes goes; then the scene is built again from its builder.
    void LoadPendingScene()
    {
        var index = pendingSceneIndex;
        pendingSceneIndex = -1;
        var leaving = new List<GameObject>();
        foreach (var r in roots) if (!r.keptAcrossScenes) leaving.Add(r);
        foreach (var r in leaving) GameObject.Destroy(r);
        Lifecycle.FlushDestroyed();
        activeSceneIndex = index;
        try { Load(buildScenes[index]); }
        catch (Exception e) { Log.Error($"Loading the scene with build index {index} failed: {e}"); }
    }

    void RunFixedSteps()
    {
        fixedAccumulator += deltaTime;
        var stepsThisFrame = 0;
        while (fixedAccumulator + 1e-7 >= fixedDeltaTime && stepsThisFrame < options.maxFixedStepsPerFrame)
        {
            fixedAccumulator -= fixedDeltaTime;
            stepsThisFrame++;
            fixedStepCount++;
            inFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdates();
                Sequences.Resume(SequenceScheduler.Phase.FixedStep);
            }
            finally { inFixedStep = false; }
        }
        if (stepsThisFrame == options.maxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, fixedDeltaTime);
    }

    void RunSteps(FramePoint point, float dt)
    {
        var list = steps[(int)point];
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i].Step(dt); }
            catch (Exception e) { Log.Error($"{list[i].GetType().Name} failed at {point}: {e}"); }
        }
    }

    /// <summary>The object at a path of names from a root ("Canvas/Panel/Button"), or null.</summary>
    public GameObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.name != rootName || r.destroyed) continue;
            if (slash < 0) return r;
            var t = r.transform.Find(path[(slash + 1)..]);
            if (t is not null && !t.gameObject.destroyed) return t.gameObject;
        }
        return null;
    }

    /// <summary>The first active object with this name anywhere in the tree, or null.</summary>
    public GameObject? FindObject(string name)
    {
        foreach (var r in roots)
        {
            var found = FindIn(r.transform, name);
            if (found is not null) return found;
        }
        return null;

        static GameObject? FindIn(Transform t, string name)
        {
            if (!t.gameObject.activeInHierarchy) return null;
            if (t.name == name) return t.gameObject;
            for (var i = 0; i < t.childCount; i++)
            {
                var f = FindIn(t.GetChild(i), name);
                if (f is not null) return f;
            }
            return null;
        }
    }

    /// <summary>Every component of type T in the world, active or not (tests, tools and the host's drawing).</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var r in roots) Collect(r.transform, results, includeInactive);

        static void Collect(Transform t, List<T> results, bool includeInactive)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) return;
            var list = t.gameObject.componentList;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T x && !list[i].destroyedFlag) results.Add(x);
            for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), results, includeInactive);
        }
    }

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal bool HasRoot(GameObject go) => roots.Contains(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void InsertRoot(GameObject go, int index)
    {
        if (index < 0 || index > roots.Count) roots.Add(go);
        else roots.Insert(index, go);
    }

    /// <summary>Ends the world: its preference changes are written (and waited for) before its services go.</summary>
    public void Dispose()
    {
        prefs.Flush();
        services.DisposeAll();
        if (threadCurrent == this) threadCurrent = null;
        if (globalCurrent == this) globalCurrent = null;
    }
}
