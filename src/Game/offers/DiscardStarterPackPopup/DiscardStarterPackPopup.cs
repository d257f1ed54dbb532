namespace Lanternmoor.Game;

/// <summary>The discard window's view: <see cref="Initialize"/> wires its two buttons, <see cref="Show"/> shows the box the offer showed, <see cref="Dispose"/> unwires them.</summary>
public class DiscardStarterPackPopup : BaseWindow<DiscardStarterPackViewModel, DiscardStarterPackMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not null)
        {
            OnClick(m_viewModel.m_takeOfferButton, Mediator.OnTakeOfferButtonClick);
            OnClick(m_viewModel.m_discardOfferButton, Mediator.OnDiscardOfferButtonClick);
        }
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ShowOfferedBox();
    }
}
