namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="CupsLeaderboardWindow"/>; so far it keeps the view model it is given.</summary>
public class CupsLeaderboardWindowMediator : IMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
