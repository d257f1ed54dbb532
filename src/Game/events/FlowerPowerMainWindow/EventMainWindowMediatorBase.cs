namespace Lanternmoor.Game;

/// <summary>
/// The logic the flower power and goodie bags main windows share: the countdown of the running event, and the
/// ways out. Closing or confirming runs the opener's callback, except the first time ever, when the help window
/// opens and the callback waits for it to close; the help button hides the window behind the help, which brings it
/// back when closed.
/// </summary>
public abstract class EventMainWindowMediatorBase : WindowMediator<EventWindowDataModel, IEventMainWindowViewModel>
{
    private readonly GameEventType m_eventType;
    private readonly string m_helpFlagKey;
    private readonly GameEventsHub m_eventsHub;
    private readonly IGameState m_gameState;
    private readonly AudioController m_audio;

    /// <param name="eventType">The event whose time the window counts down.</param>
    /// <param name="helpFlagKey">The game-state key stored once the help has been seen.</param>
    protected EventMainWindowMediatorBase(EventWindowDataModel dataModel, GameEventType eventType, string helpFlagKey, EventHolder eventHolder, GameEventsHub eventsHub, IGameState gameState, AudioController audio)
        : base(dataModel, eventHolder)
    {
        m_eventType = eventType;
        m_helpFlagKey = helpFlagKey;
        m_eventsHub = eventsHub;
        m_gameState = gameState;
        m_audio = audio;
    }

    protected EventHolder Events => m_eventHolder;

    public void ExecutShow() => InitTimer();

    public void OnCloseButtonClick() => Leave();

    public void OnConfirmButtonClick() => Leave();

    public void OnHelpButtonClick()
    {
        m_audio.PlaySoundOneShot(GlobalConst.BUTTON_CLICK);
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, false, true);
        }

        ShowHelp(() => ShowMain(m_dataModel.OnWindowClosed ?? (static () => { })));
    }

    protected abstract void ShowHelp(Action onWindowClosed);

    protected abstract void ShowMain(Action onWindowClosed);

    private void Leave()
    {
        m_audio.PlaySoundOneShot(GlobalConst.BUTTON_CLICK);
        CloseThisWindow();

        var onClosed = m_dataModel.OnWindowClosed;
        if (!m_gameState.HasKey(m_helpFlagKey))
        {
            ShowHelp(onClosed ?? (static () => { }));
            return;
        }

        onClosed?.Invoke();
    }

    /// <summary>The label counts the running event down by itself; without the event it keeps its text.</summary>
    private void InitTimer()
    {
        if (m_eventsHub.FindActiveTimedEvent(m_eventType) is not { } gameEvent || m_viewModel?.TimerText is not { } timer)
        {
            return;
        }

        timer.GameObject.AddComponentOnce<TimerView>().Init(() => gameEvent.SecondsLeft(), TimerView.Format.Interval, int.MaxValue);
    }
}

/// <summary>The controls of a flower power or goodie bags main window.</summary>
public interface IEventMainWindowViewModel : IViewModel
{
    Lanternmoor.Engine.Button? CloseButton { get; }

    Lanternmoor.Engine.Button? ConfirmButton { get; }

    Lanternmoor.Engine.Button? HelpButton { get; }

    Lanternmoor.Engine.Label? TimerText { get; }
}
