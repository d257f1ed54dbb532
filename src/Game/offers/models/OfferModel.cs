namespace Lanternmoor.Game;

/// <summary>One offer of the personal and special-event offers, read from the offer presets; no contents yet.</summary>
public class OfferModel
{
}
