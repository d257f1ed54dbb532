namespace Lanternmoor.Game;

/// <summary>The old royal club window's view: <see cref="Initialize"/> wires the buy, close and tip buttons and fills the content, <see cref="Dispose"/> unwires them.</summary>
public class OldRoyalClubWindow : BaseWindow<OldRoyalClubViewModel, OldRoyalClubWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } mediator)
        {
            return;
        }

        OnClick(m_viewModel.m_buyButton, mediator.OnPurchaseOfferButtonClick);
        OnClick(m_viewModel.m_closeButton, mediator.OnCloseWindowButtonClick);
        OnClick(m_viewModel.m_closeTipButton, mediator.CloseAllTips);
        foreach (var (type, button) in m_viewModel.m_tipButtons)
        {
            OnClick(button, () => mediator.OnTipClick(type));
        }

        mediator.InitializeWindowContent();
    }
}
