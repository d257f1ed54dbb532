using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The first-purchase window's view: it binds its close button and hands its show to the mediator.</summary>
public class FirstPurchaseOfferWindow : BaseWindow
{
    public FirstPurchaseOfferViewModel m_viewModel = new();
    private IFirstPurchaseOfferMediator? m_mediator;

    public IFirstPurchaseOfferMediator? Mediator => m_mediator;

    public FirstPurchaseOfferViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IFirstPurchaseOfferMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.Window = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        ShopViews.Bind(m_viewModel.CloseButton, m_mediator!.OnCloseButtonClick);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindowContent();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.CloseWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is not null)
        {
            ShopViews.Unbind(m_viewModel.CloseButton, m_mediator.OnCloseButtonClick);
        }
    }
}
