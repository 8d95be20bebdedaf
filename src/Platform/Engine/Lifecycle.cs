/*
 * Turns attaching, activating, enabling and destroying into component callbacks. Added, Activated
 * and EnabledChanged lead to Wake and Enable, which queue a component for RunStarts; only after
 * its Start does it join the per-frame lists that Run walks. Progress is kept in flags on the
 * component itself (awoken, enabledState, started, destroyedFlag), and they are set before the
 * matching callback so that re-entrant calls find them up to date. Destruction only marks and
 * queues; FlushDestroyed does the removal later. BeginBatch and EndBatch must be paired, or new
 * components stay asleep.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>
/// Drives every component through its lifecycle (see <see cref="Component"/>) and holds the
/// per-callback lists, so a component pays only for the callbacks it overrides.
/// </summary>
sealed class Lifecycle
{
    [Flags]
    enum Overrides { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4 }

    /// <summary>
    /// Shared by all instances, so the reflection in Declares is not repeated for each component of
    /// a type.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Overrides> overrideCache = new();

    readonly World world;
    readonly CallbackList updates = new(), lateUpdates = new(), fixedUpdates = new();
    readonly List<Component> toStart = new();
    readonly List<Component> toAwake = new();
    /// <summary>
    /// Each queue has a spare: FlushDestroyed walks one list while QueueDestroy fills the other.
    /// </summary>
    List<GameObject> destroyObjects = new(), destroyingObjects = new();
    List<Component> destroyComponents = new(), destroyingComponents = new();
    /// <summary>
    /// Counts nested batches. With two open, the first EndBatch leaves 1 and returns; the second
    /// reaches 0 and wakes the waiting components.
    /// </summary>
    int batchDepth;
    int nextId = 1;

    public Lifecycle(World world) => this.world = world;

    public int updateCount => updates.Count;

    /// <summary>While a batch is open (a scene load or a copy), new components wait to wake until it closes.</summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Everything built in the batch exists with its values before the first Awake.
        for (var i = 0; i < toAwake.Count; i++)
        {
            // Indexed, because an Awake may open and close its own batch, which changes and clears
            // this list during the loop. Components on inactive objects are dropped here and woken
            // later by Activated.
            var c = toAwake[i];
            if (!c.destroyedFlag && c.gameObject.activeInHierarchy) Wake(c);
        }
        toAwake.Clear();
    }

    public void Added(Component c)
    {
        c.id = nextId++;
        if (batchDepth > 0) { toAwake.Add(c); return; }
        if (c.gameObject.activeInHierarchy) Wake(c);
    }

    /// <summary>
    /// Runs Awake at most once per component; on later activations only the enabling part is left
    /// to do.
    /// </summary>
    void Wake(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, static x => x.Awake(), "Awake");
            // Awake may have destroyed its own component, and then OnEnable must not follow. The
            // next line rereads the state because Awake may also have disabled the component or
            // deactivated the object.
            if (c.destroyedFlag) return;
        }
        if (c.enabled && c.gameObject.activeInHierarchy) Enable(c);
    }

    public void Activated(GameObject go)
    {
        if (batchDepth > 0) return; // the batch wakes them when it closes
        var list = go.componentList;
        // An Awake may add components to this same object. They wake on being added, and when the
        // loop reaches them Wake finds nothing left to do.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.destroyedFlag) Wake(c);
        }
    }

    public void Deactivated(GameObject go)
    {
        var list = go.componentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Checked apart from enabledState, because a disabled component can still own running
            // sequences: Disable does not stop them.
            if (c.runningSequences > 0) world.Sequences.StopAll(c);
            if (c.enabledState) Disable(c);
        }
    }

    public void EnabledChanged(Component c)
    {
        if (c.destroyedFlag || !c.gameObject.activeInHierarchy) return;
        if (c.enabled)
        {
            // A component not yet awoken while a batch is open is left to EndBatch, which reads
            // its enabled value then.
            if (!c.awoken) { if (batchDepth == 0) Wake(c); }
            else Enable(c);
        }
        else if (c.enabledState) Disable(c);
    }

    void Enable(Component c)
    {
        if (c.enabledState) return;
        c.enabledState = true;
        Call(c, static x => x.OnEnable(), "OnEnable");
        // OnEnable may have disabled the component again; going on would queue or register one
        // that is already off.
        if (!c.enabledState) return;
        // One disabled and enabled again before its Start is queued twice; RunStarts skips the
        // second entry by its started flag.
        if (!c.started) toStart.Add(c);
        else Register(c);
    }

    void Disable(Component c)
    {
        if (!c.enabledState) return;
        // Cleared first, so Run skips the component even in a pass already under way, and a nested
        // Disable returns at once.
        c.enabledState = false;
        Unregister(c);
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    void Register(Component c)
    {
        var o = OverridesOf(c.GetType());
        if ((o & Overrides.Update) != 0) updates.Add(c);
        if ((o & Overrides.LateUpdate) != 0) lateUpdates.Add(c);
        if ((o & Overrides.FixedUpdate) != 0) fixedUpdates.Add(c);
    }

    /// <summary>
    /// Also reached for a component disabled before its Start, which was not registered yet.
    /// </summary>
    void Unregister(Component c)
    {
        var o = OverridesOf(c.GetType());
        if ((o & Overrides.Update) != 0) updates.Remove(c);
        if ((o & Overrides.LateUpdate) != 0) lateUpdates.Remove(c);
        if ((o & Overrides.FixedUpdate) != 0) fixedUpdates.Remove(c);
    }

    /// <summary>Start of every enabled component that has not started, then its per-frame callbacks begin.</summary>
    public void RunStarts()
    {
        // A Start may enable more components: they start in this same pass.
        for (var i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.started || c.destroyedFlag || c.gameObject.destroyed || !c.enabledState) continue;
            // Set before the call, so a Start that throws is logged and not tried again, and the
            // per-frame callbacks still begin.
            c.started = true;
            Call(c, static x => x.Start(), "Start");
            // If Start disabled its own component, registering is left to the next Enable.
            if (c.enabledState && !c.destroyedFlag) Register(c);
        }
        toStart.Clear();
    }

    public void RunUpdates() => Run(updates, 0);
    public void RunLateUpdates() => Run(lateUpdates, 1);
    public void RunFixedUpdates() => Run(fixedUpdates, 2);

    void Run(CallbackList list, int which)
    {
        if (list.Count == 0) return;
        list.BeginPass();
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                // Destroying an object marks the objects of its subtree but not their components'
                // destroyedFlag, so the owner's flag is tested too.
                if (c is null || !c.enabledState || c.destroyedFlag || c.gameObjectOrNull!.destroyed) continue;
                // Caught per component, so the rest of the pass goes on. The failing one stays
                // registered and is called again in the next pass.
                try
                {
                    switch (which)
                    {
                        case 0: c.Update(); break;
                        case 1: c.LateUpdate(); break;
                        default: c.FixedUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    Log.Error($"{(which == 0 ? "Update" : which == 1 ? "LateUpdate" : "FixedUpdate")} of {c} failed: {e}");
                }
            }
        }
        finally { list.EndPass(); }
    }

    /// <summary>
    /// The whole subtree is marked now, but only its top is queued; RemoveTree reaches the
    /// descendants.
    /// </summary>
    public void QueueDestroy(GameObject go)
    {
        go.MarkDestroyed();
        destroyObjects.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        // Hides the component from lookups and callbacks at once, while OnDisable and OnDestroy
        // wait for FlushDestroyed.
        c.destroyedFlag = true;
        destroyComponents.Add(c);
    }

    /// <summary>Removes what was destroyed this frame; repeats while OnDestroy handlers destroy more.</summary>
    public void FlushDestroyed()
    {
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            // Swap in the spare lists so OnDestroy handlers can queue more without allocating.
            (destroyingComponents, destroyComponents) = (destroyComponents, destroyingComponents);
            foreach (var c in destroyingComponents) Remove(c);
            destroyingComponents.Clear();
            (destroyingObjects, destroyObjects) = (destroyObjects, destroyingObjects);
            foreach (var go in destroyingObjects) RemoveTree(go);
            destroyingObjects.Clear();
        }
    }

    void RemoveTree(GameObject go)
    {
        // Backwards, because each child detaches itself from this object as it is removed.
        // Children go before their parent's own components, and of components A and B, B gets
        // OnDestroy first.
        for (var i = go.transform.childCount - 1; i >= 0; i--) RemoveTree(go.transform.GetChild(i).gameObject);
        var list = go.componentList;
        for (var i = list.Count - 1; i >= 0; i--) Remove(list[i]);
        if (go.transform.parent is null) world.RemoveRoot(go);
        else go.transform.AttachTo(null, -1);
    }

    void Remove(Component c)
    {
        if (c.gameObjectOrNull is null) return;
        c.destroyedFlag = true;
        if (c.runningSequences > 0) world.Sequences.StopAll(c);
        if (c.enabledState) Disable(c);
        // A component that was never awake gets no OnDestroy. One that was enabled has had
        // OnDisable just before.
        if (c.awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        c.gameObject.DetachComponent(c);
    }

    static void Call(Component c, Action<Component> callback, string what)
    {
        try { callback(c); }
        catch (Exception e) { Log.Error($"{what} of {c} failed: {e}"); }
    }

    static Overrides OverridesOf(Type t) => overrideCache.GetOrAdd(t, static type =>
    {
        var o = Overrides.None;
        if (Declares(type, nameof(Component.Update))) o |= Overrides.Update;
        if (Declares(type, nameof(Component.LateUpdate))) o |= Overrides.LateUpdate;
        if (Declares(type, nameof(Component.FixedUpdate))) o |= Overrides.FixedUpdate;
        return o;
    });

    /// <summary>
    /// An override inherited from a class in between counts too: if A overrides Update and B
    /// derives from A without doing so, B's Update is declared by A, not Component.
    /// </summary>
    static bool Declares(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
