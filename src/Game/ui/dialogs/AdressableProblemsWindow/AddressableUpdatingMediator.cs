namespace Lanternmoor.Game;

/// <summary>
/// The content-problem window while content is downloaded: the progress bar follows the reports, and the window
/// closes at the later of the download's end and its minimum time (5 s), or at once when the download fails. A
/// download that had already ended when the window opened counts as ended.
/// </summary>
public class AddressableUpdatingMediator : AddressableProblemsMediator
{
    private readonly IResourceService m_resources;
    private bool m_downloadComplete;
    private bool m_timerComplete;
    private bool m_closed;

    public AddressableUpdatingMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder, IResourceService resources)
        : base(runtimeData, eventHolder)
    {
        m_resources = resources;
    }

    public override AdressableProblemType ProblemType => AdressableProblemType.Updating;

    protected override bool ShowsProgress => true;

    public void UpdateProgressbar(float percent)
    {
        if (ViewModel?.ProgressBarFill is { } fill)
        {
            fill.FillAmount = Math.Clamp(percent, 0f, 1f);
        }
    }

    public void DownloadComplete()
    {
        m_downloadComplete = true;
        if (m_timerComplete)
        {
            FinishAndClose();
        }
    }

    public void TimerComplete()
    {
        m_timerComplete = true;
        if (m_downloadComplete)
        {
            FinishAndClose();
        }
    }

    public void DownloadFailed() => FinishAndClose();

    protected override void Bind(IAddressableProblemsViewModel viewModel, Subscriptions bindings) =>
        bindings.Add(
            Bus.SubscribeOnSetDownloadCompleteEvent(DownloadComplete),
            Bus.SubscribeOnSetDownloadFailedEvent(DownloadFailed),
            Bus.SubscribeOnSetDownloadPercentageUpdateEvent(UpdateProgressbar));

    protected override void OnContentSet()
    {
        UpdateProgressbar(0f);
        if (!m_resources.IsDownloading)
        {
            m_downloadComplete = true;
        }

        ViewModel?.ThisWindow.StartRoutine(MinimumTime());
    }

    private IEnumerator MinimumTime()
    {
        yield return new WaitForSecondsRealtime(GlobalConst.ADDRESSABLE_UPDATE_WINDOW_MINIMUM_TIME);
        TimerComplete();
    }

    private void FinishAndClose()
    {
        if (m_closed)
        {
            return;
        }

        m_closed = true;
        RunClose();
        CloseWindow();
    }
}
