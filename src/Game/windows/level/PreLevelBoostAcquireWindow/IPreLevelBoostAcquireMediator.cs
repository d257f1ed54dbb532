namespace Lanternmoor.Game;

/// <summary>The free-booster offer window's logic, as its view calls it.</summary>
public interface IPreLevelBoostAcquireMediator : IShowingMediator
{
    void Initialize();

    Task OnWatchAdButtonClick();

    void OnGetRewardButtonClick();

}
