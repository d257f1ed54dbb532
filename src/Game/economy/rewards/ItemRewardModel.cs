namespace Lanternmoor.Game;

/// <summary>One display line of a grant for the reward windows: an icon (none when the kind has none) and a ready-made text ("x 5", a count, hours).</summary>
public sealed class ItemRewardModel
{
    public ItemRewardModel(Sprite? rewardImage, string localizedText)
    {
        RewardImage = rewardImage;
        LocalizedRewardText = localizedText;
    }

    public Sprite? RewardImage { get; }

    public string LocalizedRewardText { get; }
}
