namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="BotBattlePreviewWindow"/>; holds none yet.</summary>
public class BotBattlePreviewRuntimeData : IDataModel
{
}
