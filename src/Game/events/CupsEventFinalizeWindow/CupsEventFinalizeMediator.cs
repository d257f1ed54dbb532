namespace Lanternmoor.Game;

public interface ICupsEventFinalizeMediator : IMediator
{
    void Initialize();

    void Dispose();

    void Execute();

    void OnCloseButtonClick();

    void OnConfirmButtonClick();
}

/// <summary>The cups end window's logic: the controller of the window's mode does the work; the mediator forwards to it.</summary>
public class CupsEventFinalizeMediator : ICupsEventFinalizeMediator
{
    private readonly EventHolder m_eventHolder;
    private readonly CupsEventFinalizedRuntimeData m_cupsEventFinalizedRuntimeData;
    private readonly GameEventsHub m_gameEventsHub;
    private readonly DataBaseHolder m_dataBaseHolder;
    private ICupsEventFinalizeViewModel? m_viewModel;
    private ICupsPopupController? m_currentController;

    public CupsEventFinalizeMediator(EventHolder eventHolder, CupsEventFinalizedRuntimeData dataModel, GameEventsHub gameEventsHub, DataBaseHolder dataBaseHolder)
    {
        m_eventHolder = eventHolder;
        m_cupsEventFinalizedRuntimeData = dataModel;
        m_gameEventsHub = gameEventsHub;
        m_dataBaseHolder = dataBaseHolder;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public CupsEventFinalizedRuntimeData DataModel => m_cupsEventFinalizedRuntimeData;

    public ICupsPopupController? Controller => m_currentController;

    public void SetModel(IViewModel viewModel) => m_viewModel = (ICupsEventFinalizeViewModel)viewModel;

    public void Initialize()
    {
        SendCupEndAnalytics();
        SetUpCurrentController();
        m_currentController?.Initialize();
    }

    public void Dispose() => m_currentController?.Dispose();

    public void Execute() => m_currentController?.Execute();

    public void OnCloseButtonClick() => m_currentController?.OnCloseButtonClick();

    public void OnConfirmButtonClick() => m_currentController?.OnConfirmButtonClick();

    /// <summary>Looks the player up in the table at the end; no analytics event of the game reports it.</summary>
    public void SendCupEndAnalytics() => m_dataBaseHolder.m_playFabService?.Cup_GetScoreTable(
        table =>
        {
            _ = table.FindIndex(r => r.IsMe);
            _ = m_gameEventsHub.FindAvailablePermanentEvent(GameEventType.Cups);
        },
        null);

    private void SetUpCurrentController()
    {
        var viewModel = m_viewModel!;
        m_currentController = m_cupsEventFinalizedRuntimeData.WindowType == CupsEventFinalizeType.EventScoreCount
            ? new CupsPopupScoreCountController(viewModel, m_eventHolder, m_gameEventsHub, m_cupsEventFinalizedRuntimeData)
            : new CupsPopupEndController(viewModel, m_eventHolder, m_gameEventsHub, m_cupsEventFinalizedRuntimeData);
    }
}
