namespace Lanternmoor.Game;

/// <summary>The first-purchase offer; not started yet.</summary>
public class FirstPurchaseOfferController
{
}
