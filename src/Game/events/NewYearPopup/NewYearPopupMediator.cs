namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="NewYearPopup"/>; so far it keeps the view model it is given.</summary>
public class NewYearPopupMediator : INewYearPopupMediator
{
    private IViewModel? m_viewModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
