namespace Lanternmoor.Game;

/// <summary>
/// The routines one HUD state started on a shared runner. The runner belongs to the whole application (map
/// panels, rewards and windows run theirs on it too), so a state that leaves stops its own routines and no others.
/// </summary>
public sealed class OwnedRoutines
{
    private readonly Func<Component?> m_runner;
    private readonly List<Routine> m_routines = new();

    /// <param name="runner">The runner as it stands when a routine starts or stops; none while there is none.</param>
    public OwnedRoutines(Func<Component?> runner) => m_runner = runner ?? throw new ArgumentNullException(nameof(runner));

    /// <summary>Starts <paramref name="routine"/> on the runner and keeps it; none when there is no live runner.</summary>
    public Routine? Run(IEnumerator routine)
    {
        var runner = m_runner();
        if (!runner.IsAlive())
        {
            return null;
        }

        m_routines.RemoveAll(static r => !r.IsRunning);
        var started = runner.StartRoutine(routine);
        m_routines.Add(started);
        return started;
    }

    /// <summary>Stops every routine kept (on a runner that is still alive) and forgets them.</summary>
    public void StopAll()
    {
        var runner = m_runner();
        foreach (var routine in m_routines)
        {
            if (runner.IsAlive())
            {
                runner.StopRoutine(routine);
            }
        }

        m_routines.Clear();
    }
}
