using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The old royal club window's view: <see cref="Initialize"/> wires the buy, close and tip buttons and fills the content, <see cref="Dispose"/> unwires them.</summary>
public class OldRoyalClubWindow : BaseWindow
{
    public OldRoyalClubViewModel m_viewModel = new();
    private readonly List<(Engine.Button Button, Action Click)> m_tipListeners = new();
    private IOldRoyalClubWindowMediator? m_mediator;

    public IOldRoyalClubWindowMediator? Mediator => m_mediator;

    public OldRoyalClubViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(OldRoyalClubWindowMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is not { } mediator)
        {
            return;
        }

        m_viewModel.m_buyButton?.OnClick.AddListener(mediator.OnPurchaseOfferButtonClick);
        m_viewModel.m_closeButton?.OnClick.AddListener(mediator.OnCloseWindowButtonClick);
        m_viewModel.m_closeTipButton?.OnClick.AddListener(mediator.CloseAllTips);
        foreach (var (type, button) in m_viewModel.m_tipButtons)
        {
            Action click = () => mediator.OnTipClick(type);
            button.OnClick.AddListener(click);
            m_tipListeners.Add((button, click));
        }

        mediator.InitializeWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is not { } mediator)
        {
            return;
        }

        m_viewModel.m_buyButton?.OnClick.RemoveListener(mediator.OnPurchaseOfferButtonClick);
        m_viewModel.m_closeButton?.OnClick.RemoveListener(mediator.OnCloseWindowButtonClick);
        m_viewModel.m_closeTipButton?.OnClick.RemoveListener(mediator.CloseAllTips);
        foreach (var (button, click) in m_tipListeners)
        {
            button.OnClick.RemoveListener(click);
        }

        m_tipListeners.Clear();
        mediator.Dispose();
    }
}
