namespace Lanternmoor.Game;

/// <summary>What the in-level bot is going for: the items it will take next, and whether a hint of the player holds it still.</summary>
public class BotDataModel
{
    /// <summary>The items the bot is taking, in order.</summary>
    public List<LevelItem> TargetBotItem { get; set; } = new();

    /// <summary>The bot's pointer on the board, made with the bot.</summary>
    public LevelBotPointer? CurrentBotPointer { get; set; }

    /// <summary>The bot waits while the player's hint booster is showing.</summary>
    public bool IsBoostActive { get; set; }
}
