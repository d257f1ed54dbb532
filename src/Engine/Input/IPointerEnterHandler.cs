namespace Lanternmoor.Engine;

/// <summary>The pointer came over the object (or a child of it).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
