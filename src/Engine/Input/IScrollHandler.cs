namespace Lanternmoor.Engine;

/// <summary>The wheel turned over the object; ScrollDelta holds the turn.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
