namespace Lanternmoor.Game;

/// <summary>The leaderboard help window, opened by the leaderboard page's help button; its close and OK buttons close it.</summary>
public class LeaderboardHelpWindow : BaseWindow<LeaderboardHelpViewModel, LeaderboardHelpMediator>
{
    public Button? m_okButton;

    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_closeWindowButton, OnClose);
        OnClick(m_okButton, OnClose);
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
