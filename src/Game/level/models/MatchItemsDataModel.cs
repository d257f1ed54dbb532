namespace Lanternmoor.Game;

/// <summary>Matched items of the player and of the bot, and matched memory cards, waiting for their flight out.</summary>
public class MatchItemsDataModel
{
    public List<LevelItem> LevelItems { get; set; } = new();

    public List<LevelItem> LevelItemBot { get; set; } = new();

    public List<MemoriesCard> LevelCards { get; set; } = new();
}
