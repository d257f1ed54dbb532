namespace Lanternmoor.Game;

/// <summary>Registers granted rewards and shows them; registers none yet.</summary>
public class RewardClaimHandler
{
}
