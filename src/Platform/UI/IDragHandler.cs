namespace Platform.UI;

/// <summary>Told each frame the dragging finger moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
