namespace Lanternmoor.Game;

/// <summary>One event's place in the order of the lose window; smaller places come first.</summary>
public interface ILoosePriorityModel
{
    int LoosePriorityIndex { get; }

    void SetPriorityIndex(int index);
}
