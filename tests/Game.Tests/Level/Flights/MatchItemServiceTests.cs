/*
 * Runs matched sets through MatchItemService in a headless FlightScene and checks what the items
 * do on the way and what is reported when they arrive. A test places items, moves a set into the
 * matched list with Match, then lets time pass with Run, which ticks the flights once a frame.
 * Level end is decided separately through Outcome, and the flights ask it for the result window
 * when a set finishes. The constructor records those window requests in one list, so the tests can
 * check their kind, number and order.
 */
namespace Lanternmoor.Game.Tests.Level.Flights;

public sealed class MatchItemServiceTests : FixtureTests<FlightScene>
{
    /// <summary>
    /// Seconds a plain set needs from match to arrival. Tests add 0.1 to be past the end, or
    /// subtract 0.1 to look just before it.
    /// </summary>
    private const float PairFlight = 0.6f;

    /// <summary>
    /// One list for all three window events, so an unexpected second window of another kind also
    /// fails a test.
    /// </summary>
    private readonly List<string> m_windows = new();

    public MatchItemServiceTests()
        : base(new())
    {
        m_fixture.Events.OnShowLevelCompleteWindowEvent += (_, _) => m_windows.Add("complete");
        m_fixture.Events.OnShowCycledLevelCompleteWindowEvent += (_, _) => m_windows.Add("cycled");
        m_fixture.Events.OnLevelLoseCompleteEvent += (_, _) => m_windows.Add("lost");
    }

