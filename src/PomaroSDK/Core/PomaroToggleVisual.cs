using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The on/off look of a toggle in the SDK's pop-ups: a handle for each state and a background in the state's colour.</summary>
public sealed class PomaroToggleVisual : Component
{
    public GameObject? offHandle;
    public GameObject? onHandle;
    public Image? background;
    public Color offColor = new(0.74f, 0.75f, 0.78f, 1f);
    public Color onColor = new(0.16f, 0.62f, 0.36f, 1f);
    public Toggle? toggle;

    /// <summary>Shows the look of the state <paramref name="isOn"/>.</summary>
    public void OnToggleStateChange(bool isOn)
    {
        offHandle?.SetActive(!isOn);
        onHandle?.SetActive(isOn);
        if (background is not null) background.color = isOn ? onColor : offColor;
    }

    protected override void Awake()
    {
        toggle = GetComponent<Toggle>();
        toggle?.onValueChanged.AddListener(OnToggleStateChange);
    }

    protected override void OnEnable()
    {
        if (toggle is not null) OnToggleStateChange(toggle.isOn);
    }

    protected override void OnDestroy() => toggle?.onValueChanged.RemoveListener(OnToggleStateChange);
}
