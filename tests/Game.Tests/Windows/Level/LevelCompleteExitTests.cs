/*
 * Leaves the won and lost result windows and checks what the game does next: which map series
 * falls due, which preview opens, how the potion character and the ranking lesson end. WinAndLeave
 * plays a level through to the OK press and dismisses a lesson that opens on the way. The two loss
 * tests play nothing and raise OnLevelLoseComplete with their own LevelData. The lesson test makes
 * its own LevelPlayer with tutorials on and closes the lesson before it presses OK.
 */
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>The ways out of the level-complete windows in the running game: the series the map runs after them, and the lost result's restart.</summary>
public sealed class LevelCompleteExitTests : MapPlayTest
{

    public LevelCompleteExitTests()
    {
        m_run.WaitForFirstChapter();
    }

    private InGameSequenceHub Sequences => m_run.App.InGameSequenceHub;

    [Fact]
    public void The_first_completed_level_makes_the_first_entry_series_due_once_and_the_next_the_usual_one()
    {
        // Both handlers are fetched once and asked again after each win, since the test is about
        // how their status changes.
        var first = Sequences.GetSequence<FirstEnterLevelCompleteSequenceHandler>()!;
        var usual = Sequences.GetSequence<LevelCompleteSequenceHandler>()!;
        var shownKey = GlobalConst.CROWN_PROGRESS_BAR_SHOWN;

        // A player short of energy would be offered energy for an advertisement in the map's series.
        m_run.App.m_energyController!.SetEnergyCount(72);
        WinAndLeave(0);
        Assert.Equal(1, Progress.GetLevelCountComplete());
        Assert.Equal(SequenceStatus.CanBeStarted, first.SequenceStatus);
        Assert.NotEqual(SequenceStatus.CanBeStarted, usual.SequenceStatus);
        Assert.Equal(1, m_run.App.DataBaseHolder.m_gameState.GetStateIntValue(shownKey, 0));
        // The next level may start only when the first series has ended and the map is back
        // without its loading screen. On a timeout the message lists the visible texts, to show
        // where the run stuck.
        Assert.True(
            Host.StepUntil(() => first.SequenceStatus == SequenceStatus.InActive && Host.IsTextVisible("Chapter 1") && !Host.IsTextVisible("Loading"), 1800),
            $"{first.SequenceStatus}: {string.Join(" | ", Host.VisibleTexts)}");

        WinAndLeave(1);
        Assert.Equal(SequenceStatus.CanBeStarted, usual.SequenceStatus);
        Assert.NotEqual(SequenceStatus.CanBeStarted, first.SequenceStatus);
    }

    [Fact]
    public void The_lost_results_restart_closes_it_and_opens_the_same_levels_preview()
    {
        var previews = new List<LevelModel>();
        m_run.Bus.OnShowLevelPreviewEvent += (model, _, _) => previews.Add(model);
        var model = Progress.GetLevelModel(2)!;
        m_run.Bus.OnLevelLoseComplete(new LevelData { LevelNumber = 2, Score = 300f, TotalScore = 1000f }, model);
        Host.StepFrame();
        var window = m_run.App.UIController.LevelLoseComplete!;
        Assert.True(window.ViewModel.ButtonRestart!.GameObject.ActiveInHierarchy);
        // Waits out the window's opening scale, with a little to spare, so that the pointer press
        // meets the button at its full size.
        Host.StepSeconds(LevelCompleteWindowBaseMediator.WindowScaleDuration + 0.1f);

        Host.ClickButton("RestartButton");
        Host.StepFrames(3);

        Assert.Null(m_run.App.UIController.LevelLoseComplete);
        // Same, not Equal: the preview must get the very model the loss was raised with, and only
        // once.
        Assert.Same(model, Assert.Single(previews));
    }

