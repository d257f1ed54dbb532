using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The two-offer window's view: <see cref="Initialize"/> wires the close button, the sale tick and the plates'
/// closing request and sets up the bar, <see cref="Show"/> builds the plates, <see cref="Dispose"/> lets all go.
/// </summary>
public class SpecialEventOfferWindow : BaseWindow
{
    public SpecialEventOfferViewModel m_viewModel = new();
    private readonly List<Subscription> m_subscriptions = new();
    private SpecialEventOfferMediator? m_mediator;
    private EventHolder? m_eventHolder;

    public SpecialEventOfferMediator? Mediator => m_mediator;

    public SpecialEventOfferViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(SpecialEventOfferMediator mediator, EventHolder eventHolder)
    {
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is not { } m || m_eventHolder is not { } e)
        {
            return;
        }

        m_viewModel.m_closeButton?.OnClick.AddListener(m.OnCloseButtonClick);
        m_viewModel.m_closeButton?.OnClick.AddListener(m.OnButtonClickSound);
        m_subscriptions.Add(e.SubscribeOnCloseSpecialEventOfferWindowEvent(m.OnClose));
        m_subscriptions.Add(e.SubscribeOnPersonalOfferTimeTickEvent(m.SetTimeLine));
        m.SetOfferProgressBarAnimation();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is { } m)
        {
            m_viewModel.m_closeButton?.OnClick.RemoveListener(m.OnCloseButtonClick);
            m_viewModel.m_closeButton?.OnClick.RemoveListener(m.OnButtonClickSound);
            m.DisposeWindow();
        }

        foreach (var subscription in m_subscriptions)
        {
            subscription.Dispose();
        }

        m_subscriptions.Clear();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            m_mediator?.SetOfferProgressBarAnimation();
        }
    }
}
