namespace Lanternmoor.Game;

/// <summary>One buyer class's pricing: whether the player must change class, and the next offer with its cool-down.</summary>
public interface IBuyer
{
    bool IsNeedGoUp();

    bool IsNeedGoDown();

    /// <summary>The base offer, and on an event step a second one after it.</summary>
    List<OfferData> GetNextOffer();

    int GetMaxPriceIndex();

    CoolDownData? GetCoolDown();
}
