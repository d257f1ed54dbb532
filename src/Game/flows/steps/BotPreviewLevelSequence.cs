namespace Lanternmoor.Game;

/// <summary>First pre-level step: in a bot level the bot panel shows the opponent and the battle preview opens; the preview's close releases.</summary>
public class BotPreviewLevelSequence(EventHolder eventHolder, Func<BotManager?> bots) : LevelSequenceStep
{
    public override void Execute() => OpenOrRelease(LevelData is { IsBot: true }, done =>
    {
        var index = bots()?.CurrentBotFightAvatarIndex ?? 0;
        eventHolder.OnSetBotAvatar(index);
        eventHolder.ShowBotBattlePreviewWindow(index, done);
    });
}
