using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The base of the emulation's ad views: a visual shown while the ad shows, and an optional mask that blocks touches to the game.</summary>
public abstract class PomaroEmulatedElement : Component
{
    public GameObject? visual;
    public GameObject? inputMask;
    public RectTransform? visualTransform;
    public EmulatedEvents? OnOpened, OnClosed, OnLoaded;

    /// <summary>Loaded and not yet closed.</summary>
    public bool IsReady { get; protected set; }

    protected override void Awake()
    {
        visualTransform = visual?.GetComponent<RectTransform>();
        visual?.SetActive(false);
        inputMask?.SetActive(false);
    }

    public virtual void Load()
    {
        IsReady = true;
        OnLoaded?.Invoke();
    }

    public virtual void Show()
    {
        OnOpened?.Invoke();
        visual?.SetActive(true);
        inputMask?.SetActive(true);
    }

    public virtual void Close()
    {
        OnClosed?.Invoke();
        IsReady = false;
        visual?.SetActive(false);
        inputMask?.SetActive(false);
    }
}
