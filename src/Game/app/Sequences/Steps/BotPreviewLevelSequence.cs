namespace Lanternmoor.Game;

/// <summary>First pre-level step: in a bot level the bot panel shows the opponent and the battle preview opens; the preview's close releases.</summary>
public class BotPreviewLevelSequence : SequenceStep, ILevelSequence
{
    private readonly EventHolder m_eventHolder;
    private readonly DataBaseHolder m_dataBaseHolder;
    private LevelDataModel? m_levelDataModel;

    public BotPreviewLevelSequence(EventHolder eventHolder, DataBaseHolder dataBaseHolder)
    {
        m_eventHolder = eventHolder;
        m_dataBaseHolder = dataBaseHolder;
    }

    public void RegisterLevelData(LevelDataModel levelDataModel) => m_levelDataModel = levelDataModel;

    public override void Execute()
    {
        if (m_levelDataModel is not { IsBot: true })
        {
            OnRelease();
            return;
        }

        var index = m_dataBaseHolder.m_botManager?.CurrentBotFightAvatarIndex ?? 0;
        m_eventHolder.OnSetBotAvatar(index);
        m_eventHolder.ShowBotBattlePreviewWindow(index, OnRelease);
    }
}
