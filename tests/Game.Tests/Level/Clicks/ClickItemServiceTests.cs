/*
 * Checks what ClickItemService does to the shared level models when the player taps items or the
 * bot takes them. Each test puts named items in play through ClickFixture, runs a script of taps
 * and compares the lists, the miss count and the locks left behind. The two theories cover the
 * many tap orders, with Setup first turning a short kind word into level state; the facts cover
 * rest positions, bombs, dragging, pausing and the skipped card. The scripts drive only the click
 * side, so a completed set is expected to remain in the selection.
 */
namespace Lanternmoor.Game.Tests.Level.Clicks;

/// <summary>
/// xUnit builds a new instance for every case, so each starts with its own fixture, and no
/// selection, miss count or lock carries over.
/// </summary>
public sealed class ClickItemServiceTests() : FixtureTests<ClickFixture>(new())
{
    private const string PAIRS = "A1 A2 B1 B2";
    private const string TRIPLES = "A1 A2 A3 B1 B2 B3";
    /// <summary>
    /// A set here is a b item and an s item of the same letter: Ab1 with As1 fits, while Ab1 with
    /// Ab2 is a miss.
    /// </summary>
    private const string BIG_SMALL = "Ab1 Ab2 As1 As2 Bb1 Bs1";

    // Items D, F and H carry the identifiers 5, 7 and 9.
    [Theory]
    [InlineData("pairs", PAIRS, "A1 A2", "A1 A2", 0, "2 2")]
    [InlineData("pairs", PAIRS, "A1 B1", "B1", 1, "2 3")]
    [InlineData("pairs", PAIRS, "A1 A1", "", 1, "2")]
    [InlineData("pairs", PAIRS, "A1 B1 B1", "", 2, "2 3")]
    [InlineData("triples", TRIPLES, "A1 A2 A3", "A1 A2 A3", 0, "2 2 2")]
    [InlineData("triples", TRIPLES, "A1 A2 A2", "A1", 1, "2 2")]
    [InlineData("triples", TRIPLES, "A1 A2 A1", "A2", 1, "2 2")]
    [InlineData("triples", TRIPLES, "A1 A2 B1", "B1", 1, "2 2 3")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 As1", "Ab1 As1", 0, "2 2")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2", "Ab2", 1, "2 2")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab1", "", 1, "2")]
    [InlineData("bigsmall", BIG_SMALL, "As1 Bb1", "Bb1", 1, "2 3")]
    [InlineData("decoys", "X1 X2 A1", "X1 X2", "X2", 1, "-1 -1")]
    [InlineData("decoys", "X1 X2 A1", "X1 X1", "", 1, "-1")]
    [InlineData("panel 5 7", "D1 D2 H1 H2", "H1", "H1", 0, "9")]
    [InlineData("panel 5 7", "D1 D2 H1 H2", "H1 H2", "H2", 1, "9 9")]
    [InlineData("panel 5 7", "D1 D2 H1 H2", "D1 D2", "D1 D2", 0, "5 5")]
    [InlineData("paused", PAIRS, "A1 A2", "", 0, "")]
    [InlineData("cardspot Match", PAIRS, "A1", "", 0, "")]
    [InlineData("cardspot NOP", PAIRS, "A1 A2", "A1 A2", 0, "2 2")]
    [InlineData("tutorial", PAIRS, "A1 A1", "A1", 0, "2")]
    [InlineData("tutorial", TRIPLES, "A1 A2 A2", "A1 A2", 0, "2 2")]
    [InlineData("tutorial", PAIRS, "A1 B1", "B1", 1, "2 3")]
    public void A_tap_script_leaves_the_selection_the_misses_and_the_raised_identifiers(
        string kind, string items, string script, string selection, int misses, string raised)
    {
        // Kinds without a case in Setup, such as pairs, triples and decoys, leave the level as the
        // fixture made it and only label the row.
        Setup(kind);
        m_fixture.With(items);

        m_fixture.Run(script);

        // A tap that does not fit the selection replaces it: A1 B1 ends with B1 and one miss.
        // Tapping a selected item again takes it out, also for one miss, except in the tutorial
        // rows, where that tap is ignored. X1 and X2 do not fit each other, and under panel 5 7
        // the pair H1 H2 misses because its identifier 9 is not listed.
        Assert.Equal(selection, ClickFixture.Names(m_fixture.Active.ActiveItems));
        Assert.Equal(misses, m_fixture.Level.MissClickCount);
        // Only joining the selection raises an identifier, so A1 A1 yields a single 2, while in A1
        // B1 the item that displaces A1 still yields its own 3.
        Assert.Equal(raised, string.Join(" ", m_fixture.Raised));
    }