    [Fact]
    public void A_one_hit_levels_loss_shows_the_potion_character_fill_sigh_and_slide_away_and_other_levels_never_show_it()
    {
        var model = Progress.GetLevelModel(2)!;
        // The flag is set on the model object handed to the bus, and cleared again below for the
        // second half.
        model.m_isOnehitLevel = true;
        m_run.Bus.OnLevelLoseComplete(new LevelData { LevelNumber = 2, TotalScore = 1000f }, model);
        Host.StepFrame();
        var vm = m_run.App.UIController.LevelLoseComplete!.ViewModel;
        var character = (OneShotLevelCompleteMediator)vm.OneShotElement!.Mediator!;
        var shown = vm.OneShotElement.m_viewModel;

        Assert.True(shown.CharacterObject!.ActiveSelf);
        Assert.Equal(PotionCharacterRig.PotionFill, character.CurrentClip);
        // The clips are awaited in order: the fill plays at once, then the idle of a loss, then
        // the character hides.
        Assert.True(Host.StepUntil(() => character.CurrentClip == PotionCharacterRig.LoseIdle, 150));
        Assert.True(Host.StepUntil(() => !shown.CharacterObject.ActiveSelf, 150));
        // Once hidden, the character is back at its shown position and not where the slide left
        // it.
        Assert.Equal(shown.ShownPosition!.AnchoredPosition, shown.CharacterRect!.AnchoredPosition);

        model.m_isOnehitLevel = false;
        // The same level, now without the flag and shown as won, must leave the character hidden
        // from the first frame.
        m_run.Bus.OnShowLevelCompleteWindow(new LevelData { LevelNumber = 2, Score = 700f, TotalScore = 1000f }, model);
        Host.StepFrame();
        Assert.False(m_run.App.UIController.LevelComplete!.ViewModel.OneShotElement!.m_viewModel.CharacterObject!.ActiveSelf);
    }

    [Fact]
    public void The_first_levels_result_teaches_the_ranking_over_a_copy_of_the_players_card_and_a_tap_ends_the_lesson()
    {
        var tutorial = m_run.App.m_tutorialController!;
        var ui = m_run.App.UIController;
        var player = new LevelPlayer(m_run, withTutorials: true);
        // Both tutorial switches go on before the level starts, so that the lesson can open over
        // its result.
        m_run.App.m_isTutorialEnabled = true;
        tutorial.IsTutorialEnabled = true;
        player.Start(0, Progress.GetLevelModel(0)!);
        player.PlayToEnd();
        Assert.True(Host.StepUntil(() => tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, 1800), player.Describe());
        Assert.True(ui.LevelComplete!.Mediator!.SecondTap);
        Host.StepSeconds(0.9f);
        // The reference is kept because the mediator drops its own when the lesson ends, and the
        // copy must then be found destroyed.
        var copy = ui.LevelComplete.Mediator.HighlightPlaceholder;
        Assert.NotNull(copy);
        Assert.Equal(m_run.App.DataBaseHolder.m_profilesContainer.CurrentProfileName, copy.GetComponent<PlayerInRating>()!.CurrentNameText!.Text);
        Assert.Contains(ui.HighlitedObjects, h => h.Object.GameObject == copy);

        Host.ClickButton("TapCatcher");
        Host.StepFrames(3);

        Assert.False(tutorial.IsActive);
        Assert.Null(ui.LevelComplete!.Mediator!.HighlightPlaceholder);
        Assert.True(copy.IsDestroyed);
        // The tap ended only the lesson; the result is still open and needs its own press.
        Host.ClickButton("OkButton");
        Host.StepFrames(3);
        Assert.Null(ui.LevelComplete);
    }

    private void WinAndLeave(int level)
    {
        Player.Start(level, Progress.GetLevelModel(level)!);
        Player.PlayToEnd();
        // SecondTap alone is not enough: the button must also take presses, or the click at the
        // end would be lost.
        Assert.True(Host.StepUntil(() => m_run.App.UIController.LevelComplete?.Mediator is { SecondTap: true, IsOkButtonInteractable: true }, 1800), Player.Describe());
        var tutorial = m_run.App.m_tutorialController!;
        // A lesson opens over some results only, so ten frames without one are no failure.
        if (Host.StepUntil(() => tutorial.IsActive, 10))
        {
            // An open lesson covers the result, so it is tapped away before OK; the lesson test
            // waits the same 0.9 seconds before its tap.
            Host.StepSeconds(0.9f);
            Host.ClickButton("TapCatcher");
            Host.StepFrames(2);
        }

        Host.ClickButton("OkButton");
    }
}
