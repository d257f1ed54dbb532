namespace Lanternmoor.Game;

/// <summary>The booster purchase window's logic, as its view calls it.</summary>
public interface IPurchaseBoostMediator : IShowingClosingMediator
{
    void SetUpWindow();

}
