using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The New Year popup's controls.</summary>
public interface INewYearPopupViewModel : IViewModel
{
    Label? EventDurationText { get; }

    Label? EventDiscountText { get; }
}

/// <summary>References to the New Year popup's controls, set by its template.</summary>
public class NewYearPopupViewModel : INewYearPopupViewModel
{
    public Button? m_startButton;
    public Button? m_closeButton;
    public Label? m_eventDurationText;
    public Label? m_eventDiscountText;

    public Label? EventDurationText => m_eventDurationText;

    public Label? EventDiscountText => m_eventDiscountText;

    public BaseWindow ThisWindow { get; set; } = null!;
}

/// <summary>The New Year popup's view: binds its two buttons, listens to the New Year countdown while it lives and lets the mediator set the ribbon.</summary>
public class NewYearPopup : BaseWindow
{
    public NewYearPopupViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private INewYearPopupMediator? m_mediator;
    private EventHolder? m_eventHolder;

    public INewYearPopupMediator? Mediator => m_mediator;

    public NewYearPopupViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(INewYearPopupMediator mediator, EventHolder eventHolder)
    {
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_startButton?.OnClick.AddListener(OnStart);
        m_viewModel.m_closeButton?.OnClick.AddListener(OnClose);
        if (m_eventHolder is { } bus && m_mediator is { } mediator)
        {
            m_subscriptions.Add(bus.SubscribeOnNewYearTimerTickEvent(mediator.OnTimerTick));
        }

        m_mediator?.SetUpWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_startButton?.OnClick.RemoveListener(OnStart);
        m_viewModel.m_closeButton?.OnClick.RemoveListener(OnClose);
        m_subscriptions.Dispose();
    }

    private void OnStart() => m_mediator?.OnStartShoppingButtonClick();

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
