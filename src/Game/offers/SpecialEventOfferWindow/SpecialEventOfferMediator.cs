namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="SpecialEventOfferWindow"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class SpecialEventOfferMediator : IMediator
{
    private readonly SpecialEventOfferRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public SpecialEventOfferMediator(SpecialEventOfferRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public SpecialEventOfferRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
