/*
 * Exercises the check that decides, once a tick, whether the selected items or open cards make a
 * turn. A test lays out items by short names on a ClickFixture, sets the kind of level and any
 * boost or bot state, fills the selection and calls Check.Tick. It then reads the effects: turn
 * counts, matched lists, what is left in play, events and tutorial steps. The cases cover plain
 * sets, the wild card, the bot, and the card, series and memory kinds, whose rules for a set
 * differ.
 */
namespace Lanternmoor.Game.Tests.Level.Clicks;

/// <summary>
/// In item names the letter stands for the set and the digit for the copy: A1 and A2 share
/// identifier 2, and X items are decoys with identifier -1. A "b" or "s" in between marks the big
/// or small size, and a leading "~" in Run puts the item in the bot's selection.
/// </summary>
public sealed class CheckMatchItemServiceTests() : FixtureTests<ClickFixture>(new())
{
    // A leading "-" on an item in play shows it on its other side (identifier negated).
    [Theory]
    [InlineData("pairs", "A1 A2 B1 B2", "A1 A2", 1, "B1 B2")]
    [InlineData("pairs", "A1 A2 B1 B2", "A1", 0, "A1 A2 B1 B2")]
    [InlineData("triples", "A1 A2 A3 B1", "A1 A2", 0, "A1 A2 A3 B1")]
    [InlineData("triples", "A1 A2 A3 B1", "A1 A2 A3", 1, "B1")]
    [InlineData("decoys", "X1 X2 A1", "X1 X2", 0, "X1 X2 A1")]
    [InlineData("transform", "A1 -A2 B1", "A1", 0, "A1 A2 B1")]
    [InlineData("bigsmall", "Ab1 Ab2 As1 As2", "Ab1 As1", 1, "Ab2 As2")]
    [InlineData("bigsmall", "Ab2 As2 Bb1", "Ab2 As2", 1, "Bb1")]
    [InlineData("cardspot", "A1 A2 A3 B1", "A1 A2", 1, "A1 A2 A3 B1")]
    public void A_selection_is_a_turn_when_it_holds_the_whole_set_in_play(
        string kind, string items, string selected, int turns, string inPlay)
    {
        SetKind(kind);
        // The fixture knows items by their bare names, so the sign is stripped here and applied
        // afterwards through the identifier.
        m_fixture.With(items.Replace("-", string.Empty, StringComparison.Ordinal));
        foreach (var name in items.Split(' ').Where(n => n[0] == '-'))
        {
            var item = m_fixture[name[1..]];
            // For "A1 -A2 B1" this turns A2's identifier from 2 into -2. A1 alone must still be no
            // turn, as its partner is in play on its other side.
            item.SetID(-item.ID);
        }

        // The items go straight into the selection, so only the check itself is under test.
        m_fixture.Active.ActiveItems.AddRange(m_fixture.Items(selected));

        m_fixture.Check.Tick();

        Assert.Equal(turns, m_fixture.Level.TurnCount);
        Assert.Equal(turns, m_fixture.PlayerTurnEvents);
        // Matched items leave play, except in card-spot, where all four names are still expected
        // after the turn.
        Assert.Equal(inPlay, ClickFixture.Names(m_fixture.Level.LevelItems!));
        Assert.Equal(turns == 1 ? selected : string.Empty, ClickFixture.Names(m_fixture.Matched.LevelItems));
        Assert.Equal(turns == 1, m_fixture.Level.IsColculateTimForCombo);
        // Only a turn has to empty the selection; an incomplete one may stay for the player to
        // finish.
        if (turns == 1)
        {
            Assert.Empty(m_fixture.Active.ActiveItems);
        }
    }

