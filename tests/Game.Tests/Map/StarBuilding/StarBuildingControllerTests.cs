/*
 * Checks which town location the controller opens, what it offers for sale and how it counts
 * progress, over a small catalogue whose prices and chapters the expected numbers come from. A
 * test first sets the chapter position, saved keys and item progress on the fixture, then calls
 * Enter, which builds the scene and steps until the entry location is open. Results are read from
 * the controller, from the saved state and from the events the fixture records off the bus.
 * Locations are numbered from zero, while their names count from one, so index 1 is Area2.
 */
namespace Lanternmoor.Game.Tests.Map.StarBuilding;

/// <summary>The star-building controller over the fixture catalogue: which location opens, what it offers, and its progress answers.</summary>
public sealed class StarBuildingControllerTests() : FixtureTests<StarBuildingFixture>(new())
{
    // levels, puzzle index, saved location, keys present, active tutorial -> location shown, keys written
    [Theory]
    [InlineData(10, 0, -1, "", "", 0, "")]
    [InlineData(96, 8, 0, "", "", 1, "location_1_opened")]
    [InlineData(220, 18, 0, "location_1_opened location_2_opened", "", 3, "location_3_opened")]
    [InlineData(220, 18, 0, "location_1_opened location_2_opened Open_SB_4_New_Tutorial", "", 3, "location_3_opened")]
    [InlineData(150, 12, 4, "location_1_opened", "", 2, "location_2_opened")]
    [InlineData(400, 30, 2, "location_1_opened location_2_opened location_3_opened location_4_opened", "Open_SB_6_Tutorial", 4, "")]
    [InlineData(400, 30, 0, "", "Improve_SB_2_Tutorial", 1, "")]
    [InlineData(50, 3, 3, "", "", 3, "")]
    public void The_entry_location_follows_progress_unlocks_and_tutorials(int levels, int puzzle, int saved, string keys, string tutorial, int expected, string written)
    {
        m_fixture.LevelsComplete = levels;
        m_fixture.PuzzleIndex = puzzle;
        // A saved value of -1 stands for a first visit and leaves the key unset.
        if (saved >= 0)
        {
            m_fixture.State.SetState("current_sb_location", saved);
        }

        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            m_fixture.State.SetState(key, 1);
        }

        // A tutorial can decide the location over the saved one: with Improve_SB_2_Tutorial active
        // and 0 saved, index 1 opens.
        m_fixture.Tutorial.IsActive = tutorial.Length > 0;
        m_fixture.Tutorial.CurrentTutorialName = tutorial;

        var controller = m_fixture.Enter();

        Assert.Equal(expected, controller.GetLocationIndex());
        Assert.Equal(expected, controller.CurrentLocation!.ID);
        // The location shown is also saved, even when it differs from the one saved before: the
        // row with 4 saved ends with 2.
        Assert.Equal(expected, m_fixture.State.GetStateIntValue("current_sb_location", -1));
        Assert.Equal((expected, "Area" + (expected + 1)), m_fixture.Opened[^1]);
        if (written.Length > 0)
        {
            Assert.Equal(1, m_fixture.State.GetStateIntValue(written, 0));
        }

