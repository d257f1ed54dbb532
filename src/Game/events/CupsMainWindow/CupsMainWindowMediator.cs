namespace Lanternmoor.Game;

public interface ICupsMainWindowMediator : IMediator
{
    void TimerTick(TimeSpan span);

    void OnCloseButtonClick();

    void OnConfirmButtonClick();
}

/// <summary>
/// The logic of the cups invite. Confirm joins the running round (only with a live backend session; without one the
/// no-connection window comes and nothing changes) and opens the leaderboard, handing it the caller's close callback;
/// close runs that callback itself.
/// </summary>
public class CupsMainWindowMediator : WindowMediator<CupsMainWindowRuntimeData, ICupsMainWindowViewModel>, ICupsMainWindowMediator
{
    public const string FINISHED_LOCALIZATION_KEY = "common/finished_label_text";

    private readonly GameEventsHub m_gameEventsHub;
    private readonly PlayFabService m_playFabService;
    private readonly LocalizationService m_localization;
    private readonly Action<string> m_playSound;

    public CupsMainWindowMediator(CupsMainWindowRuntimeData runtimeData, EventHolder eventHolder, GameEventsHub gameEventsHub, PlayFabService playFabService, LocalizationService localization, AudioController audio)
        : base(runtimeData, eventHolder)
    {
        m_gameEventsHub = gameEventsHub;
        m_playFabService = playFabService;
        m_localization = localization;
        m_playSound = audio.PlaySound;
    }

    public void TimerTick(TimeSpan span)
    {
        if (m_viewModel?.TimerText is { } label)
        {
            label.Text = CupsTimerText.Of(m_localization, span, FINISHED_LOCALIZATION_KEY);
        }
    }

    public void OnCloseButtonClick()
    {
        m_playSound(GlobalConst.BUTTON_CLICK);
        CloseThisWindow();
        m_eventHolder.OnUpdateCupsEventMapView();
        m_dataModel.OnWindowClosedAction?.Invoke();
    }

    public void OnConfirmButtonClick()
    {
        if (!m_playFabService.IsPlayfabLoggedInReal)
        {
            m_eventHolder.ShowNoConnectionWindow(null!, null!);
            return;
        }

        ConfirmEntryWindowWatch();
        m_playSound(GlobalConst.BUTTON_CLICK);
        CloseThisWindow();
        m_eventHolder.OnShowCupsLeaderboardWindow(true, m_dataModel.OnWindowClosedAction!);
        m_eventHolder.OnUpdateCupsEventMapView();
    }

    private void ConfirmEntryWindowWatch()
    {
        if (m_gameEventsHub.FindActivePermanentEvent(GameEventType.Cups) is not { } cups)
        {
            return;
        }

        cups.JoinToEvent();
        if (cups.Progress is { } progress)
        {
            progress.IsEntryWindowWatched = true;
        }

        // A joined round needs no invitation from the popup queue any more.
        cups.Info.IsEntryPopupReady = false;

        m_gameEventsHub.SaveEvents();
    }
}
