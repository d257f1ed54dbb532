namespace Lanternmoor.Game;

/// <summary>Map step: the story of the current chapter's start shows once; its close releases.</summary>
public class GameHistoryStartSequence(IGameState gameState, LevelDataController levelDataController, EventHolder eventHolder) : SequenceStep
{
    public override void Execute()
    {
        var levels = levelDataController;
        var index = Math.Min(levels.GetCurrentPuzzleIndex(), levels.GetCurrentMapIndex());
        OpenOrRelease(!gameState.HasKey(GlobalConst.HISTORY_BEGIN + index.ToString(CultureInfo.InvariantCulture)), done =>
        {
            eventHolder.OnSetRaycastBlockerActivity(false);
            eventHolder.OnShowHistoryScren(true, done);
        });
    }
}
