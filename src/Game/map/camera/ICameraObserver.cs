namespace Lanternmoor.Game;

/// <summary>The camera of the map and star-building scenes as the tutorials see it; asks nothing yet.</summary>
public interface ICameraObserver
{
}
