namespace Lanternmoor.Engine;

/// <summary>A press landed on an object that can be dragged; the drag has not started.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
