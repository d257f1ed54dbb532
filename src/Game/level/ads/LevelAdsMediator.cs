namespace Lanternmoor.Game;

/// <summary>The logic of the in-level advertisement offers; asked for anywhere, new each time; so far it keeps the view model it is given.</summary>
public class LevelAdsMediator : IMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
