namespace Lanternmoor.Game;

/// <summary>The royal club window's view: binds its buttons to the mediator when initialised and lets them go when disposed.</summary>
public class RoyalClubWindow : BaseWindow<RoyalClubViewModel, IRoyalClubWindowMediator>
{
    private readonly List<(Engine.Button Button, Action Click)> m_bound = new();

    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        Bind(m_viewModel.FirstOfferButton, m.OnPurchaseFirstOfferButtonClick);
        Bind(m_viewModel.SecondOfferButton, m.OnPurchaseSecondOfferButtonClick);
        Bind(m_viewModel.SubscriptionOfferButton, m.OnPurchaseSubscriptionOfferButtonClick);
        Bind(m_viewModel.CloseButton, m.OnCloseWindowButtonClick);
        Bind(m_viewModel.CloseTipButton, m.CloseAllTips);
        foreach (var (button, click) in m.TipButtons())
        {
            Bind(button, click);
        }

        m.InitializeWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        Mediator?.Dispose();
        foreach (var (button, click) in m_bound)
        {
            button.OnClick.RemoveListener(click);
        }

        m_bound.Clear();
    }

    private void Bind(Engine.Button? button, Action click)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.AddListener(click);
        m_bound.Add((button, click));
    }
}
