using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.FirstHour;

/// <summary>
/// A player who has played every level of the first chapter and left tasks unpaid: the map's hint to the town and
/// the town's lesson to the tasks show the way without holding the player there. Escape puts the map's hint aside
/// (unstored: it comes back at the next launch), the town's map button stays lit, and Escape asks whether to leave
/// with the question in plain view; a player without the stars for any task is not sent to the tasks at all.
/// </summary>
public sealed class TownLessonWayOutTests : GameRunTests
{
    private TutorialController Tutorial => m_run.App.TutorialController!;

    private UIController UI => m_run.App.UIController;

    private SceneLoaded Scene => m_run.App.m_applicationController!.CurrentScene;

    private string LeaveQuestion => m_run.World.Term("Tutorial/SBOutQuestion");

    /// <summary>Twelve levels won, the chapter's closing story seen, a few of its pieces in and <paramref name="stars"/> stars to spend.</summary>
    private void ToMapAfterTheChapter(int stars)
    {
        m_run.WaitForMenu();
        m_run.Progress(levels: 12, puzzle: 0);
        m_run.WithoutGreetingOffers();
        m_run.ChapterEndSeen();
        Data.m_levelDataController.SetStarCount(stars);
        m_run.PlayToMap();
        Assert.True(m_run.CloseArrivalPopupsUntil(() => Tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE && UI.IsTutorialPanelActive, 3000),
            $"the map's hint to the town did not show: tutorial {Tutorial.m_isActiveTutorial} '{Tutorial.CurrentTutorialName}'");
    }

    private void IntoTheTown()
    {
        Host.ClickButton("StarBuilding");
        Assert.True(Host.StepUntilWithin(() => Scene == SceneLoaded.StarBuilding && ApplicationController.LiveLoadingScreen(UI) is null), "the town did not open");
        Host.StepSeconds(1f);
    }

    [Fact]
    public void Escape_puts_the_maps_hint_to_the_town_aside_unstored_and_gives_the_map_back()
    {
        ToMapAfterTheChapter(stars: 30);
        var tasks = UI.InGamePanel!.m_mapViewViewModel.m_mapTasksButton!;
        Assert.False(tasks.Interactable, "the hint no longer dims the map's other buttons: the test no longer shows the fault");

        Host.PressKey(Key.Escape);
        Host.StepFrames(3);

        Assert.False(UI.IsTutorialPanelActive, "the hint stayed over the map");
        Assert.False(Tutorial.m_isActiveTutorial, Tutorial.CurrentTutorialName);
        Assert.True(tasks.Interactable, "the map's buttons stayed dim");
        Assert.Equal(0, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, 0));
        Assert.False(Host.IsTextVisible(m_run.World.Term(QuitQuestion.QuestionTerm)), "the same press also asked to quit");
    }

    [Fact]
    public void In_the_town_the_map_button_stays_lit_and_Escape_asks_to_leave_in_plain_view_then_Stay_frees_the_town()
    {
        ToMapAfterTheChapter(stars: 30);
        IntoTheTown();
        Assert.True(Host.StepUntil(() => Tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE && UI.IsTutorialPanelActive, 300),
            $"the town's lesson did not start: '{Tutorial.CurrentTutorialName}'");
        var sb = UI.InGamePanel!.m_starBuildingViewModel;
        Assert.True(HudControls.IsShownAndEnabled(sb.m_SBMapButton), "the lesson dims the map button");

        Host.PressKey(Key.Escape);
        Assert.True(Host.StepUntil(() => Host.IsTextVisible(LeaveQuestion), 60), "Escape asked nothing");
        Assert.False(UI.IsTutorialPanelActive, "the question stands under the lesson's box and shade");

        Host.ClickButton(m_run.World.Term("common/stay_button"));
        Host.StepFrames(5);
        Assert.Equal(SceneLoaded.StarBuilding, Scene);
        Assert.False(UI.IsTutorialPanelActive);
        Assert.True(HudControls.IsShownAndEnabled(sb.m_SBMapButton) && HudControls.IsShownAndEnabled(sb.m_SBPuzzleButton), "staying left the town's buttons dim");

        Host.PressKey(Key.Escape);
        Assert.True(Host.StepUntil(() => Host.IsTextVisible(LeaveQuestion), 60), "the second Escape asked nothing");
        Host.ClickButton(m_run.World.Term("common/leave_button"));
        Assert.True(Host.StepUntilWithin(() => Scene == SceneLoaded.Map), "leaving did not lead to the map");
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, 0));
    }

    [Fact]
    public void A_player_without_the_stars_for_any_task_is_not_sent_to_the_tasks()
    {
        ToMapAfterTheChapter(stars: 0);
        IntoTheTown();
        Host.StepSeconds(2f);

        Assert.NotEqual(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, Tutorial.CurrentTutorialName);
        Assert.False(UI.IsTutorialPanelActive, "a lesson holds the town");
        Assert.True(HudControls.IsShownAndEnabled(UI.InGamePanel!.m_starBuildingViewModel.m_SBMapButton), "the map button is dim");
    }
}
