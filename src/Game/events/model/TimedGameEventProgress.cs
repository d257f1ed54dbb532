namespace Lanternmoor.Game;

/// <summary>
/// The progress of a timed event. <see cref="RewardsLevel"/> and <see cref="WinStreakCount"/> carry the flowers
/// and bags events; <see cref="LastRewardsLevel"/> and <see cref="LastWinStreakCount"/> keep the values before the
/// last level result for the level-complete animation; the treasure path uses the rest.
/// </summary>
public class TimedGameEventProgress : GameEventProgressBase
{
    public int LastWinStreakCount;
    public int WinStreakCount;
    public int RewardsLevel;
    public int EventScore;
    public int LevelsCountUpgrade;
    public int LastRewardsLevel;
    public int GiftAvailable;
    public string PairsCountInLvl = string.Empty;
    public bool IsSecondTime;
    public bool IsSecondTimeWin;
    public int AnimationLastWonPoints;
    public int AnimationPreviousPoints;
    public int AnimationPreviousMaxPoints;
    public bool AnimationHasPlayedOnMap = true;
    public bool AnimationHasUpgraded;
    public bool HasInitializedPanelOnMap;
    public List<TimedEventRewardStatusData> EventRewardStatuses = new();
}
