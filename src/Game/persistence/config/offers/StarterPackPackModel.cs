namespace Lanternmoor.Game;

/// <summary>One pack of the starter-pack offer.</summary>
public sealed class StarterPackPackModel
{
    public int Index { get; set; }

    public List<StarterPackRewardModel> Rewards { get; } = new();
}
