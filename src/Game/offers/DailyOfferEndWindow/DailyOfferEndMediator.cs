namespace Lanternmoor.Game;

/// <summary>The end window's logic: its button closes it and hands the visit's close action on, so the popup queue goes on.</summary>
public interface IDailyOfferEndMediator : IMediator
{
    void OnGotchaButtonClick();
}

/// <summary>Shown once per player after the first daily rewards are taken: see you tomorrow.</summary>
public class DailyOfferEndMediator : IDailyOfferEndMediator
{
    private readonly EventHolder m_eventHolder;
    private readonly IDailyOfferEndRuntimeData m_runtimeData;
    private IDailyOfferEndViewModel? m_viewModel;
    private bool m_closed;

    public DailyOfferEndMediator(EventHolder eventHolder, IDailyOfferEndRuntimeData runtimeData)
    {
        m_eventHolder = eventHolder;
        m_runtimeData = runtimeData;
    }

    public IDailyOfferEndViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as IDailyOfferEndViewModel;

    public void OnGotchaButtonClick()
    {
        if (m_closed || m_viewModel is not { } vm)
        {
            return;
        }

        m_closed = true;
        m_eventHolder.OnWindowCloseNew(vm.ThisWindow, true, true);
        m_runtimeData.OnCloseAction?.Invoke();
    }
}
