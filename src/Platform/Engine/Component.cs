namespace Platform.Engine;

/// <summary>
/// Behaviour attached to a game object. The lifecycle, written once here:
/// <list type="number">
/// <item><c>Awake</c> when the object first becomes active (after a whole scene or copy is built),</item>
/// <item><c>OnEnable</c> each time it becomes active and enabled,</item>
/// <item><c>Start</c> once, at the start of the next frame, before its first <c>Update</c>,</item>
/// <item><c>FixedUpdate</c> per fixed step, <c>Update</c> per frame, <c>LateUpdate</c> after all per-frame work,</item>
/// <item><c>OnDisable</c> when deactivated, disabled or destroyed, then <c>OnDestroy</c> at the end of the frame.</item>
/// </list>
/// Only the per-frame callbacks a subclass overrides are ever called. Deactivating the object stops its sequences.
/// </summary>
public abstract class Component
{
    bool enabledValue = true;

    internal GameObject? gameObjectOrNull;
    internal int id;
    internal bool awoken, started, enabledState, destroyedFlag;
    internal int runningSequences;

    public GameObject gameObject => gameObjectOrNull ?? throw new InvalidOperationException("The component is not attached.");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;

    /// <summary>An enabled component on an active object gets its callbacks.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            gameObjectOrNull?.world.Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledValue && gameObjectOrNull is { activeInHierarchy: true } && !destroyedFlag;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a copy made by Instantiate, after its references were remapped and before its Awake.</summary>
    protected internal virtual void OnCloned(Component original) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence owned by this component; its first step runs now, up to its first wait.</summary>
    public SequenceHandle StartSequence(IEnumerator<Wait> routine, string? name = null) =>
        gameObject.world.Sequences.Start(this, routine, name);

    /// <summary>Stops one sequence; a handle of a sequence that already ended does nothing.</summary>
    public void StopSequence(SequenceHandle handle) => gameObjectOrNull?.world.Sequences.Stop(handle);

    /// <summary>Stops every running sequence of this component started under <paramref name="name"/>.</summary>
    public void StopSequence(string name) => gameObjectOrNull?.world.Sequences.StopByName(this, name);

    public void StopAllSequences() => gameObjectOrNull?.world.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/> of game time; a pending call of the same <paramref name="name"/> on this component is replaced, never doubled.</summary>
    public void StartDelayedCall(string name, float seconds, Action call)
    {
        StopSequence(name);
        StartSequence(After(seconds, call), name);
    }

    static IEnumerator<Wait> After(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }

    public static void Destroy(GameObject? go) => GameObject.Destroy(go);
    public static void Destroy(Component? c) => GameObject.Destroy(c);
    public static GameObject Instantiate(GameObject template, Transform? parent = null) => GameObject.Instantiate(template, parent);

    /// <summary>A copy of the template's whole object, returning the copy's component that matches <paramref name="template"/>.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var copy = GameObject.Instantiate(template.gameObject, parent);
        return Cloner.Counterpart(template, copy);
    }

    public override string ToString() => gameObjectOrNull is null ? GetType().Name : $"{gameObjectOrNull.transform.GetPath()} ({GetType().Name})";
}
