namespace Lanternmoor.Game;

/// <summary>Timed personal offers by buyer class; offers nothing yet.</summary>
public class PersonalOfferController
{
    /// <summary>Makes the offer and its timers; none is made yet.</summary>
    public void InitOfferAndTimers()
    {
    }

    /// <summary>0 with no current offer, 1 with one (ordinary), 2 with several (double); none is made yet.</summary>
    public virtual int GetCurrentEventType() => 0;

    /// <summary>Whether the personal offer may be shown; none is made yet.</summary>
    public virtual bool IsPersonalOfferAvailable(bool isPopup) => false;

    /// <summary>Shows the offer's window; with no offer, the callback runs at once.</summary>
    public void ShowSpecialOfferWindow(Action? onClose) => onClose?.Invoke();

    /// <summary>Marks the offer of a special-offer product the store delivered on its own as bought; no offer is made yet.</summary>
    public void OfferModelPurchased(ProductID productID)
    {
    }

    /// <summary>Starts the pre-cool-down before the first offer; none is counted yet.</summary>
    public void InitPreCooldown()
    {
    }
}
