/*
 * Tests TarotDeckController, which deals one day's cards, and the tarot service of the shared
 * DailyFixture, which picks a day's bundle and deck. Card tests go through DeckWith, which sets
 * the chances and the random seed, then SetupDeck, then repeated GetNextCard calls until null.
 * Deck-turn and streak tests read and write the fixture's saved state, and call NextRun to check
 * that the result outlives the services that produced it.
 */
namespace Lanternmoor.Game.Tests.Offers.Daily;

/// <summary>The tarot draws, the turn of a day's decks and what a day without a bundle or decks does.</summary>
public sealed class TarotDeckTests : IDisposable
{
    private readonly DailyFixture m_f = new(tarotXml: DailyFixture.TarotFile(3, decks: 3));

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Every card is a crystal reward, so a card's count serves as its identity in the assertions.
    /// </summary>
    private static TarotDeckModel Deck(params (int Count, TarotRewardTier Tier)[] cards)
    {
        var deck = new TarotDeckModel();
        deck.Rewards.AddRange(cards.Select(c => new TarotRewardModel(ItemRewardType.Crystal, c.Count, c.Tier)));
        return deck;
    }

    /// <summary>
    /// Chances are percentages by draw index. They go into the fixture's shared config before
    /// Initialize, and the fixed seed makes the draws repeatable.
    /// </summary>
    private TarotDeckController DeckWith(params float[] chances)
    {
        m_f.Features.Config.DROChances = chances.ToList();
        var deck = new TarotDeckController(m_f.Features) { Random = new RandomSource(11) };
        deck.Initialize();
        return deck;
    }

    [Fact]
    public void A_chance_of_a_hundred_gives_the_top_card_while_one_is_left_then_base_cards()
    {
        var controller = DeckWith(100, 100, 100);
        controller.SetupDeck(Deck((1, TarotRewardTier.Base), (2, TarotRewardTier.Base), (50, TarotRewardTier.Top)));

        Assert.Equal(TarotRewardTier.Top, controller.GetNextCard()!.Tier);
        Assert.Equal(TarotRewardTier.Base, controller.GetNextCard()!.Tier);
        Assert.Equal(TarotRewardTier.Base, controller.GetNextCard()!.Tier);
        Assert.Null(controller.GetNextCard());
        Assert.Equal(3, controller.CurrentIndex);
        // The sort key puts 50 first, then 1 and 2, so the order in which the base cards came out
        // does not matter.
        Assert.Equal([50, 1, 2], controller.CollectedCards.Select(c => c.Count).OrderBy(c => c == 50 ? 0 : c));
    }

    /// <summary>
    /// Chances of 100 ask for top cards where only base ones exist; an empty list asks for base
    /// cards where only top ones exist.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 100, 100 }, TarotRewardTier.Base)]
    [InlineData(new float[0], TarotRewardTier.Top)]
    public void A_tier_with_no_card_left_gives_way_to_the_other(float[] chances, TarotRewardTier only)
    {
        var controller = DeckWith(chances);
        controller.SetupDeck(Deck((1, only), (2, only)));

        Assert.All(new[] { controller.GetNextCard(), controller.GetNextCard() }, c => Assert.Equal(only, c!.Tier));
    }

    [Fact]
    public void Draws_without_a_chance_entry_take_base_cards_while_there_are_some()
    {
        // One chance covers draw 0 only. Draws 1 to 3 have no entry and use up the three base
        // cards, so draw 4 has just a top card left.
        var controller = DeckWith(100);
        controller.SetupDeck(Deck((1, TarotRewardTier.Base), (2, TarotRewardTier.Base), (3, TarotRewardTier.Base), (9, TarotRewardTier.Top), (8, TarotRewardTier.Top)));

        Assert.Equal(TarotRewardTier.Top, controller.GetNextCard()!.Tier);
        Assert.All(Enumerable.Range(0, 3).Select(_ => controller.GetNextCard()), c => Assert.Equal(TarotRewardTier.Base, c!.Tier));
        Assert.Equal(TarotRewardTier.Top, controller.GetNextCard()!.Tier);
    }

    [Fact]
    public void A_short_deck_deals_what_it_has_and_no_deck_deals_nothing()
    {
        var controller = DeckWith(0, 0, 0);
        controller.SetupDeck(Deck((1, TarotRewardTier.Base), (2, TarotRewardTier.Top)));
        Assert.NotNull(controller.GetNextCard());
        Assert.NotNull(controller.GetNextCard());
        Assert.Null(controller.GetNextCard());

        // A null deck is accepted and replaces the previous one, leaving nothing to deal.
        controller.SetupDeck(null);
        Assert.Empty(controller.RemainingCards);
        Assert.Null(controller.GetNextCard());
        Assert.Equal(DailyAdvertisementType.Crystal, controller.GetDailyAdvertisementType());
    }

    [Fact]
    public void A_day_serves_its_decks_in_turn_and_a_one_deck_day_always_the_first()
    {
        var bundle = m_f.Tarot.Bundles[0];
        // Each call moves the turn on by one; with three decks the fourth call wraps from index 2
        // to 0.
        Assert.Equal([0, 1, 2, 0], Enumerable.Range(0, 4).Select(_ => bundle.Decks.IndexOf(m_f.Tarot.GetActualDeckForBundle(bundle)!)));

        // The last deck served was 0, so 1 after a new run shows that the turn is read from saved
        // state.
        m_f.NextRun();
        Assert.Equal(1, m_f.Tarot.Bundles[0].Decks.IndexOf(m_f.Tarot.GetActualDeckForBundle(m_f.Tarot.Bundles[0])!));

        // The state key ends in the bundle's day. Reading it with a default of -1 tells a stored
        // index 0 from a key that was never written.
        var single = new TarotBundleModel { Day = 9 };
        single.Decks.Add(Deck((1, TarotRewardTier.Base)));
        Assert.Same(single.Decks[0], m_f.Tarot.GetActualDeckForBundle(single));
        Assert.Same(single.Decks[0], m_f.Tarot.GetActualDeckForBundle(single));
        Assert.Equal(0, m_f.State.GetStateIntValue("daily_tarot_last_deck_for_bundle_9", -1));
        Assert.Null(m_f.Tarot.GetActualDeckForBundle(new TarotBundleModel { Day = 2 }));
    }

    [Fact]
    public void A_streak_day_without_a_bundle_starts_the_streak_again_at_day_one()
    {
        // Day 5 has no bundle in the fixture's file. The saved progress must be reset along with
        // the one in memory.
        m_f.State.SetState(GlobalConst.DAILY_TAROT_REWARD_DAY_PROGRESS_KEY, 5);
        m_f.NextRun();

        var bundle = m_f.Tarot.GetCurrentBundle();

        Assert.Equal(1, bundle!.Day);
        Assert.Equal(1, m_f.Tarot.DayProgress);
        Assert.Equal(1, m_f.State.GetStateIntValue(GlobalConst.DAILY_TAROT_REWARD_DAY_PROGRESS_KEY, 0));
    }

    [Fact]
    public void Drawn_cards_are_copies_of_the_days_deck()
    {
        var controller = DeckWith(0);
        var deck = Deck((1, TarotRewardTier.Base));
        controller.SetupDeck(deck);
        // Emptying the controller's list would also empty the deck's own rewards if both were the
        // same list.
        controller.RemainingCards.Clear();

        Assert.Single(deck.Rewards);
        Assert.Equal(DailyAdvertisementType.Crystal, controller.GetDailyAdvertisementType());
    }
}
