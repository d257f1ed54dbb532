/*
 * Plays a headless run to the menu, a quiet map, the chapter puzzle or the town, presses Escape
 * there and checks the scene, the quit question or the lesson that results. ToQuietMap prepares
 * every test except the menu one and must run before the puzzle or the town is opened, because a
 * lesson still running would take the key. QuitAsked and Scene read the live screen and controller
 * at each call, so the host is stepped after a press before they are checked.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.FirstHour;

/// <summary>
/// Escape is Back on every screen of a player past the first lessons: the main menu and the map ask whether to
/// quit (Stay, or Escape again, keeps playing), the chapter puzzle and the town go to the map.
/// </summary>
public sealed class BackKeyTests : GameRunTests
{
    private string QuitQuestionText => m_run.World.Term(QuitQuestion.QuestionTerm);

    /// <summary>
    /// Judged by the text on the screen rather than by a dialog object, so the same check proves
    /// that the question came up and that it went away again.
    /// </summary>
    private bool QuitAsked => Host.IsTextVisible(QuitQuestionText);

    private SceneLoaded Scene => m_run.App.m_applicationController!.CurrentScene;

    /// <summary>
    /// The progress and lesson states are written after the menu is up but before the map is
    /// entered, so the arrival on the map already finds them. Returns only once the map has stayed
    /// clear through a pause; otherwise the test fails here.
    /// </summary>
    private void ToQuietMap()
    {
        m_run.WaitForMenu();
        m_run.Progress(levels: 12, puzzle: 1);
        m_run.WithoutGreetingOffers();

        // The lessons such a player met before, which would hold the back key while they run.
        State.SetState(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, 1);
        State.SetState(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, 1);
        m_run.PlayToQuietMap();
        var ui = m_run.App.UIController;
        // All three must hold: with the window list empty, a blocker that is still up would keep
        // the map from counting as free.
        bool Clear() => ui.m_poolWindowNew.Count == 0 && !ui.IsModalBlockerActive && !ui.IsRaycastBlockerActive;

        // The queue brings its popups one after another: closed as a player would until the map stays clear.
        for (var round = 0; round < 10; round++)
        {
            Assert.True(m_run.CloseArrivalPopupsUntil(Clear, 3000), "the map's popups stayed");
            // Two game seconds give the queue time to bring its next popup. If one comes, Clear is
            // false and another round closes it; one quiet pause is enough to return.
            Host.StepSeconds(2f);
            if (Clear())
            {
                return;
            }
        }

        Assert.Fail("the map never stayed clear");
    }

    [Fact]
    public void On_the_main_menu_Escape_asks_to_quit_and_Quit_leaves_the_game()
    {
        m_run.WaitForMenu();
        Host.PressKey(Key.Escape);
        Assert.True(Host.StepUntil(() => QuitAsked, 30), "no quit question on the menu");

        // Quit, the way out of the game, is red; Stay green.
        var dialog = m_run.World.FindObjectOfType<YesNoDialog>()!.m_viewModel!;
        // Compares the sprite instances themselves, so a button with a different picture of the
        // same color would fail.
        Assert.Same(UISkin.ButtonPicture("btn_red"), dialog.YesButton!.GetComponent<Image>()!.Sprite);
        Assert.Same(UISkin.ButtonPicture("btn_green"), dialog.NoButton!.GetComponent<Image>()!.Sprite);

        Host.ClickButton("YesButton");
        Assert.True(m_run.World.App.QuitRequested);
    }

    /// <summary>
    /// Refuses the question in both ways, by a second Escape and by the Stay button. The quit flag
    /// is read once at the end and so covers both refusals.
    /// </summary>
    [Fact]
    public void On_the_map_Escape_asks_to_quit_and_Escape_again_or_Stay_keeps_playing()
    {
        ToQuietMap();
        Host.PressKey(Key.Escape);
        var ui = m_run.App.UIController;
        Assert.True(Host.StepUntil(() => QuitAsked, 30), $"no quit question on the map: state {ui.InGamePanel?.StateMachine?.CurrentState?.GetType().Name}, panel {ui.InGamePanel?.GameObject.ActiveInHierarchy}, blockers {ui.IsRaycastBlockerActive} {ui.IsModalBlockerActive}, tutorial {m_run.App.TutorialController?.m_isActiveTutorial} {m_run.App.TutorialController?.CurrentTutorialName}, loading {ui.Loadingscreen?.GameObject.ActiveInHierarchy}, splash {ui.SplashScreen?.GameObject.ActiveInHierarchy}, scene {Scene}");

        Host.PressKey(Key.Escape);
        Host.StepFrames(2);
        Assert.False(QuitAsked);
        Assert.Equal(SceneLoaded.Map, Scene);

        Host.PressKey(Key.Escape);
        Assert.True(Host.StepUntil(() => QuitAsked, 30));
        Host.ClickButton("NoButton");
        Host.StepFrames(2);
        Assert.False(QuitAsked);
        Assert.False(m_run.World.App.QuitRequested);
    }

    [Fact]
    public void In_the_chapter_puzzle_and_in_the_town_Escape_goes_to_the_map()
    {
        ToQuietMap();
        m_run.OpenPuzzle(0);
        // Closes whatever opened with the puzzle, so that Escape is tried on the scene itself and
        // not on a window over it.
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(10);
        Assert.Equal(SceneLoaded.Pazle, Scene);
        Host.PressKey(Key.Escape);
        var ui = m_run.App.UIController;
        var map = ui.InGamePanel!.StateMachine!.Get<MapPanelController>()!;
        Assert.True(Host.StepUntilWithin(() => Scene == SceneLoaded.Map), $"Escape in the puzzle did not lead to the map: state {ui.InGamePanel?.StateMachine?.CurrentState?.GetType().Name}, blockers {ui.IsModalBlockerActive}, tutorial {m_run.App.TutorialController?.m_isActiveTutorial} {m_run.App.TutorialController?.CurrentTutorialName}, arrows {HudControls.IsShownAndEnabled(ui.InGamePanel!.m_mapViewViewModel.m_leftMapButton)} {HudControls.IsShownAndEnabled(ui.InGamePanel!.m_mapViewViewModel.m_rightMapButton)}");
        // The press that leads out of the puzzle must do only that, and not raise the map's quit
        // question as well.
        Assert.False(QuitAsked);

        m_run.App.UIController.InGamePanel!.StateMachine!.Get<MapPanelController>()!.CallStarbuildingLoading(false);
        // The scene value alone is not enough: the loading screen must be gone too before Escape
        // is pressed in the town.
        Assert.True(Host.StepUntilWithin(() => Scene == SceneLoaded.StarBuilding && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null), "the town did not open");
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(10);
        Host.PressKey(Key.Escape);
        Assert.True(Host.StepUntilWithin(() => Scene == SceneLoaded.Map), $"Escape in the town did not lead to the map: state {ui.InGamePanel?.StateMachine?.CurrentState?.GetType().Name}, blockers {ui.IsModalBlockerActive}, tutorial {m_run.App.TutorialController?.m_isActiveTutorial} {m_run.App.TutorialController?.CurrentTutorialName}, map {HudControls.IsShownAndEnabled(ui.InGamePanel!.m_starBuildingViewModel.m_SBMapButton)}");
    }

    /// <summary>
    /// Escape has to end the lesson and leave the puzzle in one press, without counting the lesson
    /// as told.
    /// </summary>
    [Fact]
    public void Escape_over_the_chapter_puzzles_first_lesson_puts_the_lesson_away_with_the_puzzle()
    {
        ToQuietMap();

        // A piece of this chapter is in: the puzzle's first visit tells what the picture is.
        State.SetState(GlobalConst.PUZZLES + "_1", 1);
        var lesson = TutorialController.StepTerm(24);
        // Resolved once and used three times: to see the lesson appear, to see it gone from the
        // map, and to recognize it on the second visit.
        var text = m_run.World.Term(lesson);
        m_run.OpenPuzzle(0);
        var ui = m_run.App.UIController;
        var tutorial = m_run.App.TutorialController!;
        Assert.True(Host.StepUntilWithin(() => ui.IsTutorialPanelActive && Host.IsTextVisible(text)), $"the puzzle's first lesson did not show: tutorial {tutorial.m_isActiveTutorial} {tutorial.CurrentTutorialName}");

        Host.PressKey(Key.Escape);
        Assert.True(Host.StepUntilWithin(() => Scene == SceneLoaded.Map && ApplicationController.LiveLoadingScreen(ui) is null), "Escape over the lesson did not lead to the map");
        // Ten more frames on the map would show a panel that lingers or comes back after the scene
        // has changed.
        Host.StepFrames(10);
        Assert.False(ui.IsTutorialPanelActive, "the puzzle's lesson stayed over the map");
        Assert.False(Host.IsTextVisible(text));
        Assert.False(tutorial.m_isActiveTutorial, $"the lesson still runs: {tutorial.CurrentTutorialName} {tutorial.CurrentTutorialStepIndex}");

        // The map's controls the lesson held are the player's again, and the next visit tells it again.
        Assert.True(HudControls.IsShownAndEnabled(ui.InGamePanel!.m_commonMenuViewModel.m_buttonMenu), "the map's menu button stayed held");
        // No state is reset before this second visit, so the lesson can return only if putting it
        // away did not store it as done.
        m_run.OpenPuzzle(0);
        Assert.True(Host.StepUntilWithin(() => ui.IsTutorialPanelActive && Host.IsTextVisible(text)), "the lesson put away did not come back on the next visit");
    }
}
