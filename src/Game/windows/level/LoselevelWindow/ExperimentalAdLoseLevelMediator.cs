namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="LoselevelWindow"/>; so far it keeps the view model it is given.</summary>
public class ExperimentalAdLoseLevelMediator : IMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
