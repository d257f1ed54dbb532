namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the boards without a continuation (memory, pipeline) share: the clock set by the profile's mode and shown on
/// the in-game panel, the freeze booster that stands it, and the time-over message whose one button books the loss
/// and leaves for the map.
/// </summary>
public partial class LevelBase
{
    private Action<float>? m_boardClockShown;
    private int m_boardShownSeconds = -1;
    private bool m_leftLostForMap;
    private Routine? m_boardFreeze;

    /// <summary>
    /// Sets a board's clock by the profile's mode and lets the in-game panel follow it: the easy mode (0) counts up
    /// without end, the normal mode counts <paramref name="levelTime"/> down to <paramref name="timeOver"/>, the hard
    /// mode its share less. The clock runs when this returns.
    /// </summary>
    protected void StartBoardClock(Timer timer, float levelTime, Action timeOver)
    {
        ArgumentNullException.ThrowIfNull(timer);
        timer.OnChangeTimEvent -= m_boardClockShown;
        timer.Pause();
        var mode = ProfilesContainer.CurrentProfile.Mode;
        if (mode == 0)
        {
            timer.Initialize();
        }
        else
        {
            var time = mode == 1 ? levelTime : levelTime - (GlobalConst.HARD_MOD_COOFICIENT * levelTime);
            timer.Initialize(time, timeOver);
        }

        m_boardShownSeconds = -1;
        m_boardClockShown ??= ShowBoardClock;
        timer.OnChangeTimEvent += m_boardClockShown;
    }

    /// <summary>The clock stands for the freeze's time, then <paramref name="resume"/>; a freeze that runs starts over.</summary>
    protected void FreezeBoardClock(Timer? timer, Action resume)
    {
        timer?.Pause();
        if (m_boardFreeze is not null)
        {
            StopRoutine(m_boardFreeze);
        }

        m_boardFreeze = StartRoutine(WaitThen(GlobalConst.FREEZINGTIME_BOOST_DURATION, resume));
    }

    /// <summary>
    /// The freeze booster: while <paramref name="canFreeze"/> and no freeze runs, one booster from the inventory stands
    /// the clock for its time; false (and the "no hint" sound) when there is none or a freeze runs.
    /// </summary>
    protected bool UseBoardFreeze(bool canFreeze, Timer? timer, Action resume)
    {
        if (!canFreeze || m_boardFreeze is { IsRunning: true } || !DebitBoost(ConsumableLevelBoostType.FreezeTime))
        {
            Audio?.PlaySound("no_hint");
            return false;
        }

        FreezeBoardClock(timer, resume);
        Events.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, false, null!);
        return true;
    }

    /// <summary>Opens the time-over message; its button (at once without a window manager) leaves for the map.</summary>
    protected void ShowTimeOverMessage(LocalizationService localization) => TimeOverMessage.Show(UI, localization, LeaveLostToMap);

    /// <summary>
    /// The time-over message's button: the loss is booked once and the level left for the map, through the bridge
    /// where there is one. A restart lets a later loss leave again.
    /// </summary>
    protected void LeaveLostToMap()
    {
        if (m_leftLostForMap)
        {
            return;
        }

        m_leftLostForMap = true;
        OnLoseComplete();
        if (Outcome is { } outcome)
        {
            outcome.LevelLostToMap(m_currentLevelModel ?? throw new InvalidOperationException("[LevelBase] The level is not initialised."), m_levelData);
        }
        else
        {
            OnExitToMap();
        }
    }

    // The level panel's clock: whole minutes and the seconds left over, truncated; the text changes once a second.
    private void ShowBoardClock(float currentTime)
    {
        var seconds = (int)MathF.Truncate(MathF.Max(0f, currentTime));
        if (seconds == m_boardShownSeconds)
        {
            return;
        }

        m_boardShownSeconds = seconds;
        Events.OnChangeTimInIngamePanel(string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60));
    }

    /// <summary>A routine that waits <paramref name="seconds"/>, then does <paramref name="then"/>.</summary>
    protected static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    /// <summary>A routine that does <paramref name="then"/> in the next frame.</summary>
    protected static IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }
}
