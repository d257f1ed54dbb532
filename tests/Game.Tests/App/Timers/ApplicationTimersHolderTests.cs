/*
 * Checks the countdowns that ApplicationTimersHolder keeps for offers, events and registered
 * timers, within a whole game run. Tests write saved values into the game state, start countdowns
 * through the bus, and then step frames, about thirty to a second. Long waits move the host's
 * clock on first, so minutes pass without stepping their frames. Results are read from bus events,
 * state keys and the holder's own timers.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Timers;

public sealed class ApplicationTimersHolderTests : GameRunTests
{
    private readonly ApplicationTimersHolder m_holder;
    private readonly IGameState m_state;

    public ApplicationTimersHolderTests()
    {
        m_holder = m_run.Container.Resolve<ApplicationTimersHolder>();
        m_state = m_run.Container.Resolve<DataBaseHolder>().m_gameState;
    }

    [Fact]
    public void The_personal_offer_sets_its_second_and_third_reminders_as_its_time_runs_down()
    {
        var ticks = new List<TimeSpan>();
        m_run.Bus.OnPersonalOfferTimeTickEvent += ticks.Add;

        // The start-up pass found no offer: its one tick with no time left already asked for both reminders.
        Assert.Equal(1, m_state.GetStateIntValue(GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED, 0));
        // Both keys have to go, or the reminders left by the start-up pass would satisfy the
        // checks below.
        m_state.RemoveState(GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED);
        m_state.RemoveState(GlobalConst.PERSONAL_OFFER_SHOW_3_NEEDED);
        // Together these give the offer twenty minutes with none used: a length of 20 and a used
        // time of 0.
        m_state.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 20);
        m_state.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 0f);

        m_run.Bus.OnStartPersonalOfferTimer();
        m_run.Step(31);
        Assert.False(m_state.HasKey(GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED));

        // About 14 of the 20 minutes are left, which is low enough for the second reminder but not
        // for the third.
        Wait(TimeSpan.FromMinutes(6));
        Assert.Equal(1, m_state.GetStateIntValue(GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED, 0));
        Assert.False(m_state.HasKey(GlobalConst.PERSONAL_OFFER_SHOW_3_NEEDED));

        // Sixteen minutes have now gone, so about 4 are left: the third reminder is due, and the
        // last tick shows less than five minutes.
        Wait(TimeSpan.FromMinutes(10));
        Assert.Equal(1, m_state.GetStateIntValue(GlobalConst.PERSONAL_OFFER_SHOW_3_NEEDED, 0));
        Assert.True(ticks[^1] < TimeSpan.FromMinutes(5));

        // Twenty-one minutes exceed the offer's twenty, so its timer must have stopped.
        Wait(TimeSpan.FromMinutes(5));
        Assert.False(m_holder.PersonalOfferTimer!.IsRunning);
    }

    [Fact]
    public void The_beginner_offer_sets_its_reminders_and_a_request_with_no_time_left_ends_it_once()
    {
        var finished = 0;
        m_run.Bus.OnTriggerBeginnerOfferFinishEvent += () => finished++;
        // The cooldown and the minimum game time are given in minutes, while the saved sums are in
        // seconds, hence the factor of 60.
        var cooldownSeconds = GlobalConst.GetBeginnerOfferCooldown(false) * 60f;
        m_state.SetState(GlobalConst.BEGINNER_OFFER_SUM_GAME_TIME, GlobalConst.GetBeginnerOfferMinGameTime(false) * 60f);
        // Leaves twenty minutes: the waits of 6 and 10 minutes below bring that to about 14 and
        // then 4, one for each reminder.
        m_state.SetState(GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, cooldownSeconds - (20 * 60f));

        m_run.Bus.OnStartBeginnerOfferTimer();
        Wait(TimeSpan.FromMinutes(6));
        Assert.Equal(1, m_state.GetStateIntValue(GlobalConst.BEGINNER_OFFER_SHOW_2_NEEDED, 0));
        Wait(TimeSpan.FromMinutes(10));
        Assert.Equal(1, m_state.GetStateIntValue(GlobalConst.BEGINNER_OFFER_SHOW_3_NEEDED, 0));
        Assert.Equal(0, finished);

        // Five seconds past the whole cooldown, so the next request finds no time left and has to
        // end the offer.
        m_state.SetState(GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, cooldownSeconds + 5f);
        m_run.Bus.OnStartBeginnerOfferTimer();
        m_run.Step(60);

        // Sixty frames are about two seconds, long enough for a repeated finish to show as a
        // higher count.
        Assert.Equal(1, finished);
        Assert.Equal(1, m_state.GetStateIntValue(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY, 0));
        Assert.Equal(1, m_state.GetStateIntValue(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 0));
    }

    [Fact]
    public void A_started_countdown_ticks_every_two_seconds_and_runs_its_finish_action_once()
    {
        var ticks = 0;
        var finished = 0;
        m_run.Bus.OnFreeCrystalTimeTickEvent += _ => ticks++;

        m_run.Bus.StartFreeCrystalTimer(TimeSpan.FromSeconds(7), () => finished++);
        m_run.Step(300);

        // Seven seconds hold ticks at 2, 4 and 6; the finish comes at 7, and the rest of the ten
        // seconds stepped must add nothing.
        Assert.Equal(3, ticks);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void While_the_time_scale_is_zero_no_tick_event_comes_but_an_ended_countdown_still_finishes()
    {
        var ticks = 0;
        var finished = 0;
        m_run.Bus.OnWOFTimeTickEvent += _ => ticks++;
        m_run.Bus.OnStartWOFTimeTick(TimeSpan.FromSeconds(3), () => finished++);

        Time.TimeScale = 0f;
        m_run.Step(150);
        // Set back before the assertions, because the time scale is static and a failed check
        // would otherwise leave it at zero.
        Time.TimeScale = 1f;

        Assert.Equal(0, ticks);
        // The countdown of three seconds ends within about five seconds of frames: a zero scale
        // silences the ticks but doesn't stop the time.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_cups_countdown_ignores_a_restart_while_it_runs_and_the_free_crystals_take_it()
    {
        m_run.Bus.OnStartCupsEventTimer(TimeSpan.FromMinutes(10));
        m_run.Bus.OnStartCupsEventTimer(TimeSpan.FromMinutes(1));
        var firstCrystal = 0;
        var secondCrystal = 0;
        m_run.Bus.StartFreeCrystalTimer(TimeSpan.FromMinutes(10), () => firstCrystal++);
        m_run.Bus.StartFreeCrystalTimer(TimeSpan.FromSeconds(1), () => secondCrystal++);
        m_run.Step(60);

        // More than nine minutes left shows that the first request of ten still runs; a restart
        // would have left less than one.
        Assert.True(m_holder.CupsEventTimer!.CurrentTime > TimeSpan.FromMinutes(9));
        // The second crystal request replaces the first together with its finish action, so the
        // first action never runs.
        Assert.Equal((0, 1), (firstCrystal, secondCrystal));
    }

    [Fact]
    public void A_registered_timer_is_ticked_once_a_frame_and_a_second_registration_changes_nothing()
    {
        var timer = new RealtimeTimer();
        var ticks = 0;
        timer.OnTimeTick += _ => ticks++;
        timer.Run(TimeSpan.FromMinutes(1), 1f, null);

        m_holder.AddOtherTimer(timer);
        m_holder.AddOtherTimer(timer);
        m_run.Step(61);

        Assert.Single(m_holder.OtherTimers, t => t == timer);
        // Sixty-one frames are just over two seconds, which gives two ticks at an interval of one
        // second.
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void A_removed_timer_calls_its_owner_no_more_even_when_removed_from_its_own_tick_and_the_next_one_still_ticks()
    {
        var first = new RealtimeTimer();
        var second = new RealtimeTimer();
        var firstTicks = 0;
        var secondTicks = 0;
        first.OnTimeTick += _ =>
        {
            firstTicks++;
            // Removes the timer while the holder is ticking its timers; the second timer,
            // registered after it, must not lose its turn.
            m_holder.RemoveOtherTimer(first);
        };
        second.OnTimeTick += _ => secondTicks++;
        first.Run(TimeSpan.FromMinutes(1), 1f, null);
        second.Run(TimeSpan.FromMinutes(1), 1f, null);
        m_holder.AddOtherTimer(first);
        m_holder.AddOtherTimer(second);

        m_run.Step(100);

        Assert.Equal(1, firstTicks);
        // A hundred frames are a little over three seconds, so the second timer ticks three times
        // while the first stops at one.
        Assert.Equal(3, secondTicks);
        Assert.DoesNotContain(first, m_holder.OtherTimers);
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void A_window_change_asks_for_a_capture_while_the_personal_offer_runs()
    {
        var captures = 0;
        m_run.Bus.OnForceCaptureTimeEvent += () => captures++;
        // Nothing is captured before the offer runs; the same call after its start below has to
        // ask exactly once.
        m_holder.OnChangeStateWindow(null!);
        Assert.Equal(0, captures);

        m_state.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 20);
        m_run.Bus.OnStartPersonalOfferTimer();
        m_holder.OnChangeStateWindow(null!);

        Assert.Equal(1, captures);
    }

    /// <summary>Moves the UTC clock on and steps a second of frames, so a tick with the new time left comes.</summary>
    private void Wait(TimeSpan span)
    {
        // The clock moves before the frames are stepped, since ticks raised earlier would still
        // carry the old time left.
        m_run.Host.Clock.Advance(span);
        m_run.Step(31);
    }
}
