namespace Lanternmoor.Game;

/// <summary>One event's mark in the event bubble.</summary>
public interface IEventBubbleElement
{
    void Construct(bool isOneShotLevel, IRunningLevel? levelModel);

    void DisplayBubbleElement();

    void SetElementSize(Vector2 size);
}
