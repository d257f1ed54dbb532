using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The beginner offer window's view: <see cref="Initialize"/> wires the close and buy buttons and the offer's tick
/// and builds the content once, <see cref="Show"/> refreshes the no-ads badge, <see cref="Dispose"/> lets all go.
/// </summary>
public class BeginnerOfferWindow : BaseWindow
{
    public BeginnerOfferViewModel m_viewModel = new();
    private IBeginnerOfferMediator? m_mediator;
    private EventHolder? m_eventHolder;
    private Subscription? m_tick;

    public IBeginnerOfferMediator? Mediator => m_mediator;

    public BeginnerOfferViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(BeginnerOfferMediator mediator, EventHolder eventHolder)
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

        m_viewModel.m_closeWindowButton?.OnClick.AddListener(m.OnCloseWindowButtonClick);
        foreach (var button in m_viewModel.m_purchaseOfferButtons)
        {
            button.OnClick.AddListener(m.OnPurchaseOfferButtonClick);
        }

        m_tick = m_eventHolder?.SubscribeOnBeginnerOfferTimeTickEvent(m.SetTimeLine);
        m.InitializeWindowContent();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.UpdateWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is { } m)
        {
            m_viewModel.m_closeWindowButton?.OnClick.RemoveListener(m.OnCloseWindowButtonClick);
            foreach (var button in m_viewModel.m_purchaseOfferButtons)
            {
                button.OnClick.RemoveListener(m.OnPurchaseOfferButtonClick);
            }

            m.DisposeWindow();
        }

        m_tick?.Dispose();
        m_tick = null;
    }
}
