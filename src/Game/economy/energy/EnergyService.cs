namespace Lanternmoor.Game;

/// <summary>Energy operations for the windows and offers; offers none yet.</summary>
public class EnergyService
{
}
