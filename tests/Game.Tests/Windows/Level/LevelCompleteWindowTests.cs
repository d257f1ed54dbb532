/*
 * Runs the won level-complete window inside the headless game and checks what a player would see
 * and press. Each test puts a result on the bus through Open or OpenRanked, steps frames by hand,
 * then reads the view model for shown texts and the mediator for progress. FirstTap marks the end
 * of the count-up and SecondTap the end of the ranking, whether a press or waiting brought it
 * there, so tests wait on these flags and not on fixed times. Prepared data, such as bots,
 * language and crystals, has to be in place before the window opens.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>
/// The won level-complete window in the running game, opened from the bus with a result of our own: the count-up
/// and its skip, the star bar, the crystals, the three taps and the ranking against the bots.
/// </summary>
public sealed class LevelCompleteWindowTests : FirstChapterTests
{

    /// <summary>
    /// Read afresh from the UI controller at each use, so it is null before the window opens and
    /// again once the player has left; tests use that null as proof of leaving.
    /// </summary>
    private LevelComplete? Window => m_run.App.UIController.LevelComplete;

    /// <summary>
    /// Valid only while the window is open: after it closes, this throws on the null window instead
    /// of handing back an old mediator.
    /// </summary>
    private LevelCompleteWindowMediator Mediator => Window!.Mediator!;

    private LevelCompleteWindowViewModel Vm => Window!.ViewModel;

    /// <summary>
    /// The bar is not a straight share of the score: 600 points fill 0.38, 625 fill exactly half
    /// and light the second star, and 1250 fill it whole with three.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.38f, 1)]
    [InlineData(0.625f, 0.5f, 2)]
    [InlineData(1.25f, 1f, 3)]
    public void The_bar_fills_to_the_score_and_lights_a_star_with_its_sound_at_each_mark_it_passes(float share, float fill, int stars)
    {
        Open(LevelResults.Result(score: 1000f * share));
        var sounds = new List<string>();
        // Subscribed after opening, so only sounds from the count-up on are collected.
        m_run.App.m_audioController!.SoundPlayed += name => sounds.Add(name);

        Assert.True(Host.StepUntil(() => Mediator.FirstTap, 600));

        Assert.Equal(fill, Vm.ProgressBar!.FillAmount, 2);
        Assert.Equal(stars, Mediator.TotalStars);
        Assert.Equal(stars, Vm.Starts!.Count(s => s.ActiveSelf));
        string[] starSounds = ["Level Complete_star1", "Level Complete_star2", "Level Complete_star3"];
        // Names are cut from "Level" on, so a folder in front does not matter. The sequences are
        // compared in order: for two stars it has to be star1, then star2, and nothing more.
        Assert.Equal(starSounds.Take(stars), sounds.Where(s => s.Contains("Level Complete_star", StringComparison.Ordinal)).Select(s => s[(s.IndexOf("Level", StringComparison.Ordinal))..]));
    }

    [Theory]
    [InlineData("English", "1,500", "1,200")]
    [InlineData("German", "1.500", "1.200")]
    [InlineData("Dutch (Netherlands)", "1.500", "1.200")]
    [InlineData("Italian", "1.500", "1.200")]
    [InlineData("Spanish", "1.500", "1.200")]
    [InlineData("Portuguese", "1.500", "1.200")]
    [InlineData("French", "1\u00a0500", "1\u00a0200")]
    [InlineData("Russian", "1\u00a0500", "1\u00a0200")]
    [InlineData("Ukrainian", "1\u00a0500", "1\u00a0200")]
    public void The_score_the_crystals_and_the_players_card_write_a_thousand_and_more_as_the_language_does(string language, string score, string crystals)
    {
        // The language is set before the bots are calculated and the window is opened, so that
        // each number is written under it.
        m_run.World.Localization().CurrentLanguage = language;
        var result = LevelResults.Result(score: 1500f, baseScore: 1500f, crystals: 1200);
        m_run.App.DataBaseHolder.m_botManager?.CalculateLevelCompleteData(result);
        Open(result);

        Assert.True(Host.StepUntil(() => Mediator.FirstTap, 900));
        Assert.Equal((score, score, crystals), (Vm.BaseScore!.Text, Vm.ScoreSumm!.Text, Vm.CristalFound!.Text));
        // Inactive children are searched too, so the player's card is found even while it is not
        // showing.
        Assert.Contains(score, Window!.GameObject.GetComponentsInChildren<PlayerInRating>(true).Select(card => card.m_scoreText?.Text));
    }

    [Fact]
    public void A_skip_shows_every_final_value_the_next_frame_and_locks_the_button_for_a_moment()
    {
        // With the double on, base 400 shows as 800 and combo 200 as 400. The time bonus of 2.5
        // loses its fraction before doubling, giving 4 and not 5. The sum stays 700, the score as
        // passed in.
        var result = LevelResults.Result(score: 700f, baseScore: 400f, combo: 200f, time: 2.5f, crystals: 12, isDouble: true);
        Open(result);
        // The button only takes the skip once the window has finished scaling in, hence the wait
        // of that time plus a small margin.
        Host.StepSeconds(LevelCompleteWindowBaseMediator.WindowScaleDuration + 0.1f);
        Assert.True(Mediator.IsOkButtonInteractable);

        Mediator.OnOkButtonClick();
        Host.StepFrame();

        Assert.Equal("800", Vm.BaseScore!.Text);
        Assert.Equal("400", Vm.ComboScore!.Text);
        Assert.Equal("4", Vm.TimeScore!.Text);
        Assert.Equal("700", Vm.ScoreSumm!.Text);
        Assert.Equal("12", Vm.CristalFound!.Text);
        Assert.Equal(2, Mediator.TotalStars);
        Assert.Equal(LevelCompleteWindowBaseMediator.BarFill(700f, 1000f), Vm.ProgressBar!.FillAmount, 3);
        Assert.False(Mediator.IsOkButtonInteractable);
        // Stops a tenth of a second short of the lock's end to prove it still holds; the next 0.2
        // seconds carry the clock past it.
        Host.StepSeconds(LevelCompleteWindowBaseMediator.SkipLockSeconds - 0.1f);
        Assert.False(Mediator.IsOkButtonInteractable);
        Host.StepSeconds(0.2f);
        Assert.True(Mediator.IsOkButtonInteractable);
    }

    [Fact]
    public void After_the_skip_the_button_takes_a_press_as_soon_as_it_shows_again()
    {
        Open(LevelResults.Result(score: 700f, baseScore: 400f, combo: 200f, time: 2.5f, crystals: 12));
        // Real clicks are used here, so the opening guard has to be over first. The pattern also
        // passes when the window has no guard component at all.
        Assert.True(Host.StepUntil(() => Window!.GameObject.GetComponent<OpeningPressGuard>() is not { IsGuarding: true }, 60));
        Assert.False(Mediator.FirstTap);
        var button = Vm.ButtonOk!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        // The rectangle gives a corner and a size, so the middle is half a size further on each
        // axis. Both clicks use this one point.
        var centre = new System.Numerics.Vector2(button.X + (button.Width / 2f), button.Y + (button.Height / 2f));
        Host.Click(centre);
        Assert.True(Mediator.FirstTap);

        // The first frame the button is half shown again, a press on it is taken: it never stands there refusing.
        Assert.True(Host.StepUntil(() => Vm.TtcGroup!.Alpha >= 0.5f, 120), "the button did not show again");
        Host.Click(centre);
        // No frame is stepped between click and check: the press has to be handled within the
        // click itself.
        Assert.True(Mediator.SecondTap, $"the press {Mediator.GetType().Name} got while the button showed at {Vm.TtcGroup!.Alpha:0.00} was eaten");
    }

    /// <summary>A player who waits sees Continue only while it takes a press: never shown grey, refusing, on the way.</summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 5)]
    [InlineData(1, 0)]
    public void A_waiting_player_never_sees_continue_refusing_a_press(int place, int botCount)
    {
        // The cases cover a player in first place, one in the middle and one with no bots to rank
        // against.
        OpenRanked(place, botCount);
        var refused = new List<string>();
        var shownAndTaking = false;
        for (var frame = 0; frame < 30 * 12; frame++)
        {
            Host.StepFrame();
            var ok = Vm.ButtonOk!;
            var alpha = CanvasGroup.CombinedAlpha(ok.GameObject);
            // Continue counts as shown when it is active with its parents, at least half opaque
            // and at least half its full width. Below that a refusal is not held against it.
            if (ok.GameObject.ActiveInHierarchy && alpha >= 0.5f && ok.Transform.LocalScale.X >= 0.5f)
            {
                if (ok.Interactable)
                {
                    // Without this flag a button that never appeared would pass, as it would have
                    // refused nothing.
                    shownAndTaking = true;
                }
                else if (refused.Count < 5)
                {
                    refused.Add($"frame {frame} alpha {alpha:0.00}");
                }
            }
        }

        Assert.True(refused.Count == 0, "Continue stood refusing presses at " + string.Join(", ", refused));
        Assert.True(shownAndTaking, "Continue never came");
    }

    [Fact]
    public void A_player_who_waited_for_the_count_up_leaves_with_the_first_tap_on_continue()
    {
        OpenRanked(place: 3, botCount: 5);
        Assert.True(Host.StepUntil(() => Mediator.FirstTap, 900));
        // Waits for both looks and behaviour: the button is all but opaque and also takes presses.
        Assert.True(Host.StepUntil(() => Vm.TtcGroup!.Alpha >= 0.99f && Mediator.IsOkButtonInteractable, 300), "the button did not show");
        // The ranking has not been marked finished, yet the click below closes the window. A
        // player who never skipped owes no extra tap to flip the ranking, unlike the one in the
        // three-tap test.
        Assert.False(Mediator.SecondTap);
        var button = Vm.ButtonOk!.GameObject.GetComponent<RectTransform>()!.WorldRect;

        Host.Click(new System.Numerics.Vector2(button.X + (button.Width / 2f), button.Y + (button.Height / 2f)));
        Host.StepFrames(3);

        Assert.Null(Window);
        Assert.True(m_run.App.DataBaseHolder.m_sessionData.LoadFromLevel);
    }

    [Fact]
    public void A_count_of_a_thousand_takes_four_thirds_of_a_second_and_a_time_bonus_of_two_and_a_half_shows_two()
    {
        // The duration does not grow in step with the number: ten times the count takes only twice
        // as long.
        Assert.Equal(4f / 3f, LevelCompleteWindowBaseMediator.CountDuration(0f, 1000f), 3);
        Assert.Equal(2f / 3f, LevelCompleteWindowBaseMediator.CountDuration(0f, 100f), 3);
        Open(LevelResults.Result(score: 1000f, baseScore: 1000f, time: 2.5f));
        Host.StepSeconds(LevelCompleteWindowBaseMediator.WindowScaleDuration);
        // 1.2 seconds is under the 1.33 a count of 1000 takes, so the final text may not be there
        // yet. The 0.2 added below makes 1.4, past the end.
        Host.StepSeconds(1.2f);
        Assert.NotEqual("1,000", Vm.BaseScore!.Text);
        Host.StepSeconds(0.2f);
        Assert.Equal("1,000", Vm.BaseScore!.Text);
        Assert.True(Host.StepUntil(() => Mediator.FirstTap, 600));
        Assert.Equal("2", Vm.TimeScore!.Text);
    }

    [Fact]
    public void The_crystals_count_from_what_was_found_and_fly_to_the_balance()
    {
        var profiles = m_run.App.DataBaseHolder.m_profilesContainer;
        // The profile already holds the 15 crystals before the window opens, as after a real win.
        // The counter therefore has to start at the balance less 15 and climb back to it.
        profiles.AddCrystal(15);
        var balance = profiles.CurrentProfile.CristalCount;
        Open(LevelResults.Result(score: 800f, crystals: 15));
        Assert.Equal((balance - 15).ToString(System.Globalization.CultureInfo.InvariantCulture), Vm.CrystalsCounter!.Text);

        Assert.True(Host.StepUntil(() => Vm.CrystalsCounter.Text == balance.ToString(System.Globalization.CultureInfo.InvariantCulture), 900));
        Assert.Equal("15", Vm.CristalFound!.Text);
        Assert.Equal(15, m_run.Bus.OnGetCurrentCrystalWinCount());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void The_players_card_overtakes_the_bots_it_beat_and_lands_in_its_place_with_the_crown_on_the_first(int place, bool flip)
    {
        OpenRanked(place, botCount: 5);
        var sounds = RecordSounds();
        // Both paths have to end in the same ranking: one waits for everything, the other skips
        // the count-up and then cuts the card's flight short.
        if (flip)
        {
            // A player in a hurry: the count-up skipped, then the ranking flipped.
            Host.StepSeconds(LevelCompleteWindowBaseMediator.WindowScaleDuration + 0.1f);
            Mediator.OnOkButtonClick();
        }

        Assert.True(Host.StepUntil(() => Mediator.FirstTap, 900));
        if (flip)
        {
            Assert.True(Host.StepUntil(() => Mediator.FlyingCard is not null && Mediator.IsOkButtonInteractable, 900));
            // Two frames in the air make sure the press interrupts a flight that has really begun.
            Host.StepFrames(2);
            Mediator.OnOkButtonClick();
        }

        // A landed player is held in PlayerCard, with FlyingCard and LastPlayerCard both empty.
        // Waiting for all of this avoids reading the cards while they are still changing hands.
        Assert.True(Host.StepUntil(() => Mediator.SecondTap && Mediator.FlyingCard is null && Mediator.LastPlayerCard is null, 900));
        Host.StepSeconds(1.2f);

        var bots = Mediator.BotCards;
        var player = Mediator.PlayerCard!;
        Assert.Equal(place, player.Place);
        Assert.True(player.IsContentShown);
        Assert.True(player.IsHighlighted);
        // The bots' places leave a gap where the player landed: with the player second they read
        // 1, 3, 4, 5, 6.
        Assert.Equal(place == 1 ? [2, 3, 4, 5, 6] : new[] { 1, 3, 4, 5, 6 }, bots.Select(b => b.Place));
        var crowned = place == 1 ? player : bots[0];
        // The pair's first value says the crown is shown. The second is true here, but false for
        // the still crown in the last-place test.
        Assert.Equal((true, true), crowned.Crown);
        Assert.All(bots.Where(b => b != crowned), b => Assert.False(b.Crown.Shown));
        Assert.Contains(sounds, s => s.EndsWith("levelcomplete/Garland Appear", StringComparison.Ordinal));
        // Exactly one, so flipping the ranking must not play the lift a second time.
        Assert.Equal(1, sounds.Count(s => s.EndsWith("levelcomplete/Card Stand Up", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_last_player_does_not_lift_and_the_first_bot_gets_a_still_crown_after_a_tenth_of_a_second()
    {
        // Sixth among five bots: all of them score above the player's 700, so there is nobody to
        // overtake.
        OpenRanked(place: 6, botCount: 5);
        var sounds = RecordSounds();
        Assert.True(Host.StepUntil(() => Mediator.FirstTap, 900));
        Assert.True(Host.StepUntil(() => sounds.Any(s => s.EndsWith("levelcomplete/Card Landing", StringComparison.Ordinal)), 900));
        Assert.Null(Mediator.FlyingCard);
        // Just past the tenth of a second after which the crown appears.
        Host.StepSeconds(0.15f);

        Assert.Equal((true, false), Mediator.BotCards[0].Crown);
        Assert.DoesNotContain(sounds, s => s.EndsWith("levelcomplete/Card Stand Up", StringComparison.Ordinal));
        // The card never lifted, so it stays in LastPlayerCard and PlayerCard is left empty.
        Assert.Equal(6, Mediator.LastPlayerCard!.Place);
        Assert.Null(Mediator.PlayerCard);
    }

    [Fact]
    public void With_no_bots_the_players_own_card_takes_the_crown()
    {
        OpenRanked(place: 1, botCount: 0);
        Assert.True(Host.StepUntil(() => Mediator.SecondTap, 1200));
        // Alone, the player is first and last at once: the card stays in LastPlayerCard but gets
        // the full crown, not the still one.
        Assert.Equal((true, true), Mediator.LastPlayerCard!.Crown);
    }

    [Fact]
    public void Three_taps_skip_flip_and_leave_for_the_map()
    {
        OpenRanked(place: 3, botCount: 5);
        Host.StepSeconds(LevelCompleteWindowBaseMediator.WindowScaleDuration + 0.1f);
        Mediator.OnOkButtonClick();
        Assert.True(Mediator.FirstTap);
        Host.StepSeconds(LevelCompleteWindowBaseMediator.SkipLockSeconds + 0.1f);
        Assert.True(Host.StepUntil(() => Mediator.FlyingCard is not null, 300));
        Mediator.OnOkButtonClick();
        Assert.True(Mediator.SecondTap);
        // This press falls inside the flip lock and has to be ignored. Had it closed the window,
        // the Mediator call after the wait would throw.
        Mediator.OnOkButtonClick();
        Assert.NotNull(Window);
        Host.StepSeconds(LevelCompleteWindowBaseMediator.FlipLockSeconds + 0.1f);
        Mediator.OnOkButtonClick();
        // A few frames are given for the window to close before it is looked for.
        Host.StepFrames(3);
        Assert.Null(Window);
        Assert.True(m_run.App.DataBaseHolder.m_sessionData.LoadFromLevel);
    }

    [Fact]
    public void On_the_first_level_the_tap_label_and_the_button_wait_for_the_crown()
    {
        // Level 0 is the first level. The bots are calculated here because Open leaves them to the
        // caller.
        m_run.App.DataBaseHolder.m_botManager!.CalculateLevelCompleteData(LevelResults.Result(score: 700f, level: 0));
        Open(LevelResults.Result(score: 700f, level: 0));
        Host.StepSeconds(LevelCompleteWindowBaseMediator.WindowScaleDuration + 0.5f);
        Assert.False(Vm.ButtonOk!.GameObject.ActiveSelf);
        Assert.True(Host.StepUntil(() => Mediator.SecondTap, 1200), string.Join(" | ", Host.VisibleTexts));
        Assert.True(Vm.ButtonOk!.GameObject.ActiveSelf);
        Assert.True(Vm.TtcText!.GameObject.ActiveSelf);
        // A position that is not a number would put a card nowhere on screen without any error, so
        // each one is checked.
        Assert.All(Mediator.BotCards, b => Assert.False(float.IsNaN(b.Transform.Position.X)));
        Assert.Contains(Mediator.BotCards[0].CurrentNameText!.Text, Host.VisibleTexts);
    }

    [Fact]
    public void On_the_first_level_two_taps_on_the_panel_skip_the_count_up_and_the_ranking_and_the_button_follows_soon()
    {
        Open(LevelResults.Result(score: 1000f, baseScore: 800f, combo: 200f, time: 3f, crystals: 20, level: 0));
        // Long enough for the window to be open, but still within the count-up, as the next check
        // confirms. The button is not there yet, so the panel has to take the taps.
        Host.StepSeconds(1.6f);
        Assert.False(Mediator.FirstTap);
        Assert.False(Vm.ButtonOk!.GameObject.ActiveSelf);
        var panel = Vm.CommonWindowTransform!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        // A point 40 units in from the panel's left edge, halfway up.
        var onPanel = new System.Numerics.Vector2(panel.X + 40f, panel.Y + (panel.Height / 2f));

        Host.Click(onPanel);
        Assert.True(Mediator.FirstTap, "the tap on the panel did not skip the count-up");
        Assert.Equal("800", Vm.BaseScore!.Text);
        Host.StepSeconds(LevelCompleteWindowBaseMediator.SkipLockSeconds + 0.1f);
        Host.Click(onPanel);
        Assert.True(Mediator.SecondTap, "the second tap on the panel did not skip the ranking");

        var frames = 0;
        // The counter goes up at each check and its comparison is true every time, so only the
        // button ends the wait. The generous limit keeps a slow button from stopping here; the
        // next line holds it to two seconds.
        Assert.True(Host.StepUntil(() => ++frames > 0 && Vm.ButtonOk!.GameObject.ActiveSelf, 30 * 10), "the button never came");
        Assert.True(frames * HeadlessHost.FrameSeconds <= 2f, $"the button came {frames * HeadlessHost.FrameSeconds:0.0} s after the second tap");

        // The panel never leaves the window: that is the button's.
        Host.StepSeconds(LevelCompleteWindowBaseMediator.FlipLockSeconds + 0.1f);
        Host.Click(onPanel);
        Host.StepFrames(3);
        Assert.NotNull(Window);
    }

    /// <summary>
    /// Collects names from the moment it is called, so sounds played while the window opened are
    /// left out. The list keeps growing as frames are stepped.
    /// </summary>
    private List<string> RecordSounds()
    {
        var sounds = new List<string>();
        m_run.App.m_audioController!.SoundPlayed += sounds.Add;
        return sounds;
    }

    [Fact]
    public void A_started_level_has_its_won_window_made_hidden_and_the_win_shows_that_same_window_in_its_place()
    {
        var ui = m_run.App.UIController;
        var path = GlobalConst.UILevelCompleteAnimatedPath;
        m_run.Bus.OnLevelStart(m_run.App.DataBaseHolder.m_levelDataController.GetLevelModel(3)!);
        Assert.True(Host.StepUntil(() => ui.IsMadeAhead(path), 3 * 30), "the won window was not made while the level ran");
        // The hidden copy is inactive, so the search has to include inactive objects. Single also
        // proves that no second copy was made.
        var ahead = Assert.Single(m_run.World.FindObjectsOfType<LevelComplete>(includeInactive: true));
        Assert.False(ahead.GameObject.ActiveInHierarchy, "the window made ahead shows over the level");
        Assert.Null(Window);

        Open(LevelResults.Result(score: 700f));

        // The same object has to be shown, moved under the windows' parent and no longer counted
        // as made ahead; building a new one would fail here.
        Assert.Same(ahead, Window);
        Assert.Same(ui.WindowsTransform, ahead.Transform.Parent);
        Assert.True(ahead.GameObject.ActiveInHierarchy);
        Assert.False(ui.IsMadeAhead(path));
    }

    [Fact]
    public void A_window_made_ahead_for_a_level_left_unwon_is_made_again_for_the_next_level()
    {
        var ui = m_run.App.UIController;
        var path = GlobalConst.UILevelCompleteAnimatedPath;
        var model = m_run.App.DataBaseHolder.m_levelDataController.GetLevelModel(3)!;
        m_run.Bus.OnLevelStart(model);
        Assert.True(Host.StepUntil(() => ui.IsMadeAhead(path), 3 * 30));
        var first = Assert.Single(m_run.World.FindObjectsOfType<LevelComplete>(includeInactive: true));

        m_run.Bus.OnLevelStart(model);
        // IsMadeAhead is already true from the first start, so it proves nothing alone. The wait
        // ends only when the old copy is destroyed and another stands ready.
        Assert.True(Host.StepUntil(() => first.IsDestroyed && ui.IsMadeAhead(path), 3 * 30), "the earlier copy stayed");

        Assert.NotSame(first, Assert.Single(m_run.World.FindObjectsOfType<LevelComplete>(includeInactive: true)));
    }

    /// <summary>
    /// The window shows only the rows the level's kind fills, and names the level by the number the player knows it
    /// by: a map level counts from 1, a first-generation scenario level keeps its number; a board of moves has no
    /// combos, no time bonus and no ranking of bots that never played it.
    /// </summary>
    [Theory]
    [InlineData(4, "Level 5", true)]
    [InlineData(3075, "Level 3075", false)]
    public void The_window_shows_the_rows_its_kind_fills_under_the_players_number_of_the_level(int level, string title, bool clockAndBots)
    {
        // The after-level offers, which a level this far on would meet first, are another test's.
        var features = m_run.App.FeatureConfigManager.Config;
        (features.IsEnableStarAds, features.IsDoubleCrystalAdOfferActive) = (false, false);
        var result = LevelResults.Result(score: 900f, baseScore: 900f, level: level);
        m_run.App.DataBaseHolder.m_botManager?.CalculateLevelCompleteData(result);
        m_run.Bus.OnShowLevelCompleteWindow(result, m_run.App.DataBaseHolder.m_levelDataController.GetLevelModel(level)!);
        Host.StepFrame();

        Assert.Equal(title, Vm.LevelNumber!.Text);
        Assert.True(Row(Vm.BaseScore).ActiveSelf);
        Assert.Equal((clockAndBots, clockAndBots), (Row(Vm.ComboScore).ActiveSelf, Row(Vm.TimeScore).ActiveSelf));
        Assert.True(Host.StepUntil(() => Mediator.FirstTap, 600));
        // A board of moves has no ranking, so SecondTap is not waited for there; an interactable
        // button is enough.
        Assert.True(Host.StepUntil(() => Mediator.IsOkButtonInteractable && (Mediator.SecondTap || !clockAndBots), 1200), "the window never offered its button: " + string.Join(", ", Host.VisibleButtons));
        Assert.Equal(clockAndBots, Vm.ObjectPlayers!.ActiveSelf);

        // The row is the label's parent. The label's own active flag would not tell whether its
        // row is switched off.
        static GameObject Row(Label? value) => value!.Transform.Parent!.GameObject;
    }

    /// <summary>
    /// Opens the window with the player at a chosen place, from 1 to botCount + 1. The bot manager
    /// first fills its lists for a 700-point win, then the scores and the place are overwritten so
    /// that the ranking does not depend on what it calculated.
    /// </summary>
    private void OpenRanked(int place, int botCount)
    {
        var bots = m_run.App.DataBaseHolder.m_botManager!;
        var result = LevelResults.Result(score: 700f, level: 4);
        bots.CalculateLevelCompleteData(result);
        // The list is copied before the clear: Take is lazy and would otherwise read an emptied
        // list.
        var kept = bots.LevelCompleteBotsData.Take(botCount).ToList();
        bots.LevelCompleteBotsData.Clear();
        bots.LevelCompleteBotsData.AddRange(kept);
        bots.LevelCompleteBotsScore.Clear();
        for (var i = 0; i < botCount; i++)
        {
            // Bots ahead of the player score from 900 down and the rest from 600 down, either side
            // of the player's 700. For place 3 with five bots: 900, 890, 580, 570, 560.
            bots.LevelCompleteBotsScore.Add(i < place - 1 ? 900f - (10f * i) : 600f - (10f * i));
        }

        bots.CurrentPlayerPlace = place;
        var model = m_run.App.DataBaseHolder.m_levelDataController.GetLevelModel(result.LevelNumber)!;
        m_run.Bus.OnShowLevelCompleteWindow(result, model);
        Host.StepFrame();
        Assert.NotNull(Window);
    }

    /// <summary>
    /// Shows the result without preparing any bots; a test that needs a ranking calculates it first
    /// or uses OpenRanked. The check makes a window that failed to open show up here and not as a
    /// null later on.
    /// </summary>
    private void Open(LevelData result)
    {
        LevelResults.Show(m_run, result);
        Assert.NotNull(Window);
    }
}
