using Platform.Engine;
using Platform.UI;

namespace PomaroSDKSample;

/// <summary>A sample control: the button on its node calls <see cref="OnClick"/>.</summary>
public abstract class ButtonBase : Component
{
    public Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.onClick.RemoveListener(OnClick);

    public abstract void OnClick();
}
