using Platform.Engine;
using Platform.UI;

namespace Wheelstand.Services;

/// <summary>Makes the button on its object interactable when an authored event asks.</summary>
public sealed class SetInteractable : Component
{
    Button? button;

    protected override void Start() => button = GetComponent<Button>();

    public void SetInteractableTrue()
    {
        if (button is not null) button.interactable = true;
    }
}
