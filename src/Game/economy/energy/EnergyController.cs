namespace Lanternmoor.Game;

/// <summary>Energy count, cost of a level, restoration and unlimited energy; holds no energy yet.</summary>
public class EnergyController
{
}
