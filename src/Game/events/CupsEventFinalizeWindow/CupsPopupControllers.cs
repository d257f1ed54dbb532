namespace Lanternmoor.Game;

/// <summary>What a mode of the cups end window does with the window's steps.</summary>
public interface ICupsPopupController
{
    void Initialize();

    void Dispose();

    void Execute();

    void OnConfirmButtonClick();

    void OnCloseButtonClick();
}

/// <summary>The base of the two modes, over the window's view model, the bus, the events and the window's runtime data: every step does nothing.</summary>
public class CupsPopupController : ICupsPopupController
{
    protected readonly ICupsEventFinalizeViewModel m_viewModel;
    protected readonly EventHolder m_eventHolder;
    protected readonly GameEventsHub m_gameEventsHub;
    protected readonly CupsEventFinalizedRuntimeData m_cupsEventFinalizedRuntimeData;

    public CupsPopupController(ICupsEventFinalizeViewModel viewModel, EventHolder eventHolder, GameEventsHub gameEventsHub, CupsEventFinalizedRuntimeData runtimeData)
    {
        m_viewModel = viewModel;
        m_eventHolder = eventHolder;
        m_gameEventsHub = gameEventsHub;
        m_cupsEventFinalizedRuntimeData = runtimeData;
    }

    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void Execute()
    {
    }

    public virtual void OnConfirmButtonClick()
    {
    }

    public virtual void OnCloseButtonClick()
    {
    }
}

/// <summary>The end: a finished message; confirm or close open the finished leaderboard, handing it the caller's close callback.</summary>
public class CupsPopupEndController : CupsPopupController
{
    public const string LOCALIZED_BODY_KEY = "common/calculation_cups_finished_body_text";
    public const string FINISHED_TIMER_TEXT = "common/finished_label_text";

    public CupsPopupEndController(ICupsEventFinalizeViewModel viewModel, EventHolder eventHolder, GameEventsHub gameEventsHub, CupsEventFinalizedRuntimeData runtimeData)
        : base(viewModel, eventHolder, gameEventsHub, runtimeData)
    {
    }

    public GameEventsHub Hub => m_gameEventsHub;

    public override void Execute()
    {
        if (m_viewModel.BodyText is { } body)
        {
            body.Text = body.Term(LOCALIZED_BODY_KEY);
        }

        if (m_viewModel.TimerText is { } timer)
        {
            timer.Text = timer.Term(FINISHED_TIMER_TEXT);
        }

        m_viewModel.DecorationObject?.SetActive(false);
        m_viewModel.ConfirmButton?.GameObject.SetActive(true);
    }

    public override void OnConfirmButtonClick() => OpenLeaderboard();

    public override void OnCloseButtonClick() => OpenLeaderboard();

    private void OpenLeaderboard()
    {
        m_eventHolder.OnShowCupsLeaderboardWindow(false, m_cupsEventFinalizedRuntimeData.OnWindowClosedAction!);
        m_eventHolder.OnWindowCloseNew(m_viewModel.ThisWindow, true, true);
    }
}

/// <summary>
/// The score count: a calculating message and the settle countdown, which the window starts on the current round
/// (once: a count already running goes on). With two seconds or less left the window closes itself, once.
/// </summary>
public class CupsPopupScoreCountController : CupsPopupController
{
    public const string END_TIME_TEXT = "--:--";
    public const string LOCALIZED_BODY_KEY = "common/calcucating_cups_score_body_text";
    public const string FINISHED_TIMER_TEXT = "00:00";

    private Subscription? m_tick;
    private bool m_timerEndCalled;

    public CupsPopupScoreCountController(ICupsEventFinalizeViewModel viewModel, EventHolder eventHolder, GameEventsHub gameEventsHub, CupsEventFinalizedRuntimeData runtimeData)
        : base(viewModel, eventHolder, gameEventsHub, runtimeData)
    {
    }

    public override void Initialize() => m_tick = m_eventHolder.SubscribeOnCupsScoreCountTimeTickEvent(OnTimerTick);

    public override void Dispose()
    {
        m_tick?.Dispose();
        m_tick = null;
    }

    public override void Execute()
    {
        if (m_viewModel.BodyText is { } body)
        {
            body.Text = body.Term(LOCALIZED_BODY_KEY);
        }

        m_viewModel.DecorationObject?.SetActive(true);
        m_viewModel.ConfirmButton?.GameObject.SetActive(false);
        m_gameEventsHub.FindCurrentCupsRound()?.StartScoreCount();
    }

    public void OnTimerTick(TimeSpan span)
    {
        if (span.TotalSeconds <= 2.0 && !m_timerEndCalled)
        {
            OnTimerEnd();
        }

        if (m_viewModel.TimerText is { } timer)
        {
            timer.Text = span.TotalSeconds > 0 ? Fmt.Countdown(timer.Localization(), (float)span.TotalSeconds) : END_TIME_TEXT;
        }
    }

    public override void OnCloseButtonClick()
    {
        m_cupsEventFinalizedRuntimeData.OnWindowClosedAction?.Invoke();
        m_eventHolder.OnWindowCloseNew(m_viewModel.ThisWindow, true, true);
    }

    private void OnTimerEnd()
    {
        m_timerEndCalled = true;
        if (m_viewModel.TimerText is { } timer)
        {
            timer.Text = FINISHED_TIMER_TEXT;
        }

        OnCloseButtonClick();
    }
}
