namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="StoryEndsWindow"/>; so far it keeps the view model it is given.</summary>
public class StoryEndsMediator : IMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
