using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// The first-generation associations and associative-series levels in the real game, opened as a developer opens
/// one (<c>loadlegacy</c>): each stands in its own scene with its objectives on the silhouette cards, plays by taps to
/// one level-complete window, and a level left alone runs out of time into one lose window.
/// </summary>
public sealed class AssociationsRoadTests : GameRunTests
{
    private readonly List<string> m_windows = new();

    public AssociationsRoadTests()
        : base(isDebugMode: true)
    {
    }

    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    [Fact]
    public void An_associations_level_plays_by_taps_to_one_level_complete_window()
    {
        var level = Assert.IsType<LevelAssociations>(Open("associations", 2));
        var cards = m_run.App.UIController.InGamePanel!.StateMachine!;
        Assert.Contains(cards.SideStates, s => s is SiluetsLevelPanelController);
        Assert.Equal(4, level.m_objectivesTotal);

        for (var turn = 0; turn < 40 && level.m_currentState == LevelBase.GameState.InProgress; turn++)
        {
            var key = level.m_currentObjectives.First(k => k is not null && level.PairFor(k) is not null)!;
            var (a, b) = level.PairFor(key)!.Value;
            Tap(a);
            Tap(b);
            Host.StepSeconds(1.5f);
        }

        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<LevelComplete>() is { GameObject.ActiveInHierarchy: true }), "no level-complete window");
        Host.StepFrames(10);
        Assert.Equal(["complete"], m_windows);
        Assert.Equal(4, level.m_hitCount);
    }

    [Fact]
    public void A_series_level_shows_its_series_on_the_cards_and_plays_to_one_level_complete_window()
    {
        var level = Assert.IsType<LevelAssociativeSeries>(Open("associativeSeries", 1));
        var cards = m_run.App.UIController.InGamePanel!.StateMachine!;
        Assert.Contains(cards.SideStates, s => s is SiluetsLevelPanelController);

        for (var turn = 0; turn < 10 && level.m_currentState == LevelBase.GameState.InProgress; turn++)
        {
            var odd = level.CurrentSeries!.GetOutOfLineSprite();
            var copies = level.m_instants.Where(e => ReferenceEquals(e.SpriteRenderer?.Sprite, odd)).ToList();
            Tap(copies[0]);
            Tap(copies[1]);
            Host.StepSeconds(1.5f);
        }

        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<LevelComplete>() is { GameObject.ActiveInHierarchy: true }), "no level-complete window");
        Host.StepFrames(10);
        Assert.Equal(["complete"], m_windows);
        Assert.Equal(level.CurrentLevelModel!.PairCount, level.m_hitCount);
    }

    [Fact]
    public void An_associations_level_left_alone_runs_out_of_time_into_one_lose_window()
    {
        // The lesson holds the clock while it shows: it has been seen.
        var level = Open("associations", 0, lessonSeen: true);
        var model = level.CurrentLevelModel!;

        Assert.True(Host.StepUntil(() => m_windows.Count > 0, (int)((model.Time + 10) / HeadlessHost.FrameSeconds)), "the clock never ran out");
        Host.StepFrames(30);
        Assert.Equal(["lose"], m_windows);
        Assert.Equal(LevelBase.GameState.Lose, level.CurrentState);
    }

    [Fact]
    public void The_first_associations_level_runs_its_lesson_pointing_at_each_element_of_the_first_pair_in_turn()
    {
        var arrows = new List<List<GameObject>>();
        m_run.Bus.OnTutorialHighliteObjectsByArrowEvent += (objects, _) => arrows.Add(objects);
        var level = Assert.IsType<LevelAssociations>(Open("associations", 0));
        var tutorial = m_run.App.TutorialController!;
        var name = GlobalConst.TUTORIAL_KEY_ASSOCIATION;
        Assert.True(Host.StepUntilWithin(() => tutorial.IsActive), "the lesson did not start");
        Assert.Equal((name, 0), (tutorial.CurrentTutorialName, tutorial.CurrentTutorialStepIndex));
        var (first, second) = level.TutorialPair()!.Value;
        // The lesson starts once the level's pictures are in, which takes real time: the cards may still be on their
        // way to their spots then, so they are read once they hold still.
        var last = (first.Transform.LocalPosition, second.Transform.LocalPosition);
        var stillFrames = 0;
        Assert.True(Host.StepUntilWithin(() =>
        {
            var now = (first.Transform.LocalPosition, second.Transform.LocalPosition);
            stillFrames = now == last ? stillFrames + 1 : 0;
            last = now;
            return stillFrames >= 10;
        }), "the lesson's cards never held still");

        // The pair lies on the table's middle row, the first on the right and the second on the left (drawn in
        // from their lesson spots at 3 and -3 when the lesson's box column needs the room: the whole table is drawn
        // towards its leftmost picture, which lies anywhere, so -3 ends up anywhere from about -4.4 to -2.5).
        Assert.Equal((0f, 0f), (first.Transform.LocalPosition.Y, second.Transform.LocalPosition.Y));
        Assert.InRange(first.Transform.LocalPosition.X - second.Transform.LocalPosition.X, 2f, 6f);
        Assert.InRange(second.Transform.LocalPosition.X, -4.6f, -2.5f);

        // The first step shows the cards; a tap goes on to the first element, its tap to the second.
        Host.StepSeconds(0.9f);
        Host.ClickButton("TapCatcher");
        Host.StepFrames(2);
        Assert.Equal(1, tutorial.CurrentTutorialStepIndex);
        Assert.Equal([first.GameObject], arrows[^1]);
        Assert.False(level.m_timer!.IsRunning);

        Tap(first);
        Host.StepFrames(2);
        Assert.Equal(2, tutorial.CurrentTutorialStepIndex);
        Assert.Equal([second.GameObject], arrows[^1]);

        Tap(second);
        Assert.True(Host.StepUntilWithin(() => !tutorial.IsActive), "the lesson did not end");
        Assert.Equal(1, State.GetStateIntValue(name, 0));
        Host.StepSeconds(1.5f);
        Assert.True(level.m_timer.IsRunning);
        Assert.DoesNotContain(level.m_instants, e => ReferenceEquals(e, first) || ReferenceEquals(e, second));
    }

    private static void Tap(Associations_Element element)
    {
        element.HandlePress();
        element.HandleRelease();
    }

    private LevelBase Open(string kind, int index, bool lessonSeen = false)
    {
        m_run.PlayToMap();
        if (lessonSeen)
        {
            State.SetState(GlobalConst.TUTORIAL_KEY_ASSOCIATION, 1);
        }

        m_run.Bus.OnShowLevelCompleteWindowEvent += (_, _) => m_windows.Add("complete");
        m_run.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_windows.Add("lose");
        var answer = m_run.LoadLegacyLevel(kind + " " + index);
        Assert.StartsWith("loading first-generation level: " + kind, answer, StringComparison.Ordinal);
        Assert.True(
            Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGameLegacy) && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: not null }),
            "the first-generation level did not stand");
        Host.StepFrames(5);
        return Controller.CurrentLevel!;
    }
}
