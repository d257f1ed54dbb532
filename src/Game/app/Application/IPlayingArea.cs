namespace Lanternmoor.Game;

/// <summary>
/// The rectangle, in world units, in which the levels, the map and the puzzles place things, and in which the tooltip
/// keeps its plate; the application container sets it from the screen (<see cref="ApplicationContainer.SetWorldBounds"/>).
/// </summary>
public interface IPlayingArea
{
    Vector2 ScrenMinPoint { get; }

    Vector2 ScrenMaxPoint { get; }
}
