namespace Lanternmoor.Game;

/// <summary>The snake offer.</summary>
public interface ISnakeOfferService
{
    void Initialize();
}
