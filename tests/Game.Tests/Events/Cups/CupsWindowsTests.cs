/*
 * Drives the cups windows inside the headless application and checks what they show, what they pay
 * and the status they leave the round in. Windows are opened through the event bus, and a frame is
 * stepped before their content is read. Tests of a finished round call StartRound, then EndRound,
 * then open the leaderboard with false so that it works on the ended round. Most hand their score
 * table straight to the mediator, because the backend is not logged in. Table takes a 0-based
 * player index, so index 2 means place 3.
 */
namespace Lanternmoor.Game.Tests.Events.Cups;

/// <summary>
/// xUnit builds a new instance of the class for every test case, so the new() passed to the base
/// gives each case its own CupsWindowRun.
/// </summary>
public sealed class CupsWindowsTests() : FixtureTests<CupsWindowRun>(new())
{
    [Fact]
    public void The_invite_shows_the_time_left_or_finished_joins_only_online_and_close_runs_the_callers_callback()
    {
        m_fixture.StartRound();
        var closed = 0;
        var noConnection = 0;
        m_fixture.Bus.OnShowNoConnectionWindowEvent += (_, _) => noConnection++;
        m_fixture.Bus.OnShowCupsEventMainWindow(() => closed++);
        m_fixture.Run.Step();
        var window = m_fixture.Window<CupsMainWindow>();

        m_fixture.Bus.OnCupsEventTimeTick(TimeSpan.FromMinutes(90));
        // The 90 minutes of the tick are 5400 seconds. The expected text comes from the same
        // formatter and the window's own localisation, so the check does not depend on how a
        // countdown is written.
        Assert.Equal(Fmt.Countdown(LocalizationService.For(window.GameObject.World), 5400), window.ViewModel.TimerText!.Text);
        m_fixture.Bus.OnCupsEventTimeTick(TimeSpan.Zero);
        Assert.Equal("Finished", window.ViewModel.TimerText.Text);

        // Not logged in to the backend: the no-connection window, and nothing joined.
        m_fixture.Run.Host.ClickButton("ConfirmButton");
        m_fixture.Run.Step();
        Assert.Equal(1, noConnection);
        Assert.True(m_fixture.IsOpen<CupsMainWindow>());
        // The flag staying false shows that the refused press did not count as entering the round,
        // and the invite is still open for another try.
        Assert.False(m_fixture.Hub.FindCurrentCupsRound()!.Progress!.IsEntryWindowWatched);

        // The no-connection window's close first, then the invite's.
        m_fixture.Run.Host.ClickButton("CloseButton");
        m_fixture.Run.Step();
        // Two windows are open, and this first click reached the no-connection window, so the
        // invite's callback must not have run yet.
        Assert.Equal(0, closed);
        m_fixture.Run.Host.ClickButton("CloseButton");
        m_fixture.Run.Step();
        Assert.Equal(1, closed);
        Assert.False(m_fixture.IsOpen<CupsMainWindow>());
    }

