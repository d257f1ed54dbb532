namespace Lanternmoor.Game;

/// <summary>Makes the train of a train level from its template, injected by the level scene.</summary>
public class FactoryTrainMovinService : Factory<TrainMovinService>
{
}
