namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="FlowerPowerHelpWindow"/>; so far it keeps the view model it is given.</summary>
public class FlowerPowerHelpWindowMediator : IMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
