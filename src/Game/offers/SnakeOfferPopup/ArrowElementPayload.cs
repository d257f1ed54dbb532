namespace Lanternmoor.Game;

/// <summary>What the popup tells a plate of its place: place 0 is the plate that can be taken.</summary>
public readonly record struct ArrowElementPayload(int CurrentPlaceIndex, bool IsPlateActive, SnakeOfferClaimType ViewType, bool IsLastPlate);
