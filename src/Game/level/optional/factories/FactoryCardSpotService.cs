namespace Lanternmoor.Game;

/// <summary>Makes the card-spot service of a card-spot level, injected by the level scene.</summary>
public class FactoryCardSpotService : Factory<CardSpotService>
{
}
