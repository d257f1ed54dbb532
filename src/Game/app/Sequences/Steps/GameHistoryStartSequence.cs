namespace Lanternmoor.Game;

/// <summary>Map step: the story of the current chapter's start shows once; its close releases.</summary>
public class GameHistoryStartSequence(DataBaseHolder dataBaseHolder, EventHolder eventHolder) : SequenceStep
{
    public override void Execute()
    {
        var levels = dataBaseHolder.m_levelDataController;
        var index = Math.Min(levels.GetCurrentPuzzleIndex(), levels.GetCurrentMapIndex());
        OpenOrRelease(!dataBaseHolder.m_gameState.HasKey(GlobalConst.HISTORY_BEGIN + index.ToString(CultureInfo.InvariantCulture)), done =>
        {
            eventHolder.OnSetRaycastBlockerActivity(false);
            eventHolder.OnShowHistoryScren(true, done);
        });
    }
}
