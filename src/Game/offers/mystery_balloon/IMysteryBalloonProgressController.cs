namespace Lanternmoor.Game;

/// <summary>The balloon offer's saved progress: loaded at start, saved at every change and at the end.</summary>
public interface IMysteryBalloonProgressController
{
    void Initialize();

    void Dispose();

    void SaveProgress();

    void ResetProgress();

    void IncreaseCompletedOffersCount();

    int GetCompletedOffersCount();

    void SetNewPreviousRewards(MysteryBalloonRewardData reward);

    MysteryBalloonRewardData GetPreviousReward();

    void SetCurrentBalloonColor(MysteryBalloonColorType colour);

    MysteryBalloonColorType GetCurrentBalloonColor();

    void SetPreviousBalloonColor(MysteryBalloonColorType colour);

    MysteryBalloonColorType GetPreviousBalloonColor();

    void SetPreviousBalloonSpawnPosition(MysteryBalloonSpawnPosition position);

    MysteryBalloonSpawnPosition GetPreviousBalloonSpawnPosition();

    /// <summary>When the kind's recharge ends; none when it is not recharging.</summary>
    DateTime? GetRechargeEnd(MysteryBalloonType type);

    void SetRechargeEnd(MysteryBalloonType type, DateTime? end);
}
