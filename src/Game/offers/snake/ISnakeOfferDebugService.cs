namespace Lanternmoor.Game;

/// <summary>The debug console's controls of the snake offer.</summary>
public interface ISnakeOfferDebugService
{
    /// <summary>Starts a new run at once.</summary>
    void TestService();
}
