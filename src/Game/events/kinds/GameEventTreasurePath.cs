namespace Lanternmoor.Game;

/// <summary>
/// The treasure path: a timed kind that alternates an active run and a pause. It is not allowed in this game, so
/// nothing schedules it and the hub shuts down one that saved data brings back. So far it answers its priority,
/// warning and start conditions and opens its invitation window.
/// </summary>
public class GameEventTreasurePath : TimedGameEventBase
{
    private static readonly Action s_noCallback = static () => { };

    public GameEventTreasurePath(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config)
    {
    }

    public override int Priority => 2;

    public override bool HasCustomWarning => m_progress is { RewardsLevel: > 0 };

    public override bool IsAllowed() => false;

    /// <summary>On the map, enough completed levels, not waiting, and right after a level.</summary>
    public override bool CanBeStarted() =>
        Hub is not null && Hub.IsMapShown() && Hub.LevelCountComplete() >= (m_config?.MinLevel ?? 0) && !IsWait()
        && Hub.DataBaseHolder.m_sessionData.IsStartAfterLevel;

    public override void ShowEntryWindow(Action? onWindowClosed)
    {
        base.ShowEntryWindow(onWindowClosed);
        Hub?.EventHolder.OnShowTreasurePathInviteWindow(onWindowClosed ?? s_noCallback);
    }
}
