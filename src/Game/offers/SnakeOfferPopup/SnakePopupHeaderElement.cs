namespace Lanternmoor.Game;

/// <summary>The snake popup's header: the run's countdown, "--:--" once it has run out.</summary>
public interface ISnakePopupHeaderElement
{
    void Construct(EventHolder eventHolder);

    void Initialize();

    void Dispose();
}

/// <summary>The header over the path, desert or garden; <see cref="Initialize"/> follows the run's countdown, <see cref="Dispose"/> stops.</summary>
public class SnakePopupHeaderElement : Component, ISnakePopupHeaderElement
{
    public const string END_TIME_TEXT = "--:--";

    public Label? m_timerText;
    private readonly Subscriptions m_subscriptions = new();
    private EventHolder? m_eventHolder;

    public string TimerText => m_timerText?.Text ?? string.Empty;

    public void Construct(EventHolder eventHolder) => m_eventHolder = eventHolder;

    public void Initialize()
    {
        if (m_eventHolder is not null)
        {
            m_subscriptions.Add(m_eventHolder.SubscribeOnSnakeTimerTickEvent(OnOfferTimerTick));
        }
    }

    public void Dispose() => m_subscriptions.Dispose();

    public void OnOfferTimerTick(TimeSpan timeLeft) =>
        OfferViews.SetText(m_timerText, timeLeft.TotalSeconds > 0 ? Fmt.Countdown(this.Localization(), (int)timeLeft.TotalSeconds) : END_TIME_TEXT);

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }
}
