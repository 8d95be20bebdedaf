using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>A scene that opens the mediation SDK's test suite at once (the banner hidden) and again at each press of its button.</summary>
public sealed class MediationDebuggerScene : Component
{
    public Button? reCallDebuggerButton;

    protected override void Awake() => Pomaro.PomaroSDK.HideBanner();

    protected override void Start()
    {
        reCallDebuggerButton?.onClick.AddListener(ShowDebugger);
        ShowDebugger();
    }

    protected override void OnDestroy() => reCallDebuggerButton?.onClick.RemoveListener(ShowDebugger);

    public void ShowDebugger()
    {
        Log.Info("Call");
        PomaroAdsManager.Instance?.ShowMediationTestSuite();
    }
}
