using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The modal waiting window of purchases, advertisements and other slow steps: a row of lanterns lit in turn,
/// with no text and no buttons. The bus opens it ("ShowPendingWindow") and closes it ("ClosePendingWindow", or
/// after a while with "OnCloseInTimePendingWindow"); its mediator holds the spinner.
/// </summary>
public class PendingWindow : BaseWindow
{
    public PendingWindowViewModel m_viewModel = new();
    private IPendingWindowMediator? m_mediator;
    private EventHolder? m_eventHolder;
    private readonly Subscriptions m_subscriptions = new();

    public IPendingWindowMediator? Mediator => m_mediator;

    public PendingWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IPendingWindowMediator mediator, EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_eventHolder is { } bus && m_mediator is { } mediator)
        {
            m_subscriptions.Add(
                bus.SubscribeOnClosePendingWindowEvent(mediator.OnCloseButtonClick),
                bus.SubscribeOnCloseInTimePendingWindowEvent(mediator.OnCloseInTimeButtonClick));
        }
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.WindowClosed();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_subscriptions.Dispose();
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        m_mediator?.WindowClosed();
    }
}
