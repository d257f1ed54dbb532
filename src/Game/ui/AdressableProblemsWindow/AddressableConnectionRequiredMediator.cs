namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="AdressableProblemsWindow"/>; so far it keeps the view model it is given.</summary>
public class AddressableConnectionRequiredMediator : IMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
