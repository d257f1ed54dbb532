namespace Lanternmoor.Game;

/// <summary>The bomb item last pressed, which the bomb service scatters the heap with.</summary>
public class ActiveBombModel
{
    public LevelItem? LevelItem { get; set; }
}
