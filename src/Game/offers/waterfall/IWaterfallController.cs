namespace Lanternmoor.Game;

/// <summary>The waterfall offer.</summary>
public interface IWaterfallController
{
    void Initialize();

    /// <summary>Whether the offer's popup is due; no offer is made yet, so never.</summary>
    bool IsOfferPopupAvailable() => false;

    /// <summary>Ends the last offer when its time is over; nothing to end yet.</summary>
    void CheckLastOffer()
    {
    }

    /// <summary>Starts a new offer; none is made yet.</summary>
    void StartNewOffer()
    {
    }
}
