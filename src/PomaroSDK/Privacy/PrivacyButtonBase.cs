using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>A button of the consent pop-ups: it listens to the button on its own object for as long as it lives.</summary>
public abstract class PrivacyButtonBase : Component
{
    public Button? button;

    public abstract void OnClick();

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.onClick.RemoveListener(OnClick);
}
