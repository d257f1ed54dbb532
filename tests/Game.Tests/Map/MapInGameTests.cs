using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Map;

/// <summary>The chapter map in the running game: built from its bundle, its buttons tapped through the real pointer, switched by the HUD's arrows and by swipes.</summary>
[Collection("World")]
public sealed class MapInGameTests : IDisposable
{
    private readonly ApplicationRun m_run = new(isDebugMode: true);

    private HeadlessHost Host => m_run.Host;

    private DataBaseHolder Data => m_run.App.DataBaseHolder;

    public void Dispose() => m_run.Dispose();

    private MapSceneView OpenMap()
    {
        Assert.True(Host.StepUntil(() => Host.FindButton("Play") is not null, maxFrames: 30 * 20), "no Play button");
        Host.ClickButton("Play");
        Assert.True(Host.StepUntil(() => m_run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } && SeriesDone() && !m_run.App.UIController.IsRaycastBlockerActive, 30 * 30), "the map did not arrive: " + string.Join("\n", m_run.LinesSnapshot().Where(l => l.Contains("Map") || l.Contains("rror") || l.Contains("xception") || l.Contains("story") || l.Contains("Warn")).TakeLast(30)));
        return m_run.World.FindObjectOfType<MapSceneView>()!;
    }

    private bool SeriesDone() =>
        m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive
        && m_run.App.InGameSequenceHub.GetSequence<LevelCompleteSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive;

    private Vector2 ScreenPoint(Component c)
    {
        var p = Camera.Main!.WorldToScreenPoint(c.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Profile with every level before <paramref name="levels"/> won with one star and the puzzles before <paramref name="puzzle"/> assembled.</summary>
    private void Progress(int levels, int puzzle)
    {
        var progress = Data.m_levelDataController;
        var state = Data.m_gameState;
        for (var i = 0; i < levels; i++)
        {
            progress.SetScore(i, 100f);
            progress.SetLCData(new LevelCompleteData(i, 100f, 2, 1, 0, 10f, 0, state), i);
            state.SetState(m_run.App.GlobalConst.ANIM_UNLOK_PLAYED + "_" + i, 1);
        }

        for (var c = 0; c < puzzle; c++)
        {
            progress.SetPuzzleAsComplete(c);
            state.SetState(m_run.App.GlobalConst.HISTORY_BEGIN + c, 1);
            state.SetState(m_run.App.GlobalConst.HISTORY_END + c, 1);
        }

        state.SetState(m_run.App.GlobalConst.HISTORY_BEGIN + puzzle, 1);
    }

    [Fact]
    public void A_new_player_gets_chapter_one_with_twelve_buttons_and_a_tap_on_the_first_asks_for_its_preview()
    {
        // What the opening story leaves behind.
        Data.m_gameState.SetState(m_run.App.GlobalConst.HISTORY_BEGIN + "0", 1);
        var view = OpenMap();
        var chapter = view.Controller!.m_currentChapterObject!;
        Assert.Equal(0, chapter.m_chapter);
        Assert.Equal(12, chapter.m_levelsObj.Count);
        Assert.Equal(Enumerable.Range(0, 12), chapter.m_levelsObj.Select(e => e.LevelNumber));
        Assert.All(chapter.m_levelsObj.Skip(1), e => Assert.False(e.m_isRedy));

        LevelModel? asked = null;
        var bonus = 0;
        m_run.Bus.OnShowLevelPreviewEvent += (model, _, index) => (asked, bonus) = (model, index);
        var first = chapter.m_levelsObj[0];
        Assert.True(first.m_isRedy, "the first level is open after the opening story");
        Host.Click(ScreenPoint(first));
        Host.StepFrames(2);
        Assert.NotNull(asked);
        Assert.Equal(-1, bonus);
        Assert.Same(Data.m_levelDataController.GetLevelModel(0), asked);
    }

    [Fact]
    public void A_profile_at_chapter_three_switches_both_ways_by_arrows_and_by_swipes()
    {
        Progress(levels: 24, puzzle: 2);
        var view = OpenMap();
        var map = view.Controller!;
        Assert.Equal(2, map.m_currentChapterNumber);

        m_run.Bus.OnMapLeftButtonTap();
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 1, HasArrived: true }, 120));
        Assert.Equal(1, Data.m_sessionData.CurrentMapChapter);
        Assert.True(Host.StepUntil(() => !m_run.App.UIController.IsRaycastBlockerActive, 300), "the switch left the input blocked");

        m_run.Bus.OnMapRightButtonTap();
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 2, HasArrived: true }, 120));
        Assert.True(Host.StepUntil(() => !m_run.App.UIController.IsRaycastBlockerActive, 300));

        // A drag to the right across the screen steps back a chapter.
        var centre = new Vector2(960, 300);
        Host.Drag(centre, centre + new Vector2(400, 0), steps: 12);
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 1, HasArrived: true }, 120));
        Assert.True(Host.StepUntil(() => !m_run.App.UIController.IsRaycastBlockerActive, 300));
        Host.Drag(centre, centre - new Vector2(400, 0), steps: 12);
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 2, HasArrived: true }, 120));
        Assert.Single(m_run.World.FindObjectsOfType<Chapter>());
    }
}
