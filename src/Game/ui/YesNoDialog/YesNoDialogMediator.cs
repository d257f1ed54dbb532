namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="YesNoDialog"/>; so far it keeps the view model it is given.</summary>
public class YesNoDialogMediator : IMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
