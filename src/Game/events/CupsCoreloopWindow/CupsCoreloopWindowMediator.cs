namespace Lanternmoor.Game;

public interface ICupsCoreloopWindowMediator : IMediator
{
    void OnCloseButtonClick();
}

/// <summary>The how-it-works window's logic: its close button closes it back to the leaderboard.</summary>
public class CupsCoreloopWindowMediator : ICupsCoreloopWindowMediator
{
    private readonly EventHolder _eventHolder;
    private ICupsCoreloopWindowViewModel? m_viewModel;

    public CupsCoreloopWindowMediator(EventHolder eventHolder)
    {
        _eventHolder = eventHolder;
    }

    public ICupsCoreloopWindowViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = (ICupsCoreloopWindowViewModel)viewModel;

    public void OnCloseButtonClick()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            _eventHolder.OnWindowCloseNew(window, true, true);
        }
    }
}