    [Fact]
    public void A_table_of_thirty_rows_asks_for_no_picture_the_game_lacks()
    {
        // The capture starts before the round and the window so that warnings raised while either
        // is being built are seen too.
        using var warnings = new LogCapture(LogType.Warning);
        m_fixture.StartRound();
        var board = m_fixture.OpenLeaderboard(true);

        board.ShowScoreTable(CupsWindowRun.Table(30, 2));
        m_fixture.Run.Step(3);

        Assert.DoesNotContain(warnings.Lines, l => l.StartsWith("[SpriteAtlas]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The stored index is 0-based while places are 1-based: 7 stored means place 8, and player
    /// index 2 in the new table means place 3. Moving up makes the board add a copy of the player's
    /// row that flies from the old place to the new one.
    /// </summary>
    [Fact]
    public void A_climb_from_place_eight_to_three_shows_the_copy_counts_the_places_down_and_stores_the_new_index()
    {
        m_fixture.StartRound();
        m_fixture.Data.m_gameState.SetState("cup_my_last_index", 7);
        var board = m_fixture.OpenLeaderboard(true);

        board.ShowScoreTable(CupsWindowRun.Table(30, 2));

        // Thirty rows plus the flying copy. The player therefore appears twice, at the new place 3
        // and the old place 8, and the entry at place 3 is flattened to a tenth of its height
        // while the copy travels.
        Assert.Equal(31, board.LeaderboardData.Count);
        Assert.Equal([3, 8], board.LeaderboardData.Where(d => d.IsPlayer).Select(d => d.LeaderboardPlace));
        Assert.Equal(new Vector3(1, 0.1f, 1), board.LeaderboardData.First(d => d.IsPlayer).Scale);
        // The new index is stored as soon as the table is shown, before a frame of the climb has
        // run, so closing the window midway would not replay it.
        Assert.Equal(2, m_fixture.Data.m_gameState.GetStateIntValue("cup_my_last_index", -1));
        var seen = new List<string>();
        // The empty-list condition keeps the loop going until the copy has shown its first number,
        // and 120 frames cap it should the climb never end. A text is recorded only when it
        // differs from the last one, so a number held for several frames counts once.
        for (var frame = 0; frame < 120 && (board.IsAnimating || seen.Count == 0); frame++)
        {
            m_fixture.Run.Step();
            if (board.FlyingPlayerElement?.m_positionNumber?.Text is { } text && (seen.Count == 0 || seen[^1] != text))
            {
                seen.Add(text);
            }
        }

        Assert.False(board.IsAnimating);
        Assert.Equal(["8", "7", "6", "5", "4", "3"], seen);
        // The blocker must be off once the climb is over, or it would go on catching the player's
        // presses.
        Assert.False(m_fixture.Window<CupsLeaderboardWindow>().ViewModel.WindowRaycastBlocker!.ActiveSelf);

        // The next showing at the same place does not climb again.
        var again = m_fixture.OpenLeaderboardAfterClose(board);
        again.ShowScoreTable(CupsWindowRun.Table(30, 2));
        Assert.Equal(30, again.LeaderboardData.Count);
        Assert.False(again.IsAnimating);
    }

    /// <summary>
    /// Places near the top keep the offset at 0 instead of going negative. The second assertion
    /// covers a table of three rows, which does not scroll even for its last place.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(5, 148f)]
    [InlineData(10, 444f)]
    [InlineData(30, 1776f)]
    public void The_table_is_centred_on_a_place_within_its_thirty_rows(int place, float offset)
    {
        m_fixture.StartRound();
        var board = m_fixture.OpenLeaderboard(true);

        Assert.Equal(offset, board.GetScrollCenteredByElement(place, 30));
        Assert.Equal(0f, board.GetScrollCenteredByElement(3, 3));
    }

    /// <summary>
    /// Stored index 5 against new index 0 looks like a climb of five places, but with one row there
    /// is nothing to pass, so no flying copy is made.
    /// </summary>
    [Fact]
    public void A_one_row_table_never_climbs_even_below_a_larger_stored_index()
    {
        m_fixture.StartRound();
        m_fixture.Data.m_gameState.SetState("cup_my_last_index", 5);
        var board = m_fixture.OpenLeaderboard(true);

        board.ShowScoreTable(CupsWindowRun.Table(1, 0));
        m_fixture.Run.Step(3);

        Assert.False(board.IsAnimating);
        Assert.Null(board.FlyingPlayerElement);
        Assert.Single(board.Rows);
    }

    /// <summary>
    /// The round is given place 1 beforehand, so it is the failed table, not a missing place, that
    /// has to hold the reward back.
    /// </summary>
    [Fact]
    public void A_table_made_up_offline_in_the_reward_state_grants_nothing_and_asks_for_the_table_again()
    {
        var round = m_fixture.StartRound();
        round.SetLeaderboardPlace(1);
        m_fixture.EndRound(round);
        var crystals = m_fixture.Crystals;

        // Offline, the backend service gives the one-row table of the player alone.
        var board = m_fixture.OpenLeaderboard(false);
        m_fixture.Run.Step();
        Assert.True(board.IsTableFailed);
        Assert.Equal("Try again", m_fixture.Window<CupsLeaderboardWindow>().ViewModel.PlayButtonText!.Text);

        // The retry, a direct claim and the close button are tried in turn, and none may pay. The
        // round stays Finished rather than going to Allowed, which leaves the reward unclaimed but
        // not lost.
        m_fixture.Run.Host.ClickButton("PlayButton");
        m_fixture.Run.Step();
        board.ClaimRewardsButtonAction();
        m_fixture.Run.Host.ClickButton("CloseButton");
        m_fixture.Run.Step();

        Assert.Equal(crystals, m_fixture.Crystals);
        Assert.False(round.IsRewardClaimed);
        Assert.Equal(GameEventStatus.Finished, round.Info.Status);
        Assert.False(m_fixture.IsOpen<CupsLeaderboardWindow>());
    }

    /// <summary>
    /// Payment and presentation are separate: the crystals are added at the first press, while the
    /// window's closing, the map effect, the callback and the return to Allowed wait for the tap
    /// after the collection animation.
    /// </summary>
    [Fact]
    public void The_claim_pays_once_for_double_press_and_close_and_the_collection_lands_before_the_tap_ends_the_round()
    {
        var round = m_fixture.StartRound();
        m_fixture.EndRound(round);
        var crystals = m_fixture.Crystals;
        var closed = 0;
        var effects = new List<(AnimatedMapRewardsFX Kind, int Count, bool HasSprite)>();
        // Only whether a sprite came with the effect is kept, since crystals are sent with a count
        // and boosters with a picture.
        m_fixture.Bus.OnTriggerMapRewardVFXEvent += (kind, _, count, sprite, _) => effects.Add((kind, count, sprite is not null));
        var board = m_fixture.OpenLeaderboard(false, () => closed++);
        board.ShowScoreTable(CupsWindowRun.Table(30, 2));
        m_fixture.Run.Step();
        var window = m_fixture.Window<CupsLeaderboardWindow>();
        Assert.Equal(CupsLeaderboardWindowState.InActiveEventWithReward, board.State);
        Assert.Equal("Claim reward", window.ViewModel.PlayButtonText!.Text);
        var reward = round.RewardForPlace(3)!;

        // All three calls come before any frame is stepped, so the guard against paying twice must
        // take hold within the first call and not wait for the animation.
        m_fixture.Run.Host.ClickButton("PlayButton");
        board.OnPlayButtonClicked();
        board.OnCloseButtonClick();
        Assert.Equal(crystals + reward.RewardCount, m_fixture.Crystals);
        Assert.True(round.IsRewardClaimed);

        var collect = window.ViewModel.RewardCollectElement!.m_viewModel;
        var tap = collect.TapToContinueAnimator!.m_tapLabelTransform!.GameObject;
        // The steps add up from the claim: at 1.3 s the tap label is hidden, at 1.45 s it shows,
        // at 1.6 s the window content has shrunk to zero, and at 1.7 s the reward lies at its rest
        // position. Changing one step shifts every later check.
        m_fixture.Run.Host.StepSeconds(1.3f);
        Assert.False(tap.ActiveSelf);
        m_fixture.Run.Host.StepSeconds(0.15f);
        Assert.True(tap.ActiveSelf);
        m_fixture.Run.Host.StepSeconds(0.15f);
        Assert.Equal(Vector3.Zero, collect.WindowContent!.Transform.LocalScale);
        Assert.Equal(1f, collect.FadeCanvas!.Alpha, 2);
        m_fixture.Run.Host.StepSeconds(0.1f);
        // The flying reward is looked up as the last child of RewardContent, so adding another
        // child after it would make this check read the wrong object.
        var flown = collect.RewardContent!.Transform.GetChild(collect.RewardContent.Transform.ChildCount - 1) as Lanternmoor.Engine.RectTransform;
        Assert.Equal(RewardCollectController.RestPosition, flown!.AnchoredPosition);

        m_fixture.Run.Host.ClickButton("TapButton");
        m_fixture.Run.Step();
        Assert.False(m_fixture.IsOpen<CupsLeaderboardWindow>());
        Assert.Equal([(AnimatedMapRewardsFX.CrystalFX, reward.RewardCount, false)], effects);
        Assert.Equal(1, closed);
        Assert.Equal(GameEventStatus.Allowed, round.Info.Status);
        Assert.Equal(crystals + reward.RewardCount, m_fixture.Crystals);
    }

    /// <summary>
    /// Player index 4 is place 5, whose reward is a TripleHint. The 1.8 s step goes past the moment
    /// the tap label appears, so the tap can end the round.
    /// </summary>
    [Fact]
    public void A_booster_reward_sends_its_picture_and_no_count_to_the_map()
    {
        var round = m_fixture.StartRound();
        m_fixture.EndRound(round);
        var effects = new List<(AnimatedMapRewardsFX Kind, int Count, bool HasSprite)>();
        m_fixture.Bus.OnTriggerMapRewardVFXEvent += (kind, _, count, sprite, _) => effects.Add((kind, count, sprite is not null));
        var board = m_fixture.OpenLeaderboard(false);
        board.ShowScoreTable(CupsWindowRun.Table(30, 4));
        Assert.Equal(CupsEventRewardType.TripleHint, round.RewardForPlace(5)!.RewardType);

        board.ClaimRewardsButtonAction();
        m_fixture.Run.Host.StepSeconds(1.8f);
        m_fixture.Run.Host.ClickButton("TapButton");
        m_fixture.Run.Step();

        Assert.Equal([(AnimatedMapRewardsFX.BoostersFX, 0, true)], effects);
    }

    /// <summary>
    /// Player index 20 is place 21, which has no reward. With nothing to collect, one click and one
    /// frame are enough to end the round, without the animation or the tap.
    /// </summary>
    [Fact]
    public void A_place_without_a_reward_finishes_the_round_from_either_button_and_runs_the_callback_once()
    {
        var round = m_fixture.StartRound();
        m_fixture.EndRound(round);
        var closed = 0;
        var board = m_fixture.OpenLeaderboard(false, () => closed++);
        board.ShowScoreTable(CupsWindowRun.Table(30, 20));

        Assert.Equal(CupsLeaderboardWindowState.InActiveEventWithOutReward, board.State);
        Assert.Equal("Continue", m_fixture.Window<CupsLeaderboardWindow>().ViewModel.PlayButtonText!.Text);
        m_fixture.Run.Host.ClickButton("CloseButton");
        m_fixture.Run.Step();

        Assert.Equal(1, closed);
        Assert.Equal(GameEventStatus.Allowed, round.Info.Status);
    }

    /// <summary>
    /// Follows the two finalize windows in order: the score count runs for the settle time, its end
    /// makes the CupsEnd popup available, and confirming the end window opens the leaderboard for a
    /// finished round.
    /// </summary>
    [Fact]
    public void The_end_of_a_round_runs_the_score_count_then_after_the_settle_time_the_end_window_then_the_finished_table()
    {
        var round = m_fixture.StartRound(hoursLeft: 5);
        m_fixture.EndRound(round);
        Assert.True(m_fixture.Hub.IsCupsEventSubPopupAvailable(PopupType.CupsFinalizeCountDown));
        var closed = 0;
        m_fixture.Bus.OnShowCupsEventFinalizeWindow(CupsEventFinalizeType.EventScoreCount, () => closed++);
        m_fixture.Run.Step();
        var window = m_fixture.Window<CupsEventFinalizeWindow>();
        Assert.True(round.Progress!.IsEventScoreCountActive);
        Assert.True(window.ViewModel.DecorationObject!.ActiveSelf);
        Assert.False(window.ViewModel.ConfirmButton!.GameObject.ActiveSelf);

        // The window closes itself in the last two seconds of the settle time (its countdown ticks every two), once.
        m_fixture.Run.Host.StepSeconds(299.5f);
        Assert.False(m_fixture.IsOpen<CupsEventFinalizeWindow>());
        Assert.Equal(1, closed);
        // In all 302.5 s have now passed, beyond the 300 s settle time, so the count is switched
        // off although its window closed earlier.
        m_fixture.Run.Host.StepSeconds(3f);
        Assert.False(round.Progress.IsEventScoreCountActive);
        Assert.True(round.Progress.IsExitWindowWatched);
        Assert.True(m_fixture.Run.App.Container.Resolve<IPopupShowController>().IsPopupAvailable(PopupType.CupsEnd));

        // The listener is added only now, so the list holds just the opening caused by the confirm
        // button, and its false means the finished table.
        var opened = new List<bool>();
        m_fixture.Bus.OnShowCupsLeaderboardWindowEvent += (active, _) => opened.Add(active);
        m_fixture.Bus.OnShowCupsEventFinalizeWindow(CupsEventFinalizeType.EventEnd, null!);
        m_fixture.Run.Step();
        Assert.Equal("Finished", m_fixture.Window<CupsEventFinalizeWindow>().ViewModel.TimerText!.Text);
        m_fixture.Run.Host.ClickButton("ConfirmButton");
        m_fixture.Run.Step();

        Assert.Equal([false], opened);
        Assert.True(m_fixture.IsOpen<CupsLeaderboardWindow>());
        Assert.False(m_fixture.IsOpen<CupsEventFinalizeWindow>());
    }
}
