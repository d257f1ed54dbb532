using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The royal club big shop's view: binds its buttons when initialised, has the badges refreshed on every show and lets go when disposed.</summary>
public class RoyalClubBigShopWindow : BaseWindow
{
    public RoyalClubBigShopViewModel m_viewModel = new();
    private readonly List<(Button Button, Action Click)> m_bound = new();
    private IRoyalClubBigShopMediator? m_mediator;

    public IRoyalClubBigShopMediator? Mediator => m_mediator;

    public RoyalClubBigShopViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IRoyalClubBigShopMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is not { } m)
        {
            return;
        }

        var v = m_viewModel;
        Bind(v.CoreLoopButton, m.OnCoreLoopButtonClick);
        Bind(v.CloseButton, m.OnCloseButtonClick);
        Bind(v.FreeOfferButton, m.OnFreeOfferButtonClick);
        Bind(v.The3CrownsOfferButton, m.On3CrowOfferButtonClick);
        Bind(v.The15CrownsOfferButton, m.On15CrowOfferButtonClick);
        Bind(v.The30CrownsOfferButton, m.On30CrowOfferButtonClick);
        Bind(v.The50CrownsOfferButton, m.On50CrowOfferButtonClick);
        Bind(v.The100CrownsOfferButton, m.On100CrowOfferButtonClick);
        Bind(v.SubscriptionOfferButton, m.OnSubscriptionOfferButtonClick);
        m.InitializeWindow();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.UpdateWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var (button, click) in m_bound)
        {
            button.OnClick.RemoveListener(click);
        }

        m_bound.Clear();
        m_mediator?.DisposeWindow();
    }

    private void Bind(Button? button, Action click)
    {
        if (button is not null)
        {
            button.OnClick.AddListener(click);
            m_bound.Add((button, click));
        }
    }
}
