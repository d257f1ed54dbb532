namespace Lanternmoor.Game;

/// <summary>The remote experiment groups; group names in paths, game state and remote values are the member names.</summary>
public enum ExperimentGroup
{
    None = 0,
}
