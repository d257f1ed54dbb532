namespace Lanternmoor.Game;

/// <summary>The crowns of the royal club.</summary>
public interface IRoyalCrownsController
{
}
