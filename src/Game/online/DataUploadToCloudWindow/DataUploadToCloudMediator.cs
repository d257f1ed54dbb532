namespace Lanternmoor.Game;

/// <summary>
/// The upload window's logic: header and message from the runtime data (the upload's own when it brings none), the bar empty at first; each saved
/// part restarts the fill from where it is towards the parts saved over the parts count, over the view model's
/// animation time; the step that reaches the full bar closes the window.
/// </summary>
public class DataUploadToCloudMediator : WindowMediator<DataUploadToCloudRuntimeData, DataUploadToCloudViewModel>, IDataUploadToCloudMediator
{
    private readonly LocalizationService m_localization;
    private float m_progressBarCurrentValue;
    private int m_partsCount;
    private int m_usedParts;
    private Routine? m_animator;

    public DataUploadToCloudMediator(EventHolder eventHolder, DataUploadToCloudRuntimeData runtimeData, LocalizationService localization)
        : base(runtimeData, eventHolder)
    {
        m_localization = localization;
    }

    public float ShownFill => m_progressBarCurrentValue;

    public int UsedParts => m_usedParts;

    public void SetPartsCount(int count) => m_partsCount = count;

    public void SetUpWindow()
    {
        if (m_viewModel is null)
        {
            return;
        }

        if (m_viewModel.HeaderText is { } header)
        {
            header.Text = m_localization.GivenOr(m_dataModel.HeaderText, CloudUploadProgress.HeaderTerm);
        }

        if (m_viewModel.MessageText is { } message)
        {
            message.Text = m_localization.GivenOr(m_dataModel.MessageText, CloudUploadProgress.MessageTerm);
        }

        m_progressBarCurrentValue = 0f;
        if (m_viewModel.ProgressBarImage is { } bar)
        {
            bar.FillAmount = 0f;
        }
    }

    public void UpdateWindowProgressBar()
    {
        m_usedParts++;
        if (m_viewModel?.ThisWindow is not { } window)
        {
            return;
        }

        window.StopRoutine(m_animator);
        var target = m_partsCount > 0 ? Math.Min(1f, (float)m_usedParts / m_partsCount) : 1f;
        m_animator = window.StartRoutine(Fill(window, target));
    }

    public void CloseWindow()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            window.StopRoutine(m_animator);
            m_animator = null;
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    private IEnumerator Fill(BaseWindow window, float target)
    {
        var start = m_progressBarCurrentValue;
        var duration = Math.Max(0.0001f, m_viewModel?.AnimationTime ?? 0.5f);
        var elapsed = 0f;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            elapsed += Time.DeltaTime;
            m_progressBarCurrentValue = start + ((target - start) * Math.Clamp(elapsed / duration, 0f, 1f));
            if (m_viewModel?.ProgressBarImage is { } bar)
            {
                bar.FillAmount = m_progressBarCurrentValue;
            }

            if (elapsed >= duration)
            {
                break;
            }
        }

        m_animator = null;
        if (MathF.Abs(target - 1f) < 0.001f)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }
}
