/*
 * Tests a purchase from the request to its last window, using the fixture's small set of items.
 * Each test first writes stars, progress and the puzzle index, then enters the scene, then buys,
 * because entry reads the saved state and may already act on it. Most purchases go through the
 * fixture's Buy; tests that must step in while one is running raise the bus event themselves and
 * step the host. Results are read from the saved state and from the windows the fixture records,
 * whose OnClose a test calls to play the player closing them.
 */
namespace Lanternmoor.Game.Tests.Map.StarBuilding;

/// <summary>Buying star-building steps: the debit and the saved step, the puzzle pieces, what an item clears away, the milestone windows and the repair of old saves.</summary>
public sealed class StarBuildingUpgradeTests() : FixtureTests<StarBuildingFixture>(new())
{
    [Fact]
    public void The_last_step_of_a_piece_item_grants_its_pieces_and_shows_them_after_the_check()
    {
        m_fixture.PuzzleIndex = 3;
        m_fixture.State.SetState("puzzles_3", 4);
        // The gate has one step left, so this purchase is the one that completes it.
        m_fixture.SetProgress("Area1", "gate", 1);
        m_fixture.Stars = 10;
        m_fixture.Enter();

        m_fixture.Buy("gate");

        Assert.Equal(6, m_fixture.State.GetStateIntValue("puzzles_3", 0));
        // The puzzle window is given the pieces just granted, 6 - 4 = 2, not the new total.
        Assert.Equal(new[] { 2 }, m_fixture.PuzzleWindows);
        Assert.Equal(2, m_fixture.ProgressOf("Area1", "gate"));
        Assert.Equal(8, m_fixture.Stars);
        Assert.Equal(true, m_fixture.CameraInputOn);
        Assert.Empty(m_fixture.Windows);
    }

    [Fact]
    public void A_decoration_takes_the_ordinary_finish_without_pieces()
    {
        m_fixture.PuzzleIndex = 6;
        m_fixture.Stars = 5;
        m_fixture.Enter();

        m_fixture.Buy("bench");

        Assert.Equal(1, m_fixture.ProgressOf("Area1", "bench"));
        // The step costs 4 of the 5 stars, and the rest stays.
        Assert.Equal(1, m_fixture.Stars);
        Assert.Empty(m_fixture.PuzzleWindows);
        Assert.Equal(2, m_fixture.State.GetStateIntValue("sb_minimum_stars_needed", -1));
    }

    /// <summary>
    /// The three cases are too few stars, an item already complete and a name that no item has.
    /// None may change progress or stars, and none may leave the controls locked.
    /// </summary>
    [Theory]
    [InlineData(1, "well", 0)]
    [InlineData(0, "well", 1)]
    [InlineData(2, "nothing", 0)]
    public void A_step_the_stars_do_not_cover_or_a_complete_or_unknown_item_is_refused_and_the_controls_come_back(int stars, string item, int wellProgress)
    {
        m_fixture.SetProgress("Area1", "well", wellProgress);
        m_fixture.Stars = stars;
        m_fixture.Enter();

        m_fixture.Buy(item);

        Assert.Equal(wellProgress, m_fixture.ProgressOf("Area1", "well"));
        Assert.Equal(stars, m_fixture.Stars);
        Assert.True(m_fixture.ControlsOn);
        Assert.False(m_fixture.Controller!.IsUpgrading);
    }

    [Fact]
    public void Stars_spent_while_the_step_plays_stop_the_debit()
    {
        m_fixture.Stars = 2;
        m_fixture.Enter();

        // Raised directly and not through Buy, because the stars have to change while the step is
        // still playing.
        m_fixture.Bus.UpgradeStarBuildingItem("well");
        // The 2 stars were enough when the step began, but 1 is not enough when it is paid for.
        // The debit looks at the stars again, so neither they nor the progress change.
        m_fixture.Stars = 1;
        m_fixture.Host.StepUntil(() => m_fixture.ControlsOn == true && !m_fixture.Controller!.IsUpgrading, 30 * 10);

        Assert.Equal(0, m_fixture.ProgressOf("Area1", "well"));
        Assert.Equal(1, m_fixture.Stars);
        Assert.Equal(true, m_fixture.CameraInputOn);
    }

