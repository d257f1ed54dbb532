using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The analytics front end, a scene object made at start; so far it only notes in the log what it would send.</summary>
public class AnaliticsEventHolder : Component
{
    /// <summary>The first open of the game on this device.</summary>
    public void FirstOpen() => Log.Info("[Analitics] FirstOpen");
}
