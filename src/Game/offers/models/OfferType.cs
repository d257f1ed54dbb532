namespace Lanternmoor.Game;

/// <summary>Whether a personal offer step is an ordinary offer or an event offer (two offers at once).</summary>
public enum OfferType
{
    Simple = 0,
    Event = 1,
}
