using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// What the level panel reads of its neighbours beyond the bus: booster stocks and unlimited uses, the window
/// manager's tips and canvas conversion, the timed events and the application's shared routine runner. The
/// defaults ask the running application each time, and answer "none" when there is no application (a test).
/// </summary>
public sealed class LevelPanelServices
{
    /// <summary>The player's stock of a level booster in the current profile.</summary>
    public Func<ConsumableLevelBoostType, int> BoostCount { get; set; } = static type =>
        ApplicationContainer.Instance?.DataBaseHolder?.m_profilesContainer?.GetBoostCount(type) ?? 0;

    /// <summary>Uses left of the unlimited booster of that kind.</summary>
    public Func<ConsumableLevelBoostType, int> UnlimitedCount { get; set; } = static type =>
        ApplicationContainer.Instance?.UnlimBoostHub is not { } hub
            ? 0
            : type switch
            {
                ConsumableLevelBoostType.FreezeTime => hub.GetCountUnlimBoostLevel<UnlimFrezTime>(),
                ConsumableLevelBoostType.LineHint => hub.GetCountUnlimBoostLevel<UnlimLineHint>(),
                ConsumableLevelBoostType.Hint => hub.GetCountUnlimBoostLevel<UnlimHint>(),
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            };

    /// <summary>The level number the player sees for a zero-based level index.</summary>
    public Func<int, int> VisibleLevelNumber { get; set; } = static n =>
        ApplicationContainer.Instance?.DataBaseHolder?.m_levelDataController is { } levels ? levels.GetVisibleLevelNumber(n) : n + 1;

    /// <summary>Header, message and the world point the tip points at.</summary>
    public Action<string, string, Vector3> ShowTipsAt { get; set; } = static (header, message, position) =>
        ApplicationContainer.Instance?.UIController?.ShowTips(header, message, position, null!);

    /// <summary>Header, message, and whether the tip sits on the left booster plate (else the right one).</summary>
    public Action<string, string, bool> ShowTipsBeside { get; set; } = static (header, message, isLeft) =>
        ApplicationContainer.Instance?.UIController?.ShowTips(header, message, isLeft, null!);

    /// <summary>A world point in the window manager's canvas units, relative to its centre.</summary>
    public Func<Vector3, Vector3> WorldToCanvas { get; set; } = static world =>
        ApplicationContainer.Instance?.UIController is { } ui ? ui.WorldToCanvasPosition(world) : world;

    public Func<bool> IsBagsEventActive { get; set; } = static () => IsTimedEventActive(GameEventType.Bags);

    public Func<bool> IsFlowersEventActive { get; set; } = static () => IsTimedEventActive(GameEventType.Flowers);

    /// <summary>The application's shared host of timed routines; leaving a level stops everything on it.</summary>
    public Func<Component?> RoutineRunner { get; set; } = static () => ApplicationContainer.Instance?.CoroutineRunner;

    private static bool IsTimedEventActive(GameEventType type) =>
        ApplicationContainer.Instance?.GameEventsHub is { } hub && hub.FindActiveTimedEvent(type) is not null;
}
