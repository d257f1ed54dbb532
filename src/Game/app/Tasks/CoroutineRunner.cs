namespace Lanternmoor.Game;

/// <summary>A scene object that hosts timed routines for plain services (start, stop and stop-all are its component routines).</summary>
public class CoroutineRunner : Component
{
}
