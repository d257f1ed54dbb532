/*
 * Plays the shortage of hints from start to end: with no hints and 1000 crystals, the level's hint
 * button opens the purchase window and stops the clock, the first pack is bought, and closing the
 * reward window resumes the level. Frames are stepped between presses, because windows open and
 * close over several frames.
 */
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Store.Windows;

/// <summary>The booster purchase window in a running level of the real game, reached as a player reaches it.</summary>
public sealed class BoosterPurchasePlayTests : MapPlayTest
{
    [Fact]
    public void The_hint_button_without_hints_pauses_the_level_under_the_window_and_a_purchase_plays_on_with_the_hint()
    {
        Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 0);
        Profiles.m_currentProfile.CristalCount = 1000;
        Player.Start(2, Progress.GetLevelModel(2)!);
        var game = Run.Container.Resolve<ApplicationController>();

        Run.Host.ClickButton("Hint");
        Run.Step(3);

        var window = Run.World.FindObjectOfType<PurchaseBoostWindow>();
        Assert.NotNull(window);
        Assert.True(game.IsGamePaused);
        Assert.Equal(0f, Run.World.Clock.TimeScale);

        var controller = (AbstractPurchaseBoosterController)((PurchaseBoostMediator)window!.Mediator!).Controller!;
        controller.Rows[0].ViewModel.m_puchaseButton!.Press();
        // The single hint costs 900 of the 1000 crystals, taken at the press, before any frame is
        // stepped.
        Assert.Equal(100, Profiles.CurrentProfile.CristalCount);
        Run.Step(25);
        Run.World.FindObjectOfType<GetRewardWindow>()!.Mediator!.TTCButtonClick();
        Run.Step(3);

        Assert.Null(Run.World.FindObjectOfType<PurchaseBoostWindow>());
        Assert.False(game.IsGamePaused);
        Assert.True(Player.IsPlayable);
        Assert.Equal(1, Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
    }
}
