namespace Lanternmoor.Engine;

/// <summary>Pressed and released on the same object without a drag taking over.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
