using Platform.Engine;

namespace Platform.UI;

/// <summary>Passes pointer events on this object to listeners, for controls that are not buttons (a back arrow, a backdrop that closes a pop-up).</summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UIEvent<PointerEventData> onPointerDown = new();
    public UIEvent<PointerEventData> onPointerUp = new();
    public UIEvent<PointerEventData> onPointerClick = new();

    public void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => onPointerClick.Invoke(eventData);

    protected internal override void OnCloned(Component original)
    {
        onPointerDown = onPointerDown.CopyForClone();
        onPointerUp = onPointerUp.CopyForClone();
        onPointerClick = onPointerClick.CopyForClone();
    }
}
