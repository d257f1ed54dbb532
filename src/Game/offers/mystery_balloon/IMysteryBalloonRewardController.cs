namespace Lanternmoor.Game;

/// <summary>The reward of a balloon: chosen, granted and shown.</summary>
public interface IMysteryBalloonRewardController
{
    void Initialize(MysteryBalloonConfigurationData configuration);

    void GenerateNextReward();

    void TriggerRewardClaimWindow();

    void ApplyCurrentReward();
}