        // Only index 2, Area3, asks for the narrower camera borders; the others must switch them
        // off.
        Assert.Equal(expected == 2, m_fixture.Area3Borders[^1]);
    }

    [Fact]
    public void An_unlocked_location_opens_once_then_the_next_visit_starts_where_the_player_left()
    {
        m_fixture.LevelsComplete = 96;
        m_fixture.PuzzleIndex = 8;
        m_fixture.State.SetState("current_sb_location", 0);
        Assert.Equal(1, m_fixture.Enter().GetLocationIndex());

        // The first entry has written location_1_opened, so with 0 saved again the unlock no
        // longer pulls the player to index 1.
        m_fixture.State.SetState("current_sb_location", 0);
        m_fixture.Controller!.SetLocationIndex();
        Assert.Equal(0, m_fixture.Controller.GetLocationIndex());
    }

    [Fact]
    public void A_change_asked_for_while_the_entry_location_is_still_coming_opens_the_next_location_once_it_has_come()
    {
        // A slow device: the entry location's content is still on its way when the player presses the next-location arrow.
        m_fixture.LevelsComplete = 10;
        m_fixture.State.SetState("current_sb_location", 0);
        var entry = new TaskCompletionSource();
        // Only location 0 waits on the task, so Enter gives up stepping and returns with no
        // current location yet.
        var controller = m_fixture.Enter(index => index == 0 ? entry.Task : Task.CompletedTask);
        Assert.Null(controller.CurrentLocation);

        controller.ChangeLocation(1);
        // The flight is over before the entry content arrives, so the change has to wait for it;
        // completing the task then lets both openings finish in turn.
        m_fixture.Host.StepSeconds(StarBuildingController.LocationChangeFlight + 0.1f);
        entry.SetResult();
        m_fixture.Host.StepSeconds(StarBuildingController.LocationSlide + 0.5f);

        Assert.Equal(1, controller.CurrentLocation!.ID);
        Assert.Equal(1, m_fixture.State.GetStateIntValue("current_sb_location", -1));
        Assert.Equal((1, "Area2"), m_fixture.Opened[^1]);
    }

    [Theory]
    [InlineData(2.2f, 0f)]
    [InlineData(2.0f, 1.4f)]
    public void The_scroll_borders_follow_the_screen_shape(float aspect, float border)
    {
        m_fixture.Aspect = aspect;
        var controller = m_fixture.Enter();

        // The two borders mirror each other, so a screen of 2.2 cannot scroll and one of 2.0
        // scrolls 1.4 each way.
        Assert.Equal(border, controller.m_rightBorder, 3);
        Assert.Equal(-border, controller.m_leftBorder, 3);
    }

    // puzzle index, map index, progress "item=steps" -> offers "item:price"
    [Theory]
    [InlineData(0, 100, "", "well:2")]
    [InlineData(0, 100, "well=1", "house:3")]
    [InlineData(3, 100, "well=1 house=1", "house:3 tower:5 gate:2")]
    [InlineData(6, 100, "well=1 house=2 tower=1 gate=2", "bench:4 flowers:0")]
    [InlineData(6, 2, "well=1", "house:3")]
    [InlineData(6, 100, "well=1 house=2 tower=1 gate=2 bench=1 flowers=2", "")]
    public void The_menu_offers_the_unfinished_activated_unblocked_items(int puzzle, int map, string progress, string offers)
    {
        // Both positions limit the offer: with puzzle 6 but map 2, the tower and gate of chapter 3
        // stay off the menu and only the house remains.
        m_fixture.PuzzleIndex = puzzle;
        m_fixture.MapIndex = map;
        Progress(progress);
        var controller = m_fixture.Enter();

        var menu = controller.GetMenuData();

        // The price is that of the next step, not the whole item, and a free step is offered too,
        // as with flowers at 0. The house is missing until its blocker, the well, is finished.
        Assert.Equal(offers, string.Join(" ", menu.Select(m => m.ItemName + ":" + m.UpgradePrice)));
        Assert.All(menu, m => Assert.Equal("Area1", m.LocationName));
    }

    [Fact]
    public void A_location_with_only_later_items_offers_nothing_and_is_complete_for_now()
    {
        m_fixture.PuzzleIndex = 2;
        Progress("well=1 house=2");
        var controller = m_fixture.Enter();

        Assert.Empty(controller.GetMenuData());
        // Complete here means nothing is left to do in the chapters reached so far; the tower and
        // gate only start at chapter 3.
        Assert.True(controller.IsCurrentLocationComplit());
        // True counts unfinished items and false finished ones, over the whole location: four of
        // the six, later chapters included, are still open.
        Assert.Equal(4, controller.GetLocationProgressItem(0, true));
        Assert.Equal(2, controller.GetLocationProgressItem(0, false));
    }

    [Theory]
    [InlineData(132, 0)]
    [InlineData(133, 1)]
    public void The_second_location_keeps_its_improvements_for_the_improvement_level(int levels, int offers)
    {
        m_fixture.LevelsComplete = levels;
        // The puzzle position already reaches the lamp's chapter 11 and the mill is finished, so
        // only the level count separates 132 from 133.
        m_fixture.PuzzleIndex = 11;
        m_fixture.State.SetState("current_sb_location", 1);
        m_fixture.State.SetState("location_1_opened", 1);
        Progress("mill=1", "Area2");

        Assert.Equal(offers, m_fixture.Enter().GetMenuData().Count);
    }

    // puzzle, progress -> minimum
    [Theory]
    [InlineData(6, "", 2)]
    [InlineData(6, "well=1 house=1 gate=2", 3)]
    [InlineData(6, "well=1 house=2 tower=1 gate=2 bench=1", 8)]
    [InlineData(6, "well=1 house=2 tower=1 gate=2 bench=1 flowers=2", int.MaxValue)]
    [InlineData(0, "well=1 house=2", int.MaxValue)]
    public void The_cheapest_next_step_counts_activated_unfinished_items(int puzzle, string progress, int minimum)
    {
        m_fixture.PuzzleIndex = puzzle;
        Progress(progress);

        // Free steps are passed over: the first row gives 2, not the 0 of flowers, and with only
        // flowers left the answer is its second step, 8. When no activated item is unfinished the
        // result is int.MaxValue, not 0.
        Assert.Equal(minimum, m_fixture.Enter().GetMinimumStarsToUnlock("Area1"));
    }

    [Fact]
    public void The_cheapest_step_is_zero_once_a_qualifying_item_asks_nothing_more()
    {
        // The crown's single step costs 0, so it has no paid step to look ahead to and brings the
        // minimum to 0, below the rose's 2.
        m_fixture.PuzzleIndex = 30;

        Assert.Equal(0, m_fixture.Enter().GetMinimumStarsToUnlock("Area6"));
    }

    [Theory]
    [InlineData(0, "well=1", 1, 3, 0, 0)]
    [InlineData(3, "tower=1 gate=1", 2, 3, 0, 0)]
    [InlineData(6, "bench=1", 0, 0, 1, 3)]
    [InlineData(8, "flowers=1", 0, 0, 1, 3)]
    public void The_chapter_progress_counts_fix_items_of_the_chapter_and_improvements_up_to_it(int chapter, string progress, float fix, float fixNeeded, float improve, float improveNeeded)
    {
        m_fixture.PuzzleIndex = chapter;
        Progress(progress);

        // Counts steps, not items: chapter 0 needs 1 for the well and 2 for the house, so 3. Fix
        // items count only in their own chapter, while improvements stay counted later, as chapter
        // 8 still shows the 3 steps of chapter 6.
        var p = m_fixture.Enter().GetCurrentChapterProgress();

        Assert.Equal((fix, fixNeeded, improve, improveNeeded, "Area1", chapter), (p.CurrentFixProgress, p.NeededFixProgress, p.CurrentImproveProgress, p.NeededImproveProgress, p.LocationName, p.Chapter));
    }

    [Fact]
    public void Opening_an_unfinished_location_takes_back_its_improved_mark()
    {
        // The key's number is one above the index, so _1 belongs to location 0, which Enter opens
        // here with nothing built.
        m_fixture.State.SetState("SBLocationComplete_1", 1);
        m_fixture.Enter();

        Assert.False(m_fixture.State.HasKey("SBLocationComplete_1"));
    }

    [Fact]
    public void The_bus_answers_the_location_and_its_progress()
    {
        m_fixture.PuzzleIndex = 3;
        m_fixture.Enter();

        Assert.Equal(0, m_fixture.Bus.GetStarBuildingLocationIndex());
        Assert.Equal(6, m_fixture.Bus.OnGetLocationProgressItem(0, true));
        // The well, tower and gate are on offer; the house is held back by the unfinished well.
        Assert.Equal(3, m_fixture.Bus.GetStarBuildingMenuData()!.Count);
        Assert.Equal(3, m_fixture.Bus.GetCurrentChapterProgress().Chapter);
    }

    /// <summary>
    /// Takes pairs such as "well=1 house=2", where the number is the steps already done; an empty
    /// string writes nothing. The tests call it before Enter, so the controller opens on this
    /// progress.
    /// </summary>
    private void Progress(string pairs, string location = "Area1")
    {
        foreach (var pair in pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            m_fixture.SetProgress(location, parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
