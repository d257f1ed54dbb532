namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The final stories that lead from a finished season to the next: the map lights the season button, the season
/// window asks for a turn to the next season's card, and entering that season (or closing the window) ends the
/// lesson, stored, with the new season active and the map's controls free.
/// </summary>
public sealed class FinalStoryTutorialTests : TutorialRunTests
{
    private InGamePanel Hud => m_run.UI.InGamePanel!;

    /// <summary>A player who has won every level of the seasons before <paramref name="season"/> and seen their stories.</summary>
    private void FinishedSeasons(int season)
    {
        var levels = GlobalConst.SEASON_LEVEL_COUNT[season];
        m_run.CompleteLevels(levels);
        for (var c = 0; c < levels / 12; c++)
        {
            m_run.Progress.SetPuzzleAsComplete(c);
            m_run.State.SetState(GlobalConst.HISTORY_BEGIN + c, 1);
            m_run.State.SetState(GlobalConst.HISTORY_END + c, 1);
        }

        m_run.State.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        if (season > 1)
        {
            m_run.State.SetState(GlobalConst.TUTORIAL_KEY_FINALSTORY, 1);
            m_run.State.SetState(GlobalConst.ACTIVE_SEASON, 1);
            m_run.State.SetState(GlobalConst.CURRENT_SEASON, season - 1);
        }
    }

    [Theory]
    [InlineData("FinalStory_Tutorial", 1, 1, true)]
    [InlineData("FinalStory_Season_2_Tutorial", 2, 2, false)]
    public void The_season_button_the_turn_to_the_next_season_and_its_entry_or_the_close_end_it(string name, int finished, int page, bool enter)
    {
        Assert.True(Controller.FindEntry(name)!.IsOn);
        FinishedSeasons(finished);
        m_run.Bus.OnPlayButtonClick();
        Assert.True(Host.StepUntil(() => Host.FindButton("Menu") is not null, 30 * 30), "the map did not arrive");
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(10);

        // The season-end window's OK starts it (the map's own check does too, once its arrival popups are through).
        m_run.Bus.OnStoryEnd();
        Host.StepFrames(20);
        Host.ClickButton("OkButton");
        Host.StepFrames(10);
        Assert.Equal((name, 0), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.Equal([41], m_run.UI.m_tutorialPanelUI!.ArrowIndexes);

        Host.Press(Hud.m_mapViewViewModel.m_seasonBtn);
        Host.StepFrames(30);
        Assert.Equal(1, Controller.CurrentTutorialStepIndex);
        var window = m_run.Run.World.FindObjectOfType<SisonWindowObject>();
        Assert.NotNull(window);

        // A sideways drag over the cards turns to the next season whatever way it goes.
        Host.Drag(new Vector2(1300, 600), new Vector2(600, 600), steps: 12);
        Host.StepFrames(30);
        Assert.Equal(2, Controller.CurrentTutorialStepIndex);
        Assert.True(m_run.UI.IsTutorialPanelActive);

        var cards = window.ViewModel.Sisons;
        if (enter)
        {
            Host.Press(cards[page].m_enter);
            Assert.True(Host.StepUntil(() => Host.FindButton("Menu") is not null && m_run.Run.World.FindObjectOfType<SisonWindowObject>() is null, 30 * 30), "the next season's map did not come");
        }
        else
        {
            Host.Press(window.ViewModel.CloseBtn);
        }

        Host.StepFrames(10);
        Assert.False(Controller.IsActive, Controller.CurrentTutorialName);
        Assert.False(m_run.UI.IsTutorialPanelActive);
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.Equal(finished, m_run.State.GetStateIntValue(GlobalConst.ACTIVE_SEASON, 0));
        Assert.True(Hud.m_commonMenuViewModel.m_buttonMenu!.Interactable && Hud.m_mapViewViewModel.m_seasonBtn!.Interactable, "the map's controls stayed off");
    }
}
