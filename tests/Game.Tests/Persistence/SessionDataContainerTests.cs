/*
 * Checks how SessionDataContainer keeps the season, the last completed level and its starting
 * values in the game state of profile "P". Tests compare the container's view with the raw stored
 * keys, and use a second container over the same state to stand for a new run.
 */
namespace Lanternmoor.Game.Tests.Persistence;

public sealed class SessionDataContainerTests : IDisposable
{
    private readonly TempStorage m_temp = new("P");

    public void Dispose() => m_temp.Dispose();

    [Fact]
    public void The_second_season_is_marked_entered_on_the_first_visit_only()
    {
        var session = new SessionDataContainer(m_temp.GameState);
        session.CurrentSeason = 2;
        // Replaces the mark with a value the container would not write itself, so a second marking
        // would show as a changed 5.
        m_temp.GameState.SetState("season_02_first_enter", 5);

        session.CurrentSeason = 2;

        Assert.Equal(5, m_temp.GameState.GetStateIntValue("season_02_first_enter", 0));
        Assert.Equal(1, m_temp.GameState.GetStateIntValue("current_season", -1));
        Assert.Equal(2, session.CurrentSeason);
    }

    /// <summary>
    /// Seasons count from 1 but are stored from 0, so season 3 is stored as 2. Of these rows only
    /// season 3 leaves a first-enter mark.
    /// </summary>
    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(3, 2, "season_03_first_enter")]
    [InlineData(4, 3, null)]
    public void A_season_is_stored_less_one(int season, int stored, string? marked)
    {
        new SessionDataContainer(m_temp.GameState).CurrentSeason = season;

        // The fallback of -1 tells a missing key from season 1, which is stored as 0.
        Assert.Equal(stored, m_temp.GameState.GetStateIntValue("current_season", -1));
        var firstEnterKeys = m_temp.Store.Keys.Where(k => k.Contains("first_enter", StringComparison.Ordinal)).ToList();
        Assert.Equal(marked is null ? Array.Empty<string>() : new[] { "P_" + marked }, firstEnterKeys);
    }

    [Fact]
    public void The_last_completed_level_survives_a_new_run()
    {
        new SessionDataContainer(m_temp.GameState).LastCompletedLevelNumber = 17;
        Assert.Equal(17, new SessionDataContainer(m_temp.GameState).LastCompletedLevelNumber);
    }

    [Fact]
    public void A_stored_zero_is_read_again_on_each_request()
    {
        var session = new SessionDataContainer(m_temp.GameState);
        Assert.Equal(0, session.LastCompletedLevelNumber);

        // A key that holds 0 must act like a missing one: neither may be remembered as final, or
        // the 8 written behind the container's back would go unseen.
        m_temp.GameState.SetState("last_completed_level_index", 0);
        Assert.Equal(0, session.LastCompletedLevelNumber);

        m_temp.GameState.SetState("last_completed_level_index", 8);
        Assert.Equal(8, session.LastCompletedLevelNumber);
    }

    [Fact]
    public void The_game_state_follows_the_attached_sessions_season()
    {
        var session = new SessionDataContainer(m_temp.GameState) { CurrentSeason = 3 };
        m_temp.GameState.SessionData = session;
        // The season state is keyed by the season's own number, 3, and not by the stored 2.
        Assert.Equal("SeasonProgressState#3", m_temp.GameState.CurrentSeason().InstanceKey.ToString());
    }

    [Fact]
    public void A_new_record_starts_with_its_starting_values()
    {
        var session = new SessionDataContainer(m_temp.GameState);
        Assert.Equal(("0.0.1", -1, true, true, true, 0), (session.ScenarioVersion, session.CurrentMapChapter, session.NeedToShowExclusiveOffer, session.IsShowSpecialEvent, session.IsAutorisateInGoogle, session.MinimumStarsNeededToBuildSB));
        // Reading the starting values must not write them.
        Assert.Empty(m_temp.Store.Keys);
    }
}
