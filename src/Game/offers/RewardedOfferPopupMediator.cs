namespace Lanternmoor.Game;

/// <summary>
/// What the timed offer popups that pay out for an advertisement share (the snake, the starter pack and the
/// waterfall): the advertisements, the royal club (whose crowns stand in for an advertisement), the constants, the
/// flags of an advertisement under way and of its pay-out, the close when the offer's time runs out (held back while
/// an advertisement plays), and a close that happens once (the window's) that also cancels the popup's waits
/// (<see cref="ClosedToken"/>) and leaves the rest to the popup.
/// </summary>
public abstract class RewardedOfferPopupMediator<TRuntimeData, TViewModel> : WindowMediator<TRuntimeData, TViewModel>
    where TRuntimeData : class
    where TViewModel : class, IViewModel
{
    protected readonly MotivationADSHolder m_motivationAdsHolder;
    protected readonly IRoyalClubController m_royalClubController;
    protected bool m_adWatchConfirmed;
    protected bool m_isAdShowPending;

    /// <summary>The offer's time ran out while an advertisement was under way: the popup closes once it has.</summary>
    protected bool m_needToCloseWindow;
    private readonly CancellationTokenSource m_closed = new();

    protected RewardedOfferPopupMediator(TRuntimeData runtimeData, EventHolder eventHolder, MotivationADSHolder motivationAdsHolder, IRoyalClubController royalClubController)
        : base(runtimeData, eventHolder)
    {
        m_motivationAdsHolder = motivationAdsHolder;
        m_royalClubController = royalClubController;
    }

    /// <summary>Cancelled once the popup closes or is disposed.</summary>
    protected CancellationToken ClosedToken => m_closed.Token;

    /// <summary>Marks the popup closed and cancels its waits; false when it already was, or has no view.</summary>
    protected bool TryCloseAndCancelWaits()
    {
        if (!base.TryBeginClose())
        {
            return false;
        }

        m_closed.Cancel();
        return true;
    }

    /// <summary>The offer's time has run out: <paramref name="close"/> now, or after the advertisement under way.</summary>
    protected void CloseAtTimeUp(Action close)
    {
        if (m_isAdShowPending)
        {
            m_needToCloseWindow = true;
        }
        else
        {
            close();
        }
    }

    /// <summary>Cancels the popup's waits as its view goes.</summary>
    protected void CancelWaits() => m_closed.Cancel();
}
