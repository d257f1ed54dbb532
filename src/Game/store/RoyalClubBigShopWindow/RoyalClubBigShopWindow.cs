using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The royal club big shop's view: binds its buttons when initialised, has the badges refreshed on every show and lets go when disposed.</summary>
public class RoyalClubBigShopWindow : BaseWindow
{
    public RoyalClubBigShopViewModel m_viewModel = new();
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
        OnClick(v.CoreLoopButton, m.OnCoreLoopButtonClick);
        OnClick(v.CloseButton, m.OnCloseButtonClick);
        OnClick(v.FreeOfferButton, m.OnFreeOfferButtonClick);
        OnClick(v.The3CrownsOfferButton, m.On3CrowOfferButtonClick);
        OnClick(v.The15CrownsOfferButton, m.On15CrowOfferButtonClick);
        OnClick(v.The30CrownsOfferButton, m.On30CrowOfferButtonClick);
        OnClick(v.The50CrownsOfferButton, m.On50CrowOfferButtonClick);
        OnClick(v.The100CrownsOfferButton, m.On100CrowOfferButtonClick);
        OnClick(v.SubscriptionOfferButton, m.OnSubscriptionOfferButtonClick);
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
        m_mediator?.DisposeWindow();
    }
}
