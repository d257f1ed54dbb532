namespace Lanternmoor.Game;

/// <summary>The reminder of an event kind the game does not have.</summary>
public class SpellSpiritLoosePriorityModel : EventlessLoosePriorityModel
{
}
