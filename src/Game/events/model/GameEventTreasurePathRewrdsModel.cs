/*
 * Pairs a reward's type with its amount, both fixed at construction, for the rewardTreasurePath
 * list of GameEventsRewardsModel.
 */
namespace Lanternmoor.Game;

/// <summary>One reward of a treasure-path level.</summary>
public class GameEventTreasurePathRewrdsModel
{
    public GameEventTreasurePathRewrdsModel(ItemRewardType type, float value)
    {
        Type = type;
        Value = value;
    }

    public ItemRewardType Type { get; }

    public float Value { get; }
}
