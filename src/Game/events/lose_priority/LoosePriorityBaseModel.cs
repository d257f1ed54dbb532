namespace Lanternmoor.Game;

/// <summary>What every event's reminder model shares: its place in the order, 0 until the file gives one.</summary>
public abstract class LoosePriorityBaseModel : ILoosePriorityModel
{
    public int LoosePriorityIndex { get; private set; }

    public void SetPriorityIndex(int index) => LoosePriorityIndex = index;
}
