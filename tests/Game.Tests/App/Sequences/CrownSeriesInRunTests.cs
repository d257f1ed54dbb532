/*
 * Plays from the Play button through the opening story to the map, then runs three map series
 * again with the game's own interface answering their steps. The constructor brings the game to
 * the map and then starts recording log lines and blocker changes. The test waits for the
 * chapter-loaded series to be idle before it starts the handlers one by one.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Sequences;

/// <summary>The map's series in the running game, with the HUD's own crown bar answering them.</summary>
public sealed class CrownSeriesInRunTests : GameRunTests
{
    private readonly LogCapture m_log;
    private readonly List<bool> m_blocker = new();

    public CrownSeriesInRunTests()
    {
        Assert.True(m_run.Host.StepUntilWithin(() => m_run.Host.FindButton("Play") is { Interactable: true }));
        m_run.Host.ClickButton("Play");
        m_run.PassOpeningStory();
        Assert.True(m_run.Host.StepUntil(() => m_run.World.FindObjectOfType<InGamePanel>() is { GameObject.ActiveInHierarchy: true }, 3000));
        // Capture starts once the map panel is up, so log lines from start-up and the story do not
        // count.
        m_log = new LogCapture();
        m_run.Bus.OnSetRaycastBlockerActivityEvent += m_blocker.Add;
    }

    public override void Dispose()
    {
        m_log.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Map_entry_and_both_level_complete_series_end_with_input_free_well_before_the_step_report()
    {
        var hub = m_run.App.InGameSequenceHub;
        Assert.True(m_run.Host.StepUntil(() => hub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive, 3000));
        // A pending opening story would keep a series waiting for a player.
        MarkStoriesSeen();

        foreach (var handler in new BaseSequenceHandler[] { hub.GetSequence<LevelCompleteSequenceHandler>()!, hub.GetSequence<FirstEnterLevelCompleteSequenceHandler>()!, hub.GetSequence<ChapterLoadedSequenceHandler>()! })
        {
            // Cleared per handler so that the last entry read below belongs to this series and not
            // the one before.
            m_blocker.Clear();
            handler.ActivateSequence();
            handler.RunSequence();
            // Converts five seconds of game time into a frame limit.
            var ended = m_run.Host.StepUntil(() => handler.SequenceStatus == SequenceStatus.InActive, (int)(5f / Lanternmoor.Engine.HeadlessHost.FrameSeconds));

            Assert.True(ended, $"{handler.GetType().Name} waits on {handler.WaitingStep?.GetType().Name}");
            Assert.False(handler.IsBlockerRaised);
            Assert.False(m_blocker[^1], handler.GetType().Name);
        }

        Assert.DoesNotContain(m_log.Lines, l => l.Contains("has not released", StringComparison.Ordinal));
    }

    private void MarkStoriesSeen()
    {
        var data = m_run.App.DataBaseHolder;
        var levels = data.m_levelDataController;
        // Takes the lower of the two indexes: puzzle 2 on map 1 marks story 1.
        var index = Math.Min(levels.GetCurrentPuzzleIndex(), levels.GetCurrentMapIndex());
        data.m_gameState.SetState(GlobalConst.HISTORY_BEGIN + index.ToString(CultureInfo.InvariantCulture), 1);
    }
}
