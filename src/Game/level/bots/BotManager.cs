namespace Lanternmoor.Game;

/// <summary>The bots the player fights in bot levels; knows none yet.</summary>
public class BotManager
{
    /// <summary>Index of the avatar of the bot of the current bot level.</summary>
    public int CurrentBotFightAvatarIndex { get; set; }
}
