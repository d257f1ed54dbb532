namespace Lanternmoor.Game;

/// <summary>The leaderboard help window's logic: it closes itself.</summary>
public class LeaderboardHelpMediator : WindowMediator<LeaderboardHelpViewModel>
{
    public LeaderboardHelpMediator(EventHolder eventHolder)
        : base(eventHolder)
    {
    }

    public void OnCloseButtonClick()
    {
        CloseThisWindow();
    }
}
