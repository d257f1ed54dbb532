namespace Lanternmoor.Game;

/// <summary>
/// The New Year popup's logic: the "up to 95 %" ribbon, the time left in the season from the New Year countdown
/// (read from the running countdown as the window opens, then at each tick), the way to the shop's crystal tab (whose close runs the popup's
/// callback) and the close button (which runs it at once).
/// </summary>
public class NewYearPopupMediator : WindowMediator<INewYearPopupRuntimeData, INewYearPopupViewModel>, INewYearPopupMediator
{
    private readonly string DISCOUNT_LOCALIZATION_KEY;
    private readonly AudioController m_audioController;
    private readonly LocalizationService m_localization;
    private readonly ApplicationTimersHolder m_timers;
    private bool m_isClosed;

    public NewYearPopupMediator(NewYearPopupRuntimeData runtimeData, EventHolder eventHolder, AudioController audioController, LocalizationService localization, ApplicationTimersHolder timers)
        : base(runtimeData, eventHolder)
    {
        m_timers = timers;
        DISCOUNT_LOCALIZATION_KEY = "common/upTo_ribbon_lable";
        m_audioController = audioController;
        m_localization = localization;
    }

    public void SetUpWindow()
    {
        if (m_viewModel?.EventDiscountText is not { } label)
        {
            return;
        }

        // A missing term reads as its own key: the ribbon stays empty rather than show it.
        var text = m_localization.GetTranslation(DISCOUNT_LOCALIZATION_KEY, GlobalConst.NEWYEAR_DISCOUNT);
        label.Text = text == DISCOUNT_LOCALIZATION_KEY ? string.Empty : text;

        // The countdown ticks every two seconds: the time left shows from the first frame, not a placeholder.
        if (m_timers.NewYearTimer is { IsRunning: true } timer)
        {
            OnTimerTick(timer.CurrentTime);
        }
    }

    public void OnTimerTick(TimeSpan span)
    {
        if (m_viewModel?.EventDurationText is { } label)
        {
            label.Text = Fmt.Countdown(m_localization, (float)Math.Floor(span.TotalSeconds));
        }
    }

    public void OnStartShoppingButtonClick()
    {
        if (m_isClosed)
        {
            return;
        }

        m_audioController.OnButtonClickSound();
        m_eventHolder.ShowShopWindow(ShopWindowTab.CrystalTab, false, m_dataModel.OnCloseAction!, true);
        Close();
    }

    public void OnCloseButtonClick()
    {
        if (m_isClosed)
        {
            return;
        }

        m_dataModel.OnCloseAction?.Invoke();
        m_audioController.OnButtonClickSound();
        Close();
    }

    private void Close()
    {
        m_isClosed = true;
        CloseThisWindow();
    }
}
