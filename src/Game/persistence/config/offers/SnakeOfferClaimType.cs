namespace Lanternmoor.Game;

/// <summary>How a snake-offer reward is claimed: free, or for an advertisement.</summary>
public enum SnakeOfferClaimType
{
    Free = 0,
    Ad = 1,
}
