namespace Lanternmoor.Game;

/// <summary>When the local advertisement service's notices come out: after a delay, on a worker thread or on the game's fake clock.</summary>
public interface IAdNoticeClock
{
    /// <summary>Runs <paramref name="notice"/> once <paramref name="seconds"/> of real time have passed.</summary>
    void After(float seconds, Action notice);

    /// <summary>Moves a clock that the game drives by <paramref name="realSeconds"/>; a clock on its own threads ignores it.</summary>
    void Step(float realSeconds);
}
