namespace Lanternmoor.Game;

/// <summary>One event's place in the order of the lose window.</summary>
public class SpellSpiritLoosePriorityModel : ILoosePriorityModel
{
    public int PriorityIndex { get; private set; }

    public void SetPriorityIndex(int index) => PriorityIndex = index;
}
