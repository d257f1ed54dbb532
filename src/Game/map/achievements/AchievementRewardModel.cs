namespace Lanternmoor.Game;

/// <summary>One reward of an achievement or a chest, carried to the flying chest-reward effect; no contents yet.</summary>
public class AchievementRewardModel
{
}
