namespace Lanternmoor.Engine;

/// <summary>The pointer was pressed over the object (the nearest handler up the hierarchy gets it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
