namespace Lanternmoor.Game;

/// <summary>
/// A count-up or countdown in seconds of scaled frame time, stepped by a routine of this component once per
/// frame, the first step inside the call that starts it. The older level kinds time their levels, combos and
/// motions with it. Optional actions fire at most once each for the component's whole life, even across
/// <see cref="Restart"/>. A countdown that ended by itself stays recorded, so <see cref="Resume"/> does not
/// revive it; <see cref="Restart"/>, <see cref="ProlongTime"/> or <see cref="Initialize()"/> start a new one.
/// </summary>
public class Timer : Component
{
    /// <summary>Raised at every step with the time before the step changes it.</summary>
    public Action<float>? OnChangeTimEvent;

    private readonly List<(float Time, Action Action)> m_optionalActions = new();
    private readonly List<bool> m_optionalActionExecuted = new();
    private Routine? m_curentTimer;
    private Action? m_onFinish;
    private int m_mod = 1;

    public float CurrentTime { get; set; }

    /// <summary>Seconds of scaled frame time since the last initialise, always counting up.</summary>
    public float FullTime { get; set; }

    /// <summary>1 counting up, -1 counting down.</summary>
    public int Mode => m_mod;

    /// <summary>Whether a routine is recorded and still stepping.</summary>
    public bool IsRunning => m_curentTimer is { IsRunning: true };

    /// <summary>Count-up from 0 without a finish action.</summary>
    public void Initialize()
    {
        CurrentTime = 0f;
        FullTime = 0f;
        m_onFinish = null;
        m_mod = 1;
        StartTimer();
    }

    /// <summary>Countdown from <paramref name="timer"/> seconds; <paramref name="onFinish"/> runs when it reaches 0.</summary>
    public void Initialize(float timer, Action? onFinish)
    {
        CurrentTime = timer;
        FullTime = 0f;
        m_mod = -1;
        m_onFinish = onFinish;
        StartTimer();
    }

    /// <summary>Adds time and counts down from there (a count-up becomes a countdown).</summary>
    public void ProlongTime(float timer)
    {
        CurrentTime += timer;
        m_mod = -1;
        StartTimer();
    }

    /// <summary>Counts down afresh from <paramref name="timer"/>; the full time runs on.</summary>
    public void Restart(float timer)
    {
        CurrentTime = timer;
        m_mod = -1;
        StartTimer();
    }

    public void AddOptionalAction(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        m_optionalActions.Add((time, action));
        m_optionalActionExecuted.Add(false);
    }

    public void Pause()
    {
        if (m_curentTimer is not null)
        {
            StopRoutine(m_curentTimer);
            m_curentTimer = null;
        }
    }

    public void Resume()
    {
        if (m_curentTimer is null)
        {
            StartTimer();
        }
    }

    private void StartTimer()
    {
        Pause();
        m_curentTimer = StartRoutine(Run(m_onFinish));
    }

    private IEnumerator Run(Action? onFinish)
    {
        while (true)
        {
            OnChangeTimEvent?.Invoke(CurrentTime);
            var dt = Time.DeltaTime;
            CurrentTime += dt * m_mod;
            FullTime += dt;
            var ended = CurrentTime <= 0f;
            if (ended)
            {
                onFinish?.Invoke();
            }

            for (var i = 0; i < m_optionalActions.Count; i++)
            {
                if (m_optionalActionExecuted[i])
                {
                    continue;
                }

                var (time, action) = m_optionalActions[i];
                if ((m_mod < 0 && CurrentTime < time) || (m_mod > 0 && CurrentTime > time))
                {
                    m_optionalActionExecuted[i] = true;
                    action();
                }
            }

            if (ended)
            {
                yield break;
            }

            yield return null;
        }
    }
}
