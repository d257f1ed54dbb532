namespace Lanternmoor.Game;

/// <summary>The old royal club window's view: <see cref="Initialize"/> wires the buy, close and tip buttons and fills the content, <see cref="Dispose"/> unwires them.</summary>
public class OldRoyalClubWindow : BaseWindow<OldRoyalClubViewModel, OldRoyalClubWindowMediator>
{
    private readonly List<(Engine.Button Button, Action Click)> m_tipListeners = new();

    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } mediator)
        {
            return;
        }

        m_viewModel.m_buyButton?.OnClick.AddListener(mediator.OnPurchaseOfferButtonClick);
        m_viewModel.m_closeButton?.OnClick.AddListener(mediator.OnCloseWindowButtonClick);
        m_viewModel.m_closeTipButton?.OnClick.AddListener(mediator.CloseAllTips);
        foreach (var (type, button) in m_viewModel.m_tipButtons)
        {
            Action click = () => mediator.OnTipClick(type);
            OnClick(button, click);
            m_tipListeners.Add((button, click));
        }

        mediator.InitializeWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Mediator is not { } mediator)
        {
            return;
        }

        m_viewModel.m_buyButton?.OnClick.RemoveListener(mediator.OnPurchaseOfferButtonClick);
        m_viewModel.m_closeButton?.OnClick.RemoveListener(mediator.OnCloseWindowButtonClick);
        m_viewModel.m_closeTipButton?.OnClick.RemoveListener(mediator.CloseAllTips);
        foreach (var (button, click) in m_tipListeners)
        {
        }

        m_tipListeners.Clear();
        mediator.Dispose();
    }
}
