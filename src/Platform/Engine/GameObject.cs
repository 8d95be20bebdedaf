namespace Platform.Engine;

/// <summary>
/// A named node of the scene tree: a transform, an active flag and an ordered list of components.
/// Objects belong to the world that was current when they were made.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelfValue = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        world = World.Current ?? throw new InvalidOperationException("No world is current: create a World first.");
        transform = new Transform(this);
        world.AddRoot(this);
        if (parent is not null) Reparent(parent, -1);
    }

    public string name { get; set; }
    public Transform transform { get; }
    public World world { get; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    /// <summary>Flags for the authoring tools (hidden, not saved); harmless at run time.</summary>
    public HideFlags hideFlags { get; set; }

    /// <summary>True when the object's root is kept when another scene is loaded.</summary>
    public bool survivesSceneChanges => transform.root.gameObject.keptAcrossScenes;

    internal bool keptAcrossScenes;

    /// <summary>True once <see cref="Destroy(GameObject)"/> was called on this object or an ancestor.</summary>
    public bool destroyed { get; internal set; }

    public bool activeSelf => activeSelfValue;

    /// <summary>Active itself and every ancestor is active.</summary>
    public bool activeInHierarchy { get; private set; } = true;

    internal IReadOnlyList<Component> componentList => components;

    /// <summary>Turns the object on or off; components under it get OnEnable or OnDisable and lose their sequences.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value) return;
        activeSelfValue = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        var now = activeSelfValue && parentActive && !destroyed;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            // Parents come alive before their children, as they would in a scene load.
            world.Lifecycle.Activated(this);
            for (var i = 0; i < transform.childList.Count; i++) transform.childList[i].gameObject.RefreshActive();
        }
        else
        {
            for (var i = 0; i < transform.childList.Count; i++) transform.childList[i].gameObject.RefreshActive();
            world.Lifecycle.Deactivated(this);
        }
    }

    /// <summary>Adds a component; outside a scene load or copy it wakes at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component made elsewhere (a copy, or one built with an initialiser).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    internal void Attach(Component c)
    {
        if (c.gameObjectOrNull is not null) throw new InvalidOperationException("The component already belongs to an object.");
        c.gameObjectOrNull = this;
        components.Add(c);
        world.Lifecycle.Added(c);
    }

    internal void DetachComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyedFlag) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills <paramref name="results"/> with this object's components of type T (caller-owned list, no allocation).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.destroyedFlag) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.childList)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(GameObject go, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !go.activeInHierarchy) return;
            foreach (var c in go.components)
                if (c is T t && !c.destroyedFlag) list.Add(t);
            foreach (var child in go.transform.childList) Collect(child.gameObject, list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls the method named <paramref name="method"/> on every component of this object that has one; false when none has.</summary>
    public bool SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument);

    /// <summary>Marks the object and its subtree for removal at the end of the frame; a second call does nothing.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go is null || go.destroyed) return;
        go.world.Lifecycle.QueueDestroy(go);
    }

    public static void Destroy(Component? c)
    {
        if (c is null || c.destroyedFlag || c.gameObjectOrNull is null) return;
        c.gameObject.world.Lifecycle.QueueDestroy(c);
    }

    /// <summary>A deep copy of <paramref name="template"/>'s subtree, placed under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) => Cloner.Clone(template, parent);

    /// <summary>Keeps <paramref name="go"/>'s whole tree when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(GameObject? go)
    {
        if (go is null || go.destroyed) return;
        go.transform.root.gameObject.keptAcrossScenes = true;
    }

    /// <summary>The first active root-level or nested object with this name in the current world, or null.</summary>
    public static GameObject? Find(string name) => World.Current?.FindObject(name);

    internal void Reparent(Transform? newParent, int index)
    {
        if (newParent is not null && newParent.IsChildOf(transform))
            throw new InvalidOperationException("An object cannot be moved under itself.");
        var wasRoot = transform.parent is null;
        if (wasRoot) world.RemoveRoot(this);
        transform.AttachTo(newParent, index);
        if (newParent is null) world.InsertRoot(this, index);
        RefreshActive();
    }

    internal void MarkDestroyed()
    {
        destroyed = true;
        foreach (var child in transform.childList) child.gameObject.MarkDestroyed();
    }

    public override string ToString() => name;
}
