namespace Lanternmoor.Game;

/// <summary>The debug console's controls of the snake offer.</summary>
public interface ISnakeOfferDebugService
{
}