    [Fact]
    public void A_matched_pair_leaves_play_with_its_colliders_off_and_back_at_rest()
    {
        m_fixture.With("A1 A2 B1");
        var a1 = m_fixture["A1"];
        a1.SetSprite(ClickFixture.Picture("cup"), false);
        a1.SetPosition(new Vector3(1f, 1f, -0.1f));
        // Lifts the item 0.12 above the position set just before. The match has to bring it back
        // to that resting position, not leave it where the transform was.
        a1.Transform.LocalPosition = new Vector3(1f, 1.12f, -0.1f);
        var hintFinished = new List<bool>();
        m_fixture.Events.OnSetHintBoostAnimationFinishEvent += hintFinished.Add;
        m_fixture.Run("A1 A2");

        m_fixture.Check.Tick();

        Assert.Equal(new[] { true }, hintFinished);
        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Level.LevelItemsDisable));
        Assert.False(a1.m_collider!.Enabled);
        Assert.Equal(new Vector3(1f, 1f, -0.1f), a1.Transform.LocalPosition);
        Assert.Equal(1, m_fixture.Tutorial.MatchSteps);
    }

    /// <summary>
    /// Only two of the three matched items are taken away. The third remains in play but must no
    /// longer count as part of a set.
    /// </summary>
    [Fact]
    public void In_a_staying_level_the_last_item_of_a_triple_stays_as_a_draggable_decoration()
    {
        m_fixture.Level.IsStaying = true;
        m_fixture.With("A1 A2 A3 B1");
        var a3 = m_fixture["A3"];
        // The depths differ on purpose: the item should end with x and y from its current position
        // and z from its spawn position, so (2, 3, -0.7).
        a3.SetInitialSpawnPosition(new Vector3(4f, 4f, -0.7f));
        a3.SetPosition(new Vector3(2f, 3f, -0.3f));
        a3.SetSortingOrder(5);
        m_fixture.Run("A1 A2 A3");

        m_fixture.Check.Tick();

        Assert.Equal("A3 B1", ClickFixture.Names(m_fixture.Level.LevelItems!));
        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Matched.LevelItems));
        // Both the property and its backing field must become -1, the decoy identifier, so that
        // the leftover can't be matched again.
        Assert.Equal(-1, a3.ID);
        Assert.Equal(-1, a3.m_id);
        Assert.True(a3.IsDrugeble);
        Assert.True(a3.IsStaying);
        Assert.Equal(0, a3.SortingOrder);
        Assert.Equal(new Vector3(2f, 3f, -0.7f), a3.Transform.LocalPosition);
    }

    /// <summary>
    /// The request is repeated on every tick rather than sent once per selection: three ticks give
    /// three steps, while the selection is left untouched.
    /// </summary>
    [Fact]
    public void An_incomplete_triple_asks_the_tutorial_for_its_match_step_every_frame()
    {
        m_fixture.With("A1 A2 A3");
        m_fixture.Run("A1 A2");

        m_fixture.Check.Tick();
        m_fixture.Check.Tick();
        m_fixture.Check.Tick();

        Assert.Equal(0, m_fixture.Level.TurnCount);
        Assert.Equal(3, m_fixture.Tutorial.MatchSteps);
        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Active.ActiveItems));
    }

    [Fact]
    public void The_wild_card_turns_a_transformed_set_back_and_takes_it_from_one_item()
    {
        m_fixture.Level.TypeLevel = "transformation";
        m_fixture.With("A1 A2 B1");
        // A2 now shows its other side, so the wild card can't pair it with A1 until it is turned
        // back.
        m_fixture["A2"].SetID(-2);
        var turnedBack = new List<int>();
        // Plays the part of the listener that turns items back. It restores the identifier during
        // the raise itself, which lets the same tick find A1 and A2 as a set.
        m_fixture.Events.OnForceItemsTransformEvent += id =>
        {
            turnedBack.Add(id);
            m_fixture["A2"].SetID(id);
        };
        m_fixture.Boost.m_isWildcardClicked = true;
        m_fixture.Run("A1");

        m_fixture.Check.Tick();

        Assert.Equal(new[] { 2 }, turnedBack);
        Assert.Equal(1, m_fixture.Level.TurnCount);
        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Matched.LevelItems));
        Assert.Equal("B1", ClickFixture.Names(m_fixture.Level.LevelItems!));
        // The wild card is used up by the turn.
        Assert.False(m_fixture.Boost.IsWildCardClicked);
        Assert.Equal(1, m_fixture.Boost.m_wildcardActivationsCount);
    }

    /// <summary>
    /// X1 and X2 share the identifier -1, so a search by identifier alone would join them. The wild
    /// card stays armed, since it was not spent on a set.
    /// </summary>
    [Fact]
    public void The_wild_card_makes_no_set_of_a_decoy()
    {
        m_fixture.With("X1 X2 A1 A2");
        m_fixture.Boost.m_isWildcardClicked = true;
        m_fixture.Run("X1");

        m_fixture.Check.Tick();

        Assert.Equal(0, m_fixture.Level.TurnCount);
        Assert.Equal("X1", ClickFixture.Names(m_fixture.Active.ActiveItems));
        Assert.True(m_fixture.Boost.IsWildCardClicked);
        Assert.Equal(1, m_fixture.Tutorial.MatchSteps);
    }

    [Fact]
    public void The_wild_card_in_big_and_small_adds_one_item_of_the_other_size()
    {
        m_fixture.Level.TypeLevel = "bigsmall";
        m_fixture.With("Ab1 Ab2 As1 As2");
        m_fixture.Boost.m_isWildcardClicked = true;
        m_fixture.Run("Ab1");

        m_fixture.Check.Tick();

        Assert.Equal(1, m_fixture.Level.TurnCount);
        // Ab2 has the same identifier as Ab1 but also its size. Exactly one of the two matched
        // items may have type 1, which shows the partner came from the other size.
        Assert.Equal(1, m_fixture.Matched.LevelItems.Count(i => i.Type == 1));
        Assert.Equal(2, m_fixture.Matched.LevelItems.Count);
    }

    /// <summary>
    /// Two big and two small copies of A make two sets for one silhouette, so each set fills half
    /// of it. Identifier 2 stays enabled after the first set and gives way to 3, the plain B pair,
    /// after the second.
    /// </summary>
    [Fact]
    public void With_both_big_and_small_pairs_in_play_the_first_set_fills_its_silhouette_half_and_the_second_whole()
    {
        m_fixture.Level.TypeLevel = "bigsmall";
        m_fixture.With("Ab1 Ab2 As1 As2 B1 B2");
        m_fixture.Level.EnableItem.Add(2);
        m_fixture.Run("Ab1 As1");

        m_fixture.Check.Tick();
        Assert.Equal(1, m_fixture.Level.TurnCount);
        Assert.Equal(0.5f, m_fixture.Panel.FillSprite);
        Assert.Equal(new[] { 2 }, m_fixture.Level.EnableItem);

        // The small item is selected first this time, so the order of sizes is shown not to
        // matter.
        m_fixture.Run("As2 Ab2");
        m_fixture.Check.Tick();

        Assert.Equal(2, m_fixture.Level.TurnCount);
        Assert.Equal(1f, m_fixture.Panel.FillSprite);
        Assert.Equal(new[] { 3 }, m_fixture.Level.EnableItem);
    }

    /// <summary>
    /// The bot's turn goes to its own counter and its own matched list. It must not raise the
    /// player's turn event or start the combo timing.
    /// </summary>
    [Fact]
    public void A_turn_of_the_bot_counts_for_the_bot_and_fills_its_own_matched_list()
    {
        m_fixture.Level.IsBot = true;
        m_fixture.With("A1 A2 B1 B2").Targets("B1 B2");
        m_fixture.Run("~B1 ~B2");

        m_fixture.Check.Tick();

        Assert.Equal(1, m_fixture.Level.BotTurnCount);
        Assert.Equal(0, m_fixture.Level.TurnCount);
        Assert.Equal(0, m_fixture.PlayerTurnEvents);
        Assert.Equal("B1 B2", ClickFixture.Names(m_fixture.Matched.LevelItemBot));
        Assert.Empty(m_fixture.Matched.LevelItems);
        Assert.False(m_fixture.Level.IsColculateTimForCombo);
    }

    /// <summary>
    /// The wild card belongs to the player: a lone item in the bot's selection neither spends it
    /// nor asks for a tutorial step.
    /// </summary>
    [Fact]
    public void One_item_of_the_bot_is_no_set_even_while_the_wild_card_is_armed()
    {
        m_fixture.Level.IsBot = true;
        m_fixture.With("A1 A2 B1 B2").Targets("B1 B2");
        m_fixture.Boost.m_isWildcardClicked = true;
        m_fixture.Run("~B1");

        m_fixture.Check.Tick();

        Assert.Equal(0, m_fixture.Level.BotTurnCount);
        Assert.Equal(0, m_fixture.Tutorial.MatchSteps);
        Assert.True(m_fixture.Boost.IsWildCardClicked);
    }

    [Fact]
    public void A_turn_of_the_player_drops_the_bot_plan_for_the_same_set_only()
    {
        m_fixture.Level.IsBot = true;
        m_fixture.With("A1 A2 B1 B2").Targets("A1 A2");
        m_fixture.Run("A1 A2");
        // B1 belongs to another set than the one the player takes, so it has to survive in the
        // bot's selection while the plan for A1 and A2 is dropped.
        m_fixture.Active.ActiveItemBot.Add(m_fixture["B1"]);

        m_fixture.Check.Tick();

        Assert.Equal(1, m_fixture.Level.TurnCount);
        Assert.Empty(m_fixture.Bot.TargetBotItem);
        Assert.Equal("B1", ClickFixture.Names(m_fixture.Active.ActiveItemBot));
    }

    /// <summary>
    /// A third A is in play, which would make two an incomplete set in an ordinary level. Here two
    /// are enough, and the items are neither removed from play nor put on the disabled list.
    /// </summary>
    [Fact]
    public void In_card_spot_two_equal_items_are_a_set_though_other_cards_carry_more_of_it()
    {
        m_fixture.Level.TypeLevel = "cardspot";
        m_fixture.With("A1 A2 A3 B1");
        var matches = 0;
        m_fixture.Events.OnCardsMatchCompleteEvent += () => matches++;
        m_fixture.Run("A1 A2");

        m_fixture.Check.Tick();

        Assert.Equal(1, matches);
        Assert.Equal(1, m_fixture.Level.TurnCount);
        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Matched.LevelItems));
        Assert.Equal("A1 A2 A3 B1", ClickFixture.Names(m_fixture.Level.LevelItems!));
        Assert.Empty(m_fixture.Level.LevelItemsDisable);
    }

    [Theory]
    [InlineData(false, "C1 A1 B1", "A2 D1", "A1", "A1 A2")]
    [InlineData(false, "C1 A1 B1", "D1 E1", "B1", "B1")]
    [InlineData(true, "C1 A1 B1", "A2 D1", "A1", "A1 A2")]
    [InlineData(true, "C1 A1 B1", "D1 E1", "B1", "")]
    public void The_wild_card_in_card_spot_takes_the_first_item_shared_by_the_two_cards_in_play(
        bool bot, string playerCard, string otherCard, string tapped, string matched)
    {
        m_fixture.Level.TypeLevel = "cardspot";
        m_fixture.Level.IsBot = bot;
        m_fixture.With(playerCard + " " + otherCard);
        var first = Card(playerCard);
        var second = Card(otherCard);
        // The two cards are found in different places: against the bot both are in the level's
        // list, otherwise the second one is set up through the card-spot service.
        if (bot)
        {
            m_fixture.Level.LevelCards.AddRange(new[] { first, second });
        }
        else
        {
            m_fixture.Level.LevelCards.Add(first);
            m_fixture.CardSpot.SetUpCurd(second);
        }

        m_fixture.Boost.m_isWildcardClicked = true;
        m_fixture.Run(tapped);

        m_fixture.Check.Tick();

        // The turn counts in every row, also when the cards share nothing. Then only the tapped B1
        // is matched without a bot, and nothing at all with one. With A shared, A is taken
        // although C comes first on the card.
        Assert.Equal(1, m_fixture.Level.TurnCount);
        Assert.Equal(matched, ClickFixture.Names(m_fixture.Matched.LevelItems));
        Assert.Empty(m_fixture.Active.ActiveItems);
    }

    [Fact]
    public void A_right_sized_series_pair_whose_first_item_is_wrong_plays_the_panel_miss_and_drops_the_selection()
    {
        m_fixture.Level.TypeLevel = "associativeSeries";
        m_fixture.With("A1 A2 B1 B2");
        foreach (var item in m_fixture.Items("A1 A2 B1 B2"))
        {
            item.SetGroup(1);
        }

        // The pair is complete and of one group, so only this flag on its first item makes it
        // wrong.
        m_fixture["A1"].SetIsTrue(false);
        m_fixture.Level.EnableItem.AddRange(new[] { 3, 2 });
        var plates = new List<int>();
        m_fixture.Events.OnPlayIncorrectOneOddPlateAnimationEvent += plates.Add;
        m_fixture.Run("A1 A2");

        m_fixture.Check.Tick();

        Assert.Equal(new[] { 1 }, plates);
        Assert.Equal(0, m_fixture.Level.TurnCount);
        // Unlike an incomplete set, a wrong pair is dropped at once, and the tutorial isn't asked
        // for its match step.
        Assert.Empty(m_fixture.Active.ActiveItems);
        Assert.Equal(0, m_fixture.Tutorial.MatchSteps);
    }

    [Fact]
    public void A_right_series_pair_takes_its_whole_series()
    {
        m_fixture.Level.TypeLevel = "associativeSeries";
        m_fixture.With("A1 A2 B1 B2 C1 C2");
        // C1 and C2 are left out of the group, so they must remain in play when the two selected
        // items take all four of group 1 with them.
        foreach (var item in m_fixture.Items("A1 A2 B1 B2"))
        {
            item.SetGroup(1);
        }

        m_fixture.Run("A1 A2");

        m_fixture.Check.Tick();

        Assert.Equal(1, m_fixture.Level.TurnCount);
        Assert.Equal("A1 A2 B1 B2", ClickFixture.Names(m_fixture.Matched.LevelItems));
        Assert.Equal("C1 C2", ClickFixture.Names(m_fixture.Level.LevelItems!));
    }

    [Theory]
    [InlineData("A1 A2", false, "A1 A2", "")]
    [InlineData("A1 B1", false, "", "A1 B1")]
    [InlineData("A1 B1", true, "A1 A2", "B1")]
    [InlineData("A1", true, "A1 A2", "")]
    [InlineData("X1", true, "X1 X1", "")]
    public void Open_memory_cards_are_a_turn_when_they_show_one_picture_or_the_wild_card_finds_its_pair(
        string open, bool wildcard, string matched, string stillOpen)
    {
        m_fixture.Level.TypeLevel = "memories";
        m_fixture.With("A1 A2 B1 B2 X1");
        // Each item gets a card of the same name, so the expected results can be written as names.
        var cards = m_fixture.Items("A1 A2 B1 B2 X1").ToDictionary(i => i.Name, MemoryCard);
        m_fixture.Level.LevelMemoriesCards.Add(cards.Values.ToList());
        m_fixture.Cards.ActiveCards.AddRange(open.Split(' ').Select(n => cards[n]));
        // Set to 2 even when one card is open, so the reset to 0 after a turn can be told from a
        // count left alone.
        m_fixture.Cards.TurnedCards = 2;
        m_fixture.Boost.m_isWildcardClicked = wildcard;

        m_fixture.Check.Tick();

        var turned = matched.Length > 0;
        Assert.Equal(turned ? 1 : 0, m_fixture.Level.TurnCount);
        // With A1 and B1 open, the wild card finds A2 for the first card and B1 stays open. A card
        // without an item has no partner and is listed twice, as "X1 X1".
        Assert.Equal(matched, string.Join(" ", m_fixture.Matched.LevelCards.Select(c => c.Name)));
        Assert.Equal(stillOpen, string.Join(" ", m_fixture.Cards.ActiveCards.Select(c => c.Name)));
        Assert.Equal(turned ? 0 : 2, m_fixture.Cards.TurnedCards);
        Assert.All(m_fixture.Matched.LevelCards, c => Assert.False(c.IsActive));
        // Matched cards must also be gone from their layer, or they could be found again.
        Assert.DoesNotContain(m_fixture.Level.LevelMemoriesCards[0], m_fixture.Matched.LevelCards.Contains);
    }

    /// <summary>
    /// Maps the short names of the theory rows to the level types the game uses, spelling included.
    /// "decoys" has no arm of its own and runs as a pairs level.
    /// </summary>
    private void SetKind(string kind)
    {
        m_fixture.Level.TypeLevel = kind switch
        {
            "bigsmall" => "bigsmall",
            "transform" => "transformation",
            "cardspot" => "cardspot",
            "triples" => "tripples",
            _ => "pairs",
        };
    }

    /// <summary>
    /// The items keep the order of the names, which decides what the first shared item is.
    /// </summary>
    private Card Card(string names)
    {
        var card = new GameObject("Card").AddComponent<Card>();
        card.m_items.AddRange(m_fixture.Items(names));
        return card;
    }

    /// <summary>
    /// A decoy gives a card with no item at all, and each card starts active so that a match can be
    /// seen to switch it off.
    /// </summary>
    private static MemoriesCard MemoryCard(LevelItem item)
    {
        var card = new GameObject(item.Name).AddComponent<MemoriesCard>();
        card.m_item = item.ID == -1 ? null : item;
        card.m_isActive = true;
        return card;
    }
}
