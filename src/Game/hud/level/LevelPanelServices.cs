namespace Lanternmoor.Game;

/// <summary>
/// What the level panel reads of its neighbours beyond the bus: booster stocks and unlimited uses, the window
/// manager's tips and canvas conversion, the timed events and the application's shared routine runner, taken
/// from the HUD's context (<see cref="From"/>); a member nobody gave answers "none" (a test's panel).
/// </summary>
public sealed class LevelPanelServices
{
    /// <summary>The player's stock of a level booster in the current profile.</summary>
    public Func<ConsumableLevelBoostType, int> BoostCount { get; set; } = static _ => 0;

    /// <summary>Uses left of the unlimited booster of that kind.</summary>
    public Func<ConsumableLevelBoostType, int> UnlimitedCount { get; set; } = static _ => 0;

    /// <summary>The level number the player sees for a zero-based level index.</summary>
    public Func<int, int> VisibleLevelNumber { get; set; } = static n => n + 1;

    /// <summary>Header, message and the control the tip points at.</summary>
    public Action<string, string, Transform> ShowTipsAt { get; set; } = static (_, _, _) => { };

    /// <summary>Header, message, and whether the tip sits on the left booster plate (else the right one).</summary>
    public Action<string, string, bool> ShowTipsBeside { get; set; } = static (_, _, _) => { };

    /// <summary>A world point in the window manager's canvas units, relative to its centre.</summary>
    public Func<Vector3, Vector3> WorldToCanvas { get; set; } = static world => world;

    public Func<bool> IsBagsEventActive { get; set; } = static () => false;

    public Func<bool> IsFlowersEventActive { get; set; } = static () => false;

    /// <summary>The application's shared host of timed routines; leaving a level stops only this panel's ones on it.</summary>
    public Func<Component?> RoutineRunner { get; set; } = static () => null;

    /// <summary>The services of the HUD's context.</summary>
    public static LevelPanelServices From(HudContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new LevelPanelServices
        {
            BoostCount = context.BoostCount,
            UnlimitedCount = context.UnlimitedCount,
            VisibleLevelNumber = context.VisibleLevelNumber,
            ShowTipsAt = context.ShowTipsAt,
            ShowTipsBeside = context.ShowTipsBeside,
            WorldToCanvas = context.WorldToCanvas,
            IsBagsEventActive = () => context.FindActiveTimedEvent(GameEventType.Bags) is not null,
            IsFlowersEventActive = () => context.FindActiveTimedEvent(GameEventType.Flowers) is not null,
            RoutineRunner = context.RoutineRunner,
        };
    }
}