    /// <summary>
    /// At 0.4 s the set has met at the centre, where only the first item stays visible. By 0.7 s it
    /// has arrived, and the pair event has been raised once per item, each time with the turn count
    /// of 5.
    /// </summary>
    [Fact]
    public void A_triple_without_a_panel_sends_its_first_item_on_and_the_others_vanish_at_the_centre()
    {
        var triple = new[] { m_fixture.Item(4), m_fixture.Item(4), m_fixture.Item(4) };
        m_fixture.Model.TurnCount = 5;
        var told = new List<int>();
        m_fixture.Events.OnChangePairInIngamePanelEvent += told.Add;
        m_fixture.Match(4);

        m_fixture.Run(0.4f);
        Assert.True(triple[0].GameObject.ActiveSelf);
        Assert.False(triple[1].GameObject.ActiveSelf);
        Assert.False(triple[2].GameObject.ActiveSelf);

        m_fixture.Run(0.3f);
        Assert.Equal(new[] { 5, 5, 5 }, told);
        Assert.All(triple, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Empty(m_fixture.Matched.LevelItems);
        Assert.All(triple, i => Assert.True(i.IsMove));
    }

    /// <summary>
    /// At 0.4 s a plain set would have hidden all but its first item; a halves pair must keep both
    /// visible, since both travel on.
    /// </summary>
    [Fact]
    public void Both_halves_of_a_halves_pair_fly_to_the_destination()
    {
        m_fixture.Model.TypeLevel = "halves";
        var halves = new[] { m_fixture.Item(2), m_fixture.Item(2) };
        m_fixture.Match(2);

        m_fixture.Run(0.4f);

        Assert.All(halves, h => Assert.False(h.IsHide));
        Assert.All(halves, h => Assert.True(h.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The partner picture is looked up by the set's identifier, here 3. The wait at the centre
    /// makes this flight longer: at 0.7 s, when a plain set is already finished, the pair is still
    /// in the matched list, and by 0.9 s it is gone.
    /// </summary>
    [Fact]
    public void An_associations_pair_waits_at_the_centre_and_shows_its_partner_picture_there()
    {
        m_fixture.Model.TypeLevel = "associations";
        var partner = new Sprite("partner", Texture.Solid("p", 4, 4, Color.White));
        m_fixture.Model.TexturesForAssociation[3] = partner;
        var first = m_fixture.Item(3);
        m_fixture.Item(3);
        m_fixture.Match(3);

        m_fixture.Run(0.4f);
        Assert.Same(partner, first.Sprite);

        m_fixture.Run(0.3f);
        Assert.NotEmpty(m_fixture.Matched.LevelItems);

        m_fixture.Run(0.2f);
        Assert.Empty(m_fixture.Matched.LevelItems);
    }

    /// <summary>
    /// Winning alone opens nothing. At 0.5 s the pair is still in the air and no window has been
    /// asked for; the arrival brings exactly one.
    /// </summary>
    [Fact]
    public void The_last_pair_of_a_won_level_asks_for_the_level_complete_window_once_when_it_arrives()
    {
        m_fixture.Model.TypeLevel = "halves";
        m_fixture.Pairs(2);
        m_fixture.Match(2);
        m_fixture.Outcome.Won(new LevelData());

        m_fixture.Run(PairFlight - 0.1f);
        Assert.Empty(m_windows);

        m_fixture.Run(1f);
        Assert.Equal(new[] { "complete" }, m_windows);
    }

    /// <summary>
    /// Two sets finish after the level is decided, yet one window is expected. The win is reported
    /// before the loss, so the row with both shows that the first verdict stands. IsCycledLevel
    /// selects the cycled window for a win.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "complete")]
    [InlineData(true, false, true, "cycled")]
    [InlineData(false, true, false, "lost")]
    [InlineData(true, true, false, "complete")]
    public void Later_sets_never_ask_again_once_the_window_was_requested(bool win, bool lost, bool cycled, string expected)
    {
        m_fixture.Pairs(2, 3);
        m_fixture.Model.IsCycledLevel = cycled;
        if (win)
        {
            m_fixture.Outcome.Won(new LevelData());
        }

        if (lost)
        {
            m_fixture.Outcome.Lost(new LevelData());
        }

        m_fixture.Match(2);
        m_fixture.Run(PairFlight + 0.1f);

        m_fixture.Match(3);
        m_fixture.Run(PairFlight + 0.1f);

        Assert.Equal(new[] { expected }, m_windows);
    }

    /// <summary>
    /// The first set arrives with no verdict, so it must not use up the single request; the second
    /// set, arriving after the win, still gets its window.
    /// </summary>
    [Fact]
    public void A_set_ending_before_the_level_is_decided_leaves_the_request_to_a_later_set()
    {
        m_fixture.Pairs(2, 3);
        m_fixture.Match(2);
        m_fixture.Run(PairFlight + 0.1f);
        Assert.Empty(m_windows);

        m_fixture.Match(3);
        m_fixture.Outcome.Won(new LevelData());
        m_fixture.Run(PairFlight + 0.1f);

        Assert.Equal(new[] { "complete" }, m_windows);
    }

    [Fact]
    public void When_the_last_match_and_the_clock_end_in_one_frame_the_lost_window_is_requested_once()
    {
        m_fixture.Pairs(2);
        m_fixture.Match(2);
        m_fixture.Run(0.1f);

        // The clock ran out in the frame of the last match; the player discards in the lose window while the pair
        // is still flying, and the completion service reports the loss and opens the lost window itself, through
        // the level's one end.
        m_fixture.Outcome.Lost(new LevelData());
        m_fixture.Outcome.ShowResult();
        // Long enough for the pair to land after the window was opened directly, so a second
        // request on arrival would show up in the list.
        m_fixture.Run(PairFlight + 0.5f);

        Assert.Equal(new[] { "lost" }, m_windows);
    }

    /// <summary>
    /// Both sides fly at the same time from separate matched lists. Each of the two items in a set
    /// reports its side's turn count, hence 2 twice for the player and 4 twice for the bot.
    /// </summary>
    [Fact]
    public void In_a_bot_level_each_side_flies_to_its_portrait_and_counts_its_own_score()
    {
        m_fixture.Model.IsBot = true;
        m_fixture.Model.TurnCount = 2;
        m_fixture.Model.BotTurnCount = 4;
        var player = new List<int>();
        var bot = new List<int>();
        m_fixture.Events.OnChangePlayerScoreEvent += player.Add;
        m_fixture.Events.OnChangeBotScoreEvent += bot.Add;
        m_fixture.Pairs(2, 3);
        m_fixture.Match(2);
        m_fixture.Match(3, bot: true);

        m_fixture.Run(PairFlight + 0.1f);

        Assert.Equal(new[] { 2, 2 }, player);
        Assert.Equal(new[] { 4, 4 }, bot);
        Assert.Empty(m_fixture.Matched.LevelItemBot);
    }

    /// <summary>
    /// Borders are 5 to each side and 8 up and down, and an exit lies 2 beyond. From (0, 6) the top
    /// is 2 away, so the item leaves at y 10. From the middle, left and right tie at 5 and left
    /// wins. The other coordinate and the depth stay as they were.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, -7f, 0f)]
    [InlineData(4f, 0f, 7f, 0f)]
    [InlineData(0f, 6f, 0f, 10f)]
    [InlineData(0f, 0f, -7f, 0f)]
    public void An_item_leaving_the_screen_takes_the_nearest_exit_beyond_the_borders(float x, float y, float exitX, float exitY)
    {
        var item = m_fixture.Item(-1, position: new Vector3(x, y, -0.3f));

        var exit = m_fixture.Flights.GetScrinPos(item);

        Assert.Equal(new Vector3(exitX, exitY, -0.3f), exit);
    }

    [Fact]
    public void A_found_word_moves_its_slot_to_the_next_word_when_the_flight_ends()
    {
        m_fixture.Model.IsWord = true;
        m_fixture.Pairs(2, 3, 4);
        // Two slots show sets 4 and 3, leaving 2 as the only set not on the panel. When 4 is
        // found, slot 0 therefore passes to thing2.
        m_fixture.Panel.FillPanel(2);
        var changes = new List<(string Word, int Slot)>();
        m_fixture.Events.OnChangeWordsPanelEvent += (word, slot, _) => changes.Add((word, slot));
        m_fixture.Match(4);
        m_fixture.Panel.ChangeEnableItem(4);

        m_fixture.Run(PairFlight + 0.1f);

        // Each item of the pair that arrives confirms the same change.
        Assert.Equal(new[] { ("Tools/thing2", 0) }, changes.Distinct());
    }

    /// <summary>
    /// No frame passes between the two matches, so LevelItemsDisable holds both sets while they
    /// fly. Every item in it must end up hidden, not just those of one set.
    /// </summary>
    [Fact]
    public void Items_of_another_set_still_flying_are_hidden_when_a_set_ends()
    {
        m_fixture.Pairs(2, 3);
        var second = m_fixture.Match(3);
        m_fixture.Model.LevelItemsDisable.Clear();
        m_fixture.Model.LevelItemsDisable.AddRange(second);
        var first = m_fixture.Match(2);
        m_fixture.Run(PairFlight + 0.1f);

        Assert.All(first.Concat(second), i => Assert.False(i.GameObject.ActiveSelf));
    }
}