    [Fact]
    public void A_dropped_selection_goes_back_to_rest_and_the_new_one_stays_lifted()
    {
        m_fixture.With(PAIRS);
        var a1 = m_fixture["A1"];
        var b1 = m_fixture["B1"];
        // SetPosition fixes the place of rest; the later writes to LocalPosition raise both items
        // by 0.1 by hand. B1 misses against A1, so A1 must come back down while B1, now selected,
        // must not be moved.
        a1.SetPosition(new Vector3(1f, 1f, -0.1f));
        b1.SetPosition(new Vector3(2f, 2f, -0.2f));
        m_fixture.Run("A1");
        a1.Transform.LocalPosition = new Vector3(1f, 1.1f, -0.1f);
        b1.Transform.LocalPosition = new Vector3(2f, 2.1f, -0.2f);

        m_fixture.Run("B1");

        Assert.Equal(new Vector3(1f, 1f, -0.1f), a1.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2.1f, -0.2f), b1.Transform.LocalPosition);
    }

    // Targets and scripts against the bot; "Locked" lists the items the player can no longer press.
    [Theory]
    [InlineData("pairs", PAIRS, "B1 B2", "~B1", "", "B1", "B1 B2", "B1 B2")]
    [InlineData("pairs", PAIRS, "B1 B2", "A1 B1", "B1", "", "", "")]
    [InlineData("pairs", PAIRS, "B1 B2", "A1 ~B1 B2", "B2", "", "", "")]
    [InlineData("pairs", PAIRS, "B1 B2", "B1", "B1", "", "B1 B2", "")]
    [InlineData("pairs", PAIRS, "A1 A2", "A1 ~A2", "A1", "", "", "")]
    [InlineData("pairs", PAIRS, "B1 B2", "~B1 A1 ~A2", "A1", "", "", "")]
    [InlineData("pairs", PAIRS, "B1 B2", "~B1 B1", "", "B1", "B1 B2", "B1 B2")]
    [InlineData("pairs", PAIRS, "B1 B2", "~B1 ~B1", "", "B1", "B1 B2", "B1 B2")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "~Ab1", "", "Ab1", "Ab1 Ab2 As1", "Ab1")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "As2", "As2", "", "", "")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "~Ab1 As1", "As1", "Ab1", "Ab1 Ab2", "Ab1 Ab2")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "~Ab1 As2", "As2", "Ab1", "Ab1 Ab2 As1", "Ab1")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "Bb1 ~Ab1 Ab2", "Ab2", "Ab1", "Ab1 As1", "Ab1 As1")]
    [InlineData("bigsmall", "Ab1 As1 Bb1", "Ab1 As1", "~Ab1", "", "Ab1", "Ab1 As1", "Ab1 As1")]
    [InlineData("bigsmall", "Ab1 As1 Bb1", "Ab1 As1", "As1 ~As1", "As1", "", "", "")]
    [InlineData("cardspot NOP", PAIRS, "A1 A2", "A1 ~A2", "", "A2", "A1 A2", "A2")]
    public void A_script_against_the_bot_leaves_both_selections_the_bot_plan_and_its_locks(
        string kind, string items, string targets, string script, string selection, string botSelection, string botTargets, string locked)
    {
        Setup(kind);
        m_fixture.Level.IsBot = true;
        m_fixture.With(items).Targets(targets);

        m_fixture.Run(script);

        Assert.Equal(selection, ClickFixture.Names(m_fixture.Active.ActiveItems));
        Assert.Equal(botSelection, ClickFixture.Names(m_fixture.Active.ActiveItemBot));
        // A1 B1 costs the bot its whole plan B1 B2, while a lone B1 leaves it alone. With a spare
        // in the plan only the tapped item goes: ~Ab1 As1 leaves Ab1 Ab2.
        Assert.Equal(botTargets, ClickFixture.Names(m_fixture.Bot.TargetBotItem));
        // Taking one of three planned items locks that item alone. When two remain both are
        // locked, so ~Ab1 As1 ends with Ab1 and Ab2 locked. The cardspot row locks only A2, with
        // A1 in the player's selection.
        Assert.Equal(locked, m_fixture.Locked);
    }

    [Fact]
    public void A_tap_on_an_item_the_bot_holds_with_nothing_selected_is_ignored()
    {
        m_fixture.With(PAIRS).Targets("B1 B2");
        // Run hands B1 straight to the service, so the refusal has to come from there and not from
        // the item's own lock. The empty Raised list below also shows that the bot's take
        // announces no identifier.
        m_fixture.Run("~B1 B1");

        Assert.Empty(m_fixture.Active.ActiveItems);
        Assert.Empty(m_fixture.Raised);
        Assert.Equal(0, m_fixture.Level.MissClickCount);
    }

    [Fact]
    public void A_bomb_clears_all_four_lists_and_frees_what_the_bot_held()
    {
        m_fixture.Level.IsBot = true;
        m_fixture.With(PAIRS + " X1");
        var bomb = new GameObject("Bomb").AddComponent<LevelItemBombs>();
        // Each list the bomb must empty gets something first: A1 for the player, B1 for the bot on
        // top of its plan, and X1 as dragged. Without that the empty checks would prove nothing.
        m_fixture.Targets("B1 B2").Run("A1 ~B1");
        m_fixture.Click.AddInToDrugItem(m_fixture["X1"]);

        m_fixture.Click.ActiveBomb(bomb);

        Assert.Empty(m_fixture.Active.ActiveItems);
        Assert.Empty(m_fixture.Active.ActiveItemBot);
        Assert.Empty(m_fixture.Dragged.LevelItems);
        Assert.Empty(m_fixture.Bot.TargetBotItem);
        Assert.Equal(string.Empty, m_fixture.Locked);
        Assert.Same(bomb, m_fixture.Bomb.LevelItem);
    }

    [Fact]
    public void A_bomb_pressed_while_paused_changes_nothing()
    {
        m_fixture.With(PAIRS);
        m_fixture.Run("A1");
        // The pause comes after the tap, because a paused level would have refused A1 and left
        // nothing for the bomb to spare.
        m_fixture.Level.IsPause = true;

        m_fixture.Click.ActiveBomb(new GameObject("Bomb").AddComponent<LevelItemBombs>());

        Assert.Equal("A1", ClickFixture.Names(m_fixture.Active.ActiveItems));
        Assert.Null(m_fixture.Bomb.LevelItem);
    }

    [Fact]
    public void The_drag_list_holds_an_item_once_and_takes_none_while_paused()
    {
        m_fixture.With(PAIRS);
        m_fixture.Click.AddInToDrugItem(m_fixture["A1"]);
        m_fixture.Click.AddInToDrugItem(m_fixture["A1"]);
        m_fixture.Level.IsPause = true;
        m_fixture.Click.AddInToDrugItem(m_fixture["A2"]);
        Assert.Equal("A1", ClickFixture.Names(m_fixture.Dragged.LevelItems));

        // The level is still paused here: removal works all the same, and removing A2, which never
        // got into the list, does nothing.
        m_fixture.Click.RemoveDrugItems(m_fixture["A1"]);
        m_fixture.Click.RemoveDrugItems(m_fixture["A2"]);

        Assert.Empty(m_fixture.Dragged.LevelItems);
    }

    [Fact]
    public void A_skipped_card_drops_the_selection_until_the_level_scene_ends()
    {
        m_fixture.With(PAIRS);
        m_fixture.Run("A1");
        m_fixture.Events.OnSkipCardButtonClick();
        Assert.Empty(m_fixture.Active.ActiveItems);
        Assert.Equal(0, m_fixture.Level.MissClickCount);

        m_fixture.Run("A1");
        // Dispose takes the service off the bus, so the second skip no longer reaches the new
        // selection.
        m_fixture.Click.Dispose();
        m_fixture.Events.OnSkipCardButtonClick();

        Assert.Equal("A1", ClickFixture.Names(m_fixture.Active.ActiveItems));
    }

    private void Setup(string kind)
    {
        // The first word picks the case and the rest are its arguments: panel 5 7 enables the
        // identifiers 5 and 7, and cardspot NOP sets that state. A misspelt argument makes the
        // parser throw, which fails the row instead of testing the wrong state.
        var words = kind.Split(' ');
        switch (words[0])
        {
            case "bigsmall":
                m_fixture.Level.TypeLevel = "bigsmall";
                break;
            case "paused":
                m_fixture.Level.IsPause = true;
                break;
            case "panel":
                m_fixture.Level.EnableItem.AddRange(words.Skip(1).Select(int.Parse));
                break;
            case "tutorial":
                m_fixture.TutorialController.m_isActiveTutorial = true;
                break;
            case "cardspot":
                m_fixture.Level.TypeLevel = "cardspot";
                m_fixture.CardSpot.m_currentState = Enum.Parse<CardSpotServiceModel.State>(words[1]);
                break;
        }
    }
}
