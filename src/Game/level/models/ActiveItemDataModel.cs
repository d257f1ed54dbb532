namespace Lanternmoor.Game;

/// <summary>The items the player and the bot have selected and not yet matched.</summary>
public class ActiveItemDataModel
{
    public List<LevelItem> ActiveItems { get; set; } = new();

    public List<LevelItem> ActiveItemBot { get; set; } = new();
}
