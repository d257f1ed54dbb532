namespace Lanternmoor.Engine;

/// <summary>The dragged pointer moved; the event's Delta is the movement since the last step.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
