namespace Lanternmoor.Game;

/// <summary>Makes the card animation service of a card-spot level, injected by the level scene.</summary>
public class FactoryCardSpotAnimationServic : Factory<CardSpotAnimationServic>
{
}
