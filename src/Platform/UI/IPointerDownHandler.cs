namespace Platform.UI;

/// <summary>Told when a finger goes down on this object (or on a child no one below handles).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
