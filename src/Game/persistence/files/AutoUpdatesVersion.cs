namespace Lanternmoor.Game;

/// <summary>Compares the application version with the configuration's; has nothing to compare yet.</summary>
public class AutoUpdatesVersion
{
}
