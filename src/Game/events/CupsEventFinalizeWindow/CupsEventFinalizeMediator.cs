/*
 * Forwards the steps of the cups end window to one of two controllers, chosen by the WindowType in
 * the runtime data. Initialize has to run before the rest: it asks for the score table, creates
 * the controller and initializes it. Until then m_currentController is null and the forwarded
 * calls do nothing. Showing, clicks and disposal then go to that same controller.
 */
namespace Lanternmoor.Game;

public interface ICupsEventFinalizeMediator : IShowingMediator
{
    void Initialize();

    void Dispose();

    void OnCloseButtonClick();

    void OnConfirmButtonClick();
}

/// <summary>The cups end window's logic: the controller of the window's mode does the work; the mediator forwards to it.</summary>
public class CupsEventFinalizeMediator : WindowMediator<CupsEventFinalizedRuntimeData, ICupsEventFinalizeViewModel>, ICupsEventFinalizeMediator
{
    private readonly GameEventsHub m_gameEventsHub;
    private readonly PlayFabService m_playFabService;
    private ICupsPopupController? m_currentController;

    public CupsEventFinalizeMediator(EventHolder eventHolder, CupsEventFinalizedRuntimeData dataModel, GameEventsHub gameEventsHub, PlayFabService playFabService)
        : base(dataModel, eventHolder)
    {
        m_gameEventsHub = gameEventsHub;
        m_playFabService = playFabService;
    }

    public ICupsPopupController? Controller => m_currentController;

    public void Initialize()
    {
        SendCupEndAnalytics();
        SetUpCurrentController();
        m_currentController?.Initialize();
    }

    /// <summary>
    /// The score-count controller ends its tick subscription here, while the end controller
    /// inherits an empty Dispose. The field keeps its controller afterwards, so later calls still
    /// reach it.
    /// </summary>
    public void Dispose() => m_currentController?.Dispose();

    public void ExecutShow() => m_currentController?.Execute();

    public void OnCloseButtonClick() => m_currentController?.OnCloseButtonClick();

    public void OnConfirmButtonClick() => m_currentController?.OnConfirmButtonClick();

    /// <summary>Looks the player up in the table at the end; no analytics event of the game reports it.</summary>
    public void SendCupEndAnalytics() => m_playFabService.Cup_GetScoreTable(
        table =>
        {
            _ = table.FindIndex(r => r.IsMe);
            _ = m_gameEventsHub.FindAvailablePermanentEvent(GameEventType.Cups);
        },
        null);

    private void SetUpCurrentController()
    {
        var viewModel = m_viewModel!;
        // Only EventScoreCount gives the counting controller; other values fall to the end one.
        // The mode is read once here, so a later change of WindowType has no effect until
        // Initialize runs again.
        m_currentController = m_dataModel.WindowType == CupsEventFinalizeType.EventScoreCount
            ? new CupsPopupScoreCountController(viewModel, m_eventHolder, m_gameEventsHub, m_dataModel)
            : new CupsPopupEndController(viewModel, m_eventHolder, m_gameEventsHub, m_dataModel);
    }
}
