namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the bot battle preview; the window manager writes them before each show.</summary>
public class BotBattlePreviewRuntimeData : IDataModel
{
    public int BotIndex { get; set; }

    public Action? OnFinishAction { get; set; }
}
