namespace Lanternmoor.Game;

/// <summary>The discard window's view: <see cref="Initialize"/> wires its two buttons, <see cref="Dispose"/> unwires them.</summary>
public class DiscardStarterPackPopup : BaseWindow<DiscardStarterPackViewModel, DiscardStarterPackMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not null)
        {
            m_viewModel.m_takeOfferButton?.OnClick.AddListener(Mediator.OnTakeOfferButtonClick);
            m_viewModel.m_discardOfferButton?.OnClick.AddListener(Mediator.OnDiscardOfferButtonClick);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Mediator is not null)
        {
            m_viewModel.m_takeOfferButton?.OnClick.RemoveListener(Mediator.OnTakeOfferButtonClick);
            m_viewModel.m_discardOfferButton?.OnClick.RemoveListener(Mediator.OnDiscardOfferButtonClick);
        }
    }
}
