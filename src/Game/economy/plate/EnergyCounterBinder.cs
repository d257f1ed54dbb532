namespace Lanternmoor.Game;

/// <summary>
/// Hands a screen's energy counter to the energy counter handler: when the counter is shown and whenever the
/// energy changes (<see cref="EventHolder.OnEnergyValueChangedEvent"/>); the counter's button toggles between
/// the count and the countdown. When the counter is hidden while the handler still drives it, the handler stops.
/// </summary>
public class EnergyCounterBinder : Component
{
    public RectTransform? m_energyProgressRect;
    public Label? m_energyCounterText;
    public Image? m_infinityEnergySignImage;
    public Button? m_counterButton;

    private EnergyUpdateCountHandler? m_handler;
    private EventHolder? m_eventHolder;
    private EnergyCounterModel? m_model;
    private readonly Subscriptions m_subscriptions = new();
    private bool m_isBound;

    public EnergyCounterModel? Model => m_model;

    private EnergyUpdateCountHandler? Handler => m_handler;

    private EventHolder? Bus => m_eventHolder;

    [Inject]
    public void Construct(EnergyUpdateCountHandler handler, EventHolder eventHolder)
    {
        m_handler = handler;
        m_eventHolder = eventHolder;
    }

    /// <summary>Takes the counter over again and redraws it (the energy changed, or the screen came back).</summary>
    public void Redraw()
    {
        if (m_model is null || Handler is not { HasEnergyController: true } handler)
        {
            return;
        }

        handler.Initialize(m_model);
        handler.UpdateEnergyCount();
    }

    protected override void OnEnable()
    {
        if (m_energyProgressRect is null || m_energyCounterText is null || m_infinityEnergySignImage is null)
        {
            return;
        }

        m_model ??= new EnergyCounterModel(m_energyProgressRect, m_energyCounterText, m_infinityEnergySignImage);
        if (!m_isBound && Bus is { } bus)
        {
            m_subscriptions.Add(bus.SubscribeOnEnergyValueChangedEvent(Redraw));
            m_subscriptions.OnClick(m_counterButton, Toggle);
            m_isBound = true;
        }

        Redraw();
    }

    protected override void OnDisable()
    {
        if (m_isBound)
        {
            m_subscriptions.Dispose();
            m_isBound = false;
        }

        if (m_handler is { } handler && m_model is not null && handler.CounterModel == m_model)
        {
            handler.Dispose();
        }
    }

    private void Toggle()
    {
        if (Handler is { HasEnergyController: true } handler)
        {
            handler.ToggleEnergyView();
        }
    }
}
