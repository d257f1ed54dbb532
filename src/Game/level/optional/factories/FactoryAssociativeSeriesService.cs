namespace Lanternmoor.Game;

/// <summary>Makes the series parent of an associative-series level from its template, injected by the level scene.</summary>
public class FactoryAssociativeSeriesService : Factory<AssociativeSeriesService>
{
}
