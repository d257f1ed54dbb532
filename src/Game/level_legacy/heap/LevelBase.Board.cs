namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the boards without a continuation (memory, pipeline) share: the clock set by the profile's mode and shown on
/// the in-game panel, and the time-over message whose one button books the loss and leaves for the map.
/// </summary>
public partial class LevelBase
{
    private Action<float>? m_boardClockShown;
    private int m_boardShownSeconds = -1;
    private bool m_leftLostForMap;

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
}
