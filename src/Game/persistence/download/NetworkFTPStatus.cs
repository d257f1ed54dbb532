namespace Lanternmoor.Game;

/// <summary>Outcome of a configuration file operation, carried by the scenario and difficulty load events.</summary>
public enum NetworkFTPStatus
{
    complete = 0,
    error = 1,
}
