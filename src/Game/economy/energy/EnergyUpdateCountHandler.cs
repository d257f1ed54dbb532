namespace Lanternmoor.Game;

/// <summary>Counts energy restorations; counts nothing yet.</summary>
public class EnergyUpdateCountHandler
{
}
