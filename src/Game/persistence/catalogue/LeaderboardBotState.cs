namespace Lanternmoor.Game;

/// <summary>One bot's score on one level (arguments: the bot identifier and the level number).</summary>
public sealed class LeaderboardBotState : LocalDataState
{
    public const string BOT_SCORE = "bot_{0}_data_{1}";

    public DataAccessor<int> BotScore { get; private set; } = null!;

    protected override void InitProperties()
    {
        BotScore = InitSimple(BOT_SCORE, 0);
    }
}
