namespace Platform.UI;

/// <summary>Told when the finger that went down on this object lifts, wherever it is, or when a drag takes it over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
