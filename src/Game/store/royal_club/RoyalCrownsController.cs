namespace Lanternmoor.Game;

/// <summary>The crowns of the royal club; counts none yet.</summary>
public class RoyalCrownsController : IRoyalCrownsController, IDisposable
{
    public void Dispose()
    {
    }
}
