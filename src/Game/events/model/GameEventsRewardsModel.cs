namespace Lanternmoor.Game;

/// <summary>
/// The rewards of one rewards level of a timed kind. The configuration reader fills <see cref="wildcardCount"/>,
/// <see cref="additionalTime"/>, <see cref="tripleHintsCount"/>, <see cref="levelsCountUpgrade"/>,
/// <see cref="timeFreeze"/> and <see cref="rewardTreasurePath"/>; the other fields are kept for the file's sake.
/// </summary>
public class GameEventsRewardsModel
{
    public int wildcardCount;
    public int additionalTime;
    public int tripleHintsCount;
    public int levelsCountUpgrade;
    public int unlimReward;
    public int unlimEnergy;
    public int hint;
    public int timeFreeze;
    public int doubleScore;
    public int maxCombo;
    public int crystall;
    public int trippleHint;
    public float secondCloudTimeLive;
    public List<GameEventTreasurePathRewrdsModel> rewardTreasurePath = new();
}
