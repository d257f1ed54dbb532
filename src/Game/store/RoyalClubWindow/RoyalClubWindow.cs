namespace Lanternmoor.Game;

/// <summary>The royal club window's view: binds its buttons to the mediator when initialised and lets them go when disposed.</summary>
public class RoyalClubWindow : BaseWindow<RoyalClubViewModel, IRoyalClubWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        OnClick(m_viewModel.FirstOfferButton, m.OnPurchaseFirstOfferButtonClick);
        OnClick(m_viewModel.SecondOfferButton, m.OnPurchaseSecondOfferButtonClick);
        OnClick(m_viewModel.SubscriptionOfferButton, m.OnPurchaseSubscriptionOfferButtonClick);
        OnClick(m_viewModel.CloseButton, m.OnCloseWindowButtonClick);
        OnClick(m_viewModel.CloseTipButton, m.CloseAllTips);
        foreach (var (button, click) in m.TipButtons())
        {
            OnClick(button, click);
        }

        m.InitializeWindowContent();
    }
}