    [Fact]
    public void An_item_clears_its_target_from_its_second_step_not_its_first()
    {
        m_fixture.Stars = 20;
        m_fixture.Enter();
        Assert.True(m_fixture.RubbleShows("well"));

        m_fixture.Buy("house");
        // Gives a clearing time to play out, so that rubble still showing means it was never
        // cleared and not that it is still fading.
        m_fixture.Host.StepFrames(90);
        Assert.True(m_fixture.RubbleShows("well"));

        m_fixture.Buy("house");
        m_fixture.Host.StepFrames(90);
        Assert.False(m_fixture.RubbleShows("well"));
    }

    [Fact]
    public void A_built_item_clears_the_rubble_in_front_of_it_whether_or_not_its_neighbour_came_first()
    {
        m_fixture.Stars = 20;
        m_fixture.Enter();
        Assert.True(m_fixture.RubbleShows("well"));

        m_fixture.Buy("well");
        m_fixture.Host.StepFrames(90);
        Assert.False(m_fixture.RubbleShows("well"));
    }

    /// <summary>
    /// Reads as a small truth table: the neighbour's first step leaves the rubble, its second
    /// removes it, and the item's own first step removes it without the neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 0, false)]
    public void On_entry_the_rubble_shows_only_while_neither_the_item_nor_its_neighbours_second_step_is_built(int wellProgress, int houseProgress, bool rubble)
    {
        m_fixture.SetProgress("Area1", "well", wellProgress);
        m_fixture.SetProgress("Area1", "house", houseProgress);
        m_fixture.Enter();

        Assert.Equal(rubble, m_fixture.RubbleShows("well"));
    }

    [Fact]
    public void Repaired_and_completed_by_one_step_the_location_shows_both_windows_and_completes_once_after_the_last()
    {
        m_fixture.PuzzleIndex = 10;
        OpenOn(1);
        // With the lamp already built, the mill's single step both repairs and completes the
        // location.
        m_fixture.SetProgress("Area2", "lamp", 1);
        m_fixture.Stars = 9;
        m_fixture.Enter();

        m_fixture.Bus.UpgradeStarBuildingItem("mill");
        m_fixture.Host.StepUntil(() => m_fixture.Windows.Count > 0, 30 * 10);

        Assert.Equal(new[] { 2 }, m_fixture.Windows.Select(w => w.Index));
        Assert.Equal(1, m_fixture.State.GetStateIntValue("SBLocationRepaired_2", 0));
        Assert.Equal(11, m_fixture.State.GetStateIntValue("puzzles_10", 0));
        // No frame is stepped before the next check, so the second window has to open from within
        // the first one's close callback.
        m_fixture.Windows[0].OnClose!.Invoke();
        Assert.Equal(new[] { 2, 3 }, m_fixture.Windows.Select(w => w.Index));
        Assert.Empty(m_fixture.PuzzleWindows);
        // ControlsOn can be null as well as true or false; this accepts both null and false, as
        // long as the controls are not back before the last window closes.
        Assert.NotEqual(true, m_fixture.ControlsOn);

        m_fixture.Windows[1].OnClose!.Invoke();
        m_fixture.Host.StepFrames(60);

        Assert.Equal(new[] { 11 }, m_fixture.PuzzleWindows);
        Assert.True(m_fixture.ControlsOn);
        // Still two windows after 60 frames, so closing the last one does not start the check
        // over.
        Assert.Equal(2, m_fixture.Windows.Count);
    }

