using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The one-offer window's view: <see cref="Initialize"/> wires the buttons and the sale tick and sets up the bar,
/// <see cref="Show"/> fills the offer, <see cref="Dispose"/> lets both go.
/// </summary>
public class OrdinarySpecialOfferWindow : BaseWindow
{
    public OrdinarySpecialOfferViewModel m_viewModel = new();
    private OrdinarySpecialOfferMediator? m_mediator;
    private EventHolder? m_eventHolder;
    private Subscription? m_tick;

    public OrdinarySpecialOfferMediator? Mediator => m_mediator;

    public OrdinarySpecialOfferViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(OrdinarySpecialOfferMediator mediator, EventHolder eventHolder)
    {
        m_mediator = mediator;
        m_eventHolder = eventHolder;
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

        m_viewModel.m_buyButton?.OnClick.AddListener(m.OnBuyButtonClick);
        m_viewModel.m_buyButton?.OnClick.AddListener(m.OnButtonClickSound);
        m_viewModel.m_closeButton?.OnClick.AddListener(m.OnCloseButtonClick);
        m_viewModel.m_closeButton?.OnClick.AddListener(m.OnButtonClickSound);
        m_tick = m_eventHolder?.SubscribeOnPersonalOfferTimeTickEvent(m.SetTimeLine);
        m.SetUpWindowView();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_mediator?.DisposeWindow();
        m_tick?.Dispose();
        m_tick = null;
        if (m_mediator is { } m)
        {
            m_viewModel.m_buyButton?.OnClick.RemoveListener(m.OnBuyButtonClick);
            m_viewModel.m_buyButton?.OnClick.RemoveListener(m.OnButtonClickSound);
            m_viewModel.m_closeButton?.OnClick.RemoveListener(m.OnCloseButtonClick);
            m_viewModel.m_closeButton?.OnClick.RemoveListener(m.OnButtonClickSound);
        }
    }

    /// <summary>Back from the background, the bar is set again from the time counted meanwhile.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            m_mediator?.SetOfferProgressBarAnimation();
        }
    }
}
