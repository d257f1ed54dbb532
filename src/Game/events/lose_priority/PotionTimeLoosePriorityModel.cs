namespace Lanternmoor.Game;

/// <summary>The lose window's reminder of one event kind.</summary>
public class PotionTimeLoosePriorityModel : LoosePriorityBaseModel
{
}