    // season, shown location, puzzle index -> pictures shown, in order
    [Theory]
    [InlineData(1, 0, 5, "0")]
    [InlineData(1, 0, 6, "1")]
    [InlineData(1, 1, 10, "2 3")]
    [InlineData(1, 1, 9, "")]
    [InlineData(2, 2, 17, "4")]
    [InlineData(2, 2, 18, "5")]
    [InlineData(2, 3, 22, "6 7")]
    [InlineData(3, 4, 22, "")]
    [InlineData(3, 4, 23, "9")]
    [InlineData(3, 4, 29, "8 9")]
    [InlineData(3, 5, 34, "10 11")]
    public void A_finished_location_shows_its_milestone_windows(int season, int shown, int puzzle, string pictures)
    {
        m_fixture.Data.m_sessionData.CurrentSeason = season;
        m_fixture.PuzzleIndex = puzzle;
        OpenOn(shown);
        // Sets each item to as many steps as it has star prices, which makes the whole location
        // complete. Area names count from one, the shown index from zero.
        foreach (var model in m_fixture.Progress.StarBuildingModels["Area" + (shown + 1)])
        {
            m_fixture.SetProgress(model.m_locationName, model.m_itemName, model.m_starsForLevelup.Count);
        }

        var controller = m_fixture.Enter();
        // Entry may open windows of its own for a finished location; they are dropped so that only
        // the explicit check below is counted.
        m_fixture.Windows.Clear();
        var completions = 0;
        _ = controller.CheckForLocationCompleteWindow(() => completions++);
        // Loops by index because closing a window can add the next one to this same list, which a
        // foreach over a list does not allow. The count is read anew on each pass, so the added
        // window is closed too.
        for (var i = 0; i < m_fixture.Windows.Count; i++)
        {
            m_fixture.Windows[i].OnClose?.Invoke();
        }

        m_fixture.Host.StepFrames(40);
        Assert.Equal(pictures, string.Join(" ", m_fixture.Windows.Select(w => w.Index)));
        // The callback must come exactly once, also in the cases where no window is shown.
        Assert.Equal(1, completions);
    }

    // season, puzzle index, keys present -> keys written, picture shown
    [Theory]
    [InlineData(1, 6, "", "SBLocationRepaired_1", -1)]
    [InlineData(2, 18, "SBLocationRepaired_1", "SBLocationRepaired_3", -1)]
    [InlineData(3, 29, "SBLocationRepaired_1 SBLocationRepaired_3", "SBLocationRepaired_5", -1)]
    [InlineData(1, 10, "SBLocationRepaired_1", "", -1)]
    [InlineData(1, 11, "SBLocationRepaired_1", "SBLocationRepaired_2", -1)]
    [InlineData(3, 35, "SBLocationRepaired_1 SBLocationRepaired_3 SBLocationRepaired_5", "SBLocationRepaired_6", 10)]
    public void Old_saves_get_their_repaired_marks_on_entry(int season, int puzzle, string present, string written, int picture)
    {
        m_fixture.Data.m_sessionData.CurrentSeason = season;
        m_fixture.PuzzleIndex = puzzle;
        OpenOn(0);
        // An empty text yields no keys, since empty entries are removed.
        foreach (var key in present.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            m_fixture.State.SetState(key, 1);
        }

        m_fixture.Enter();

        // Looks at all six marks and takes away those the case put there, leaving what entry
        // wrote. In season 3 at puzzle 35 the marks 1, 3 and 5 are present, so only 6 remains.
        var repaired = Enumerable.Range(1, 6).Select(i => "SBLocationRepaired_" + i).Where(m_fixture.State.HasKey).Except(present.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(written, string.Join(" ", repaired));
        // A picture of -1 stands for no window at all: most marks are repaired silently, and only
        // the last case also shows one.
        Assert.Equal(picture < 0 ? "" : picture.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Join(" ", m_fixture.Windows.Select(w => w.Index)));
    }

    /// <summary>
    /// Has to run before Enter, which reads the saved location. The index counts from zero, and
    /// location 0 gets no opened mark here.
    /// </summary>
    private void OpenOn(int location)
    {
        m_fixture.State.SetState("current_sb_location", location);
        for (var i = 1; i <= 5; i++)
        {
            m_fixture.State.SetState("location_" + i + "_opened", 1);
        }

        // Sets the keys of three tutorials to 1, the way the tutorial tests mark one as already
        // seen, so that they do not get in between the windows.
        foreach (var key in new[] { "Open_SB_4_New_Tutorial", "Open_SB_5_Tutorial", "Open_SB_6_Tutorial" })
        {
            m_fixture.State.SetState(key, 1);
        }
    }
}
