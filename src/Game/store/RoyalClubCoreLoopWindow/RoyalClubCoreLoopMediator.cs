namespace Lanternmoor.Game;

/// <summary>The royal club's explanation window: its only logic is closing, back to the big shop under it.</summary>
public class RoyalClubCoreLoopMediator : IRoyalClubCoreLoopMediator
{
    private readonly EventHolder m_eventHolder;
    private RoyalClubCoreLoopViewModel? m_viewModel;

    public RoyalClubCoreLoopMediator(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public RoyalClubCoreLoopViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as RoyalClubCoreLoopViewModel;

    public void OnCloseButtonClick()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }
}
