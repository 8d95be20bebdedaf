namespace Platform.UI;

/// <summary>Told when a finger lifts over the object it went down on, without having dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
