namespace Lanternmoor.Game;

/// <summary>The leaderboard help window's logic: it closes itself.</summary>
public class LeaderboardHelpMediator : IMediator
{
    private readonly EventHolder m_eventHolder;
    private LeaderboardHelpViewModel? m_viewModel;

    public LeaderboardHelpMediator(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as LeaderboardHelpViewModel;

    public void OnCloseButtonClick()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }
}
