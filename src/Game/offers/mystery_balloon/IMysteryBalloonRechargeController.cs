namespace Lanternmoor.Game;

/// <summary>The recharge of a balloon kind after its advertisement.</summary>
public interface IMysteryBalloonRechargeController
{
    event Action OnScheduleFinished;

    void Initialize(MysteryBalloonConfigurationData configuration);

    void StartRecharging(MysteryBalloonType type);

    bool IsCurrentBalloonRecharging(MysteryBalloonType type);
}
