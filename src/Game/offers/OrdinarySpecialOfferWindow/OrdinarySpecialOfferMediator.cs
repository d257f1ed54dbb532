namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="OrdinarySpecialOfferWindow"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class OrdinarySpecialOfferMediator : IMediator
{
    private readonly OrdinarySpecialOfferRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public OrdinarySpecialOfferMediator(OrdinarySpecialOfferRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public OrdinarySpecialOfferRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
