namespace Lanternmoor.Game;

/// <summary>The star-building side of the content operations; offers none yet.</summary>
public class SBContentOperationsProvider
{
}
