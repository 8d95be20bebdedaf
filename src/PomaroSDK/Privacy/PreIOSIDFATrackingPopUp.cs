using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>The small pop-up shown before the system's tracking question; its button closes it for good.</summary>
public sealed class PreIOSIDFATrackingPopUp : Component
{
    public Button? okButton;

    protected override void Awake() => okButton?.onClick.AddListener(OnOk);

    protected override void OnDestroy() => okButton?.onClick.RemoveListener(OnOk);

    void OnOk() => Destroy(gameObject);
}
