namespace Lanternmoor.Game;

/// <summary>One display line of a grant (an icon and a ready-made text) for the reward windows; no contents yet.</summary>
public class ItemRewardModel
{
}
