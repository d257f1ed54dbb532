namespace Lanternmoor.Game;

/// <summary>The camera of the map and star-building scenes as the tutorials see it: where it stands and how far it is zoomed out.</summary>
public interface ICameraObserver
{
    Vector3 Position { get; }

    Vector3 LocalPosition { get; }

    /// <summary>The camera's orthographic half-height; smaller is nearer.</summary>
    float Zoom { get; }
}
