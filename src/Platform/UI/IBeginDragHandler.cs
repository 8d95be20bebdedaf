namespace Platform.UI;

/// <summary>Told when a finger that went down on this object (or a child) has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
