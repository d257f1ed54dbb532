namespace Lanternmoor.Game;

/// <summary>One event's place in the order of the lose window.</summary>
public interface ILoosePriorityModel
{
    void SetPriorityIndex(int index);
}
