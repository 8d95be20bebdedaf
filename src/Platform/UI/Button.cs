namespace Platform.UI;

/// <summary>A control that raises <see cref="onClick"/> when tapped (press and release on it) or sent a click, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !interactable) return;
        onClick.Invoke();
    }

    protected internal override void OnCloned(Platform.Engine.Component original) => onClick = onClick.CopyForClone();
}
