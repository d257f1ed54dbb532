namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="DailyOfferPopup"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class DailyOfferMediator : IMediator
{
    private readonly DailyOfferRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public DailyOfferMediator(DailyOfferRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public DailyOfferRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
