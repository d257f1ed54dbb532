namespace Lanternmoor.Game;

/// <summary>
/// The logic of the rate-us window. Closing reports "rate_us" 0 and leaves the request to come back at the next
/// listed level; rating closes, runs the callback, marks the player as having rated, reports 5 and opens the app's
/// store page (a setting of the build). Either button runs the stored callback once.
/// </summary>
public class RateUsWindowMediator : WindowMediator<IRateUsWindowRuntimeData, IRateUsWindowViewModel>, IRateUsWindowMediator
{
    private readonly IGameState m_gameState;
    private readonly Lazy<AnaliticsEventHolder> m_analytics;

    public RateUsWindowMediator(IRateUsWindowRuntimeData rateUsWindowRuntimeData, EventHolder eventHolder, IGameState gameState, Lazy<AnaliticsEventHolder> analytics)
        : base(rateUsWindowRuntimeData, eventHolder)
    {
        m_gameState = gameState;
        m_analytics = analytics;
    }

    public void OnCloseButtonClick()
    {
        m_analytics.Value.RateUsAppmetrica(0);
        CloseThisWindow();
        TakeCallback()?.Invoke();
    }

    public void OnRateButtonClick()
    {
        CloseThisWindow();
        TakeCallback()?.Invoke();
        m_gameState.SetState(GlobalConst.RATEUS_SETTED, 1);
        m_analytics.Value.RateUsAppmetrica(5);
        m_viewModel?.ThisWindow.GameObject.World.App.OpenUrl(GlobalConst.GOOGLESTORE_APP_URL);
    }

    /// <summary>The callback runs once per request, whichever button is pressed, and a second press finds none.</summary>
    private Action? TakeCallback()
    {
        var callback = m_dataModel.OnCloseOrTriggeredAction;
        m_dataModel.OnCloseOrTriggeredAction = null;
        return callback;
    }
}
