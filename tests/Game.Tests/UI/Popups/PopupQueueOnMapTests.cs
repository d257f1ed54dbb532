using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>The popup series a returning player meets on the map, tapped through as the player would.</summary>
public sealed class PopupQueueOnMapTests : GameRunTests
{
    public PopupQueueOnMapTests()
    {
        m_run.WaitForMenu();
        var state = m_run.App.DataBaseHolder.m_gameState;
        m_run.CompleteLevels(5);

        // The wheel's tutorial is over, so its popup may come in the first series; so are the start-up lessons.
        state.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        m_run.MarkStartupLessonsDone();
        m_run.Play();
    }

    private PopupQueueController Queue => m_run.Container.Resolve<PopupQueueController>();

    [Fact]
    public void A_popup_of_the_series_takes_the_tap_that_closes_it_and_the_map_takes_taps_once_the_series_is_over()
    {
        Assert.True(Host.StepUntil(() => Queue.IsPopupSequenceActive && Host.FindButton("CloseButton") is not null, maxFrames: 30 * 30), "no popup came on the map: " + string.Join(" | ", m_run.LinesSnapshot().Where(l => l.StartsWith("[QueueController]", StringComparison.Ordinal) || l.StartsWith("[PopupShowController]", StringComparison.Ordinal) || l.Contains("Sequence", StringComparison.Ordinal))));
        // The series showing it waits on the player while the popup is up, and does not call that being stuck.
        var hub = m_run.App.InGameSequenceHub;
        var handlers = new BaseSequenceHandler?[] { hub.GetSequence<ChapterLoadedSequenceHandler>(), hub.GetSequence<FirstEnterLevelCompleteSequenceHandler>() };
        var step = Assert.Single(handlers.Select(h => h?.WaitingStep).OfType<PopupQueueSequence>());
        Assert.True(step.IsWaitingForPlayer);
        var shown = 0;
        while (Queue.IsPopupSequenceActive && shown < 5)
        {
            if (Host.FindButton("CloseButton") is null)
            {
                Host.StepFrame();
                continue;
            }

            var before = m_run.World.FindObjectsOfType<BaseWindow>().Count(w => w.GameObject.ActiveInHierarchy);
            Host.ClickButton("CloseButton");
            Host.StepSeconds(0.4f);
            if (m_run.World.FindObjectOfType<DiscardStarterPackPopup>() is { GameObject.ActiveInHierarchy: true })
            {
                // The starter pack asks once more before it goes; leaving closes both.
                Host.ClickButton("CloseButton");
                Host.StepSeconds(0.4f);
            }

            Assert.True(m_run.World.FindObjectsOfType<BaseWindow>().Count(w => w.GameObject.ActiveInHierarchy) < before, "the popup's close button took no tap");
            shown++;
            Host.StepSeconds(0.6f);
        }

        Assert.False(Queue.IsPopupSequenceActive);
        var series = m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!;
        Assert.True(Host.StepUntil(() => series.SequenceStatus == SequenceStatus.InActive, maxFrames: 30 * 10), "the map's series did not end");
        Host.StepFrame();

        // The next level's button on the chapter (five levels are done).
        var next = m_run.World.FindObjectOfType<MapSceneView>()!.Controller!.m_currentChapterObject!.m_levelsObj[5];
        Assert.True(Host.StepUntil(() => next.m_isRedy, maxFrames: 30 * 5), "the next level's button did not open");
        var at = Camera.Main!.WorldToScreenPoint(next.Transform.Position);
        Host.Click(new System.Numerics.Vector2(at.X, at.Y));
        Assert.True(Host.StepUntil(() => m_run.World.FindObjectOfType<LevelPreviewWindow>() is { GameObject.ActiveInHierarchy: true }, maxFrames: 30 * 3), "the map's level button took no tap after the series");
    }
}
