/*
 * Checks the booster counts around tutorials by setting a count in m_run.Profiles, calling the
 * controller or raising an event, and reading back the profile, the stored keys and the number of
 * counter events. Repeated calls within one test matter, because the first one leaves a key behind
 * that changes what later ones do. The last test sets a number of completed levels instead and
 * checks which tutorials are then marked complete.
 */
namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>What booster tutorials give and when a booster tutorial counts as outgrown.</summary>
public sealed class TutorialGrantTests : TutorialRunTests
{
    /// <summary>
    /// The key holds the count from before the gift, and the result is that count plus 3. Starting
    /// from 0 it stores 0 and returns 3. With 3 owned the result is still 3, not 6. With 5 owned
    /// the stored count moves up to 5 - 3 = 2, so the player's own total is returned.
    /// </summary>
    [Fact]
    public void The_booster_count_of_a_tutorial_is_given_once_and_not_again_when_shown_later()
    {
        var c = m_run.Controller;
        var key = GlobalConst.DOUBLE_SCORE_BEFORE_TUTOR_COUNT;
        m_run.Profiles.SetBoostCount(NonConsumableLevelBoostType.DoubleScore, 0);

        Assert.Equal(3, c.ReadCurrentBoostCountForTutor(NonConsumableLevelBoostType.DoubleScore));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, m_run.State.GetStateIntValue(key, -1));

        m_run.Profiles.SetBoostCount(NonConsumableLevelBoostType.DoubleScore, 3);
        Assert.Equal(3, c.ReadCurrentBoostCountForTutor(NonConsumableLevelBoostType.DoubleScore));

        m_run.Profiles.SetBoostCount(NonConsumableLevelBoostType.DoubleScore, 5);
        Assert.Equal(5, c.ReadCurrentBoostCountForTutor(NonConsumableLevelBoostType.DoubleScore));
        Assert.Equal(2, m_run.State.GetStateIntValue(key, -1));
    }

    [Fact]
    public void The_wild_cards_keep_their_own_count_and_the_other_three_share_one()
    {
        var c = m_run.Controller;
        m_run.Profiles.SetBoostCount(NonConsumableLevelBoostType.Magnet, 1);
        Assert.Equal(4, c.ReadCurrentBoostCountForTutor(NonConsumableLevelBoostType.Magnet));

        m_run.Profiles.SetBoostCount(NonConsumableLevelBoostType.AddTime, 0);
        // AddTime owns 0 but still reads 4, because it reuses the 1 stored for Magnet just before:
        // 1 + 3. A count of its own would give 3, so the order of these calls matters.
        Assert.Equal(4, c.ReadCurrentBoostCountForTutor(NonConsumableLevelBoostType.AddTime));

        m_run.Profiles.SetBoostCount(NonConsumableLevelBoostType.TrippleWildcard, 2);
        Assert.Equal(5, c.ReadCurrentBoostCountForTutor(NonConsumableLevelBoostType.TrippleWildcard));
        // The wild cards start from their own 2 and give 2 + 3 = 5, untouched by the shared 1.
        Assert.Equal(2, m_run.State.GetStateIntValue(GlobalConst.WILD_CARD_BEFORE_TUTOR_COUNT, -1));
    }

    [Fact]
    public void The_double_score_tutorial_paused_and_resumed_does_not_give_its_boosters_twice()
    {
        var name = GlobalConst.TUTORIAL_KEY_DOUBLESCORE;
        m_run.TurnOn(name);
        m_run.Profiles.SetBoostCount(NonConsumableLevelBoostType.DoubleScore, 1);

        m_run.Trigger(TutorialTriggerType.Start, name);
        m_run.Trigger(TutorialTriggerType.Pause, name);
        m_run.Trigger(TutorialTriggerType.Pause, name);

        // The count goes from 1 to 4 once, yet two counter events are raised, so an event does not
        // imply that boosters were added.
        Assert.Equal(4, m_run.Profiles.GetBoostCount(NonConsumableLevelBoostType.DoubleScore));
        Assert.Equal(2, m_run.CounterChanges);
    }

    [Theory]
    [InlineData(ConsumableLevelBoostType.FreezeTime)]
    [InlineData(ConsumableLevelBoostType.LineHint)]
    public void The_first_freeze_and_line_hint_grants_give_three_then_only_make_sure_of_one(ConsumableLevelBoostType type)
    {
        var c = m_run.Controller;
        // The key contains the enum member's name, for example "startBoost_FreezeTime_Earned", so
        // renaming a member would change the key.
        var key = "startBoost_" + type + "_Earned";
        m_run.Profiles.SetBoostCount(type, 2);

        c.GrantFirstLevelBooster(type);
        // The first grant adds to what is owned: 2 + 3 = 5, rather than setting the count to 3.
        Assert.Equal((5, 1, 1), (m_run.Profiles.GetBoostCount(type), m_run.State.GetStateIntValue(key, 0), m_run.CounterChanges));

        c.GrantFirstLevelBooster(type);
        Assert.Equal(5, m_run.Profiles.GetBoostCount(type));

        m_run.Profiles.SetBoostCount(type, 0);
        c.GrantFirstLevelBooster(type);
        // With the key stored, a count of 0 is raised to 1 and a count of 5 is left alone. The
        // three events match the three calls, including the one that changed nothing.
        Assert.Equal((1, 3), (m_run.Profiles.GetBoostCount(type), m_run.CounterChanges));
    }

    [Fact]
    public void The_first_hint_grant_gives_three_hints_then_at_least_one_and_raises_no_counter_event()
    {
        var c = m_run.Controller;
        m_run.Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 0);

        c.GrantFirstHint();
        Assert.Equal(3, m_run.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.True(m_run.State.HasKey("startBoost_Hint_Earned"));

        // A negative count tells raising to a minimum from adding one: the result is 1, where
        // adding would give -1.
        m_run.Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, -2);
        c.GrantFirstHint();
        Assert.Equal(1, m_run.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(0, m_run.CounterChanges);
    }

    /// <summary>
    /// No grant method is called here; the start trigger alone has to bring the three flasks.
    /// </summary>
    [Fact]
    public void The_freeze_tutorial_gives_its_flasks_when_it_starts()
    {
        m_run.Profiles.SetBoostCount(ConsumableLevelBoostType.FreezeTime, 0);

        m_run.Trigger(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_TIMEFREEZE);

        Assert.Equal(3, m_run.Profiles.GetBoostCount(ConsumableLevelBoostType.FreezeTime));
    }

    /// <summary>
    /// The rows sit on both sides of each limit: add time is outgrown at 9 completed levels but not
    /// at 8, the magnet at 11 but not at 10.
    /// </summary>
    [Theory]
    [InlineData(8, false, false)]
    [InlineData(9, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]
    public void Booster_tutorials_a_player_has_outgrown_are_marked_complete(int completed, bool addTime, bool magnet)
    {
        m_run.CompleteLevels(completed);

        m_run.Bus.OnCheckAutoCompleteTutorial();

        Assert.Equal(addTime, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_ADDTIME, 0) == 1);
        Assert.Equal(magnet, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_MAGNET, 0) == 1);
        // One counter event is raised for each tutorial marked complete, so 11 levels give two and
        // 8 give none.
        Assert.Equal((addTime ? 1 : 0) + (magnet ? 1 : 0), m_run.CounterChanges);
        Assert.Equal(addTime, m_run.Run.LinesSnapshot().Any(l => l.Contains("AUTO COMPLETE TUTORIAL_KEY_ADDTIME", StringComparison.Ordinal)));
    }
}
