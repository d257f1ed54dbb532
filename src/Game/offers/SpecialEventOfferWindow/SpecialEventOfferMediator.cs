namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="SpecialEventOfferWindow"/>; so far it keeps the view model it is given.</summary>
public class SpecialEventOfferMediator : IMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
