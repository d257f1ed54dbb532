/*
 * Plays versus-bot card levels on a simulated clock and checks the deal, a player's match, the
 * bot's win, the restore and the behaviour on empty stacks. StartVersus deals the three stacks,
 * which the tests then read through the level's card controller under the PLAYER, MIDDLE and BOT
 * indices. The tests that need play call StartBot next, and the moves only take effect as
 * StepSeconds advances the fixture's host. xUnit makes a new instance of the class for each case,
 * so no stack or score carries over.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Cardspot;

using Card = Lanternmoor.Game.Legacy.Card;

public sealed class LevelCardspotVSBotTests : IDisposable
{
    private readonly CardspotLevelFixture m_fixture = new();

    public void Dispose() => m_fixture.Dispose();

    /// <summary>
    /// A card's symbols as a set of keys, so that intersecting two sets gives the symbols the cards
    /// share. Items that are not an HO_Element are skipped.
    /// </summary>
    private static HashSet<int> Keys(Card card) => card.CardItems.OfType<HO_Element>().Select(e => e.KeyPair).ToHashSet();

    /// <summary>
    /// A side gets the pairs plus five spare cards, up to what the preset holds: 5 gives 10 and 6
    /// gives 11, but 12 would give 17 and is held to 15 on six-symbol cards.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 10)]
    [InlineData(6, 8, 11)]
    [InlineData(12, 6, 15)]
    public void The_deal_gives_each_side_its_cards_and_any_two_cards_share_exactly_one_symbol(int pairs, int items, int perSide)
    {
        var level = m_fixture.StartVersus(CardspotLevelFixture.Versus(pairs, items));
        var cards = level.m_cardController!;
        Assert.Equal(perSide, cards.GetCount(LevelCardspotVSBot.PLAYER));
        Assert.Equal(1, cards.GetCount(LevelCardspotVSBot.MIDDLE));
        Assert.Equal(perSide, cards.GetCount(LevelCardspotVSBot.BOT));
        Assert.Equal(Math.Min(pairs, perSide), level.m_aimScoreForBot);
        // All three stacks go into one list, so the rule is also checked between a deck and the
        // middle card and between the two decks.
        var all = Enumerable.Range(0, 3).SelectMany(cards.GetCardList).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            for (var j = i + 1; j < all.Count; j++)
            {
                Assert.Single(Keys(all[i]).Intersect(Keys(all[j])));
            }
        }
    }

    [Fact]
    public void A_player_match_moves_the_own_card_onto_the_middle_pile_and_scores_it()
    {
        var level = m_fixture.StartVersus(CardspotLevelFixture.Versus());
        level.StartBot();
        // Stopping the bot keeps it from adding a card of its own, which would upset the exact
        // middle count and top card expected below.
        m_fixture.Bus.OnBotStop();
        m_fixture.Host.StepSeconds(0.5f);
        var cards = level.m_cardController!;
        var mine = cards.GetTop(LevelCardspotVSBot.PLAYER)!;
        var middle = cards.GetTop(LevelCardspotVSBot.MIDDLE)!;
        // Single also fails the test if the two top cards share no symbol or more than one.
        var key = Keys(mine).Intersect(Keys(middle)).Single();
        CardspotLevelFixture.Tap(mine.CardItems.OfType<HO_Element>().First(e => e.KeyPair == key));
        CardspotLevelFixture.Tap(middle.CardItems.OfType<HO_Element>().First(e => e.KeyPair == key));
        m_fixture.Host.StepSeconds(2.5f);
        Assert.Equal(1, level.m_playerScore);
        Assert.Equal(2, cards.GetCount(LevelCardspotVSBot.MIDDLE));
        // Compares references: the very card that was tapped must now be the top of the middle
        // pile.
        Assert.Same(mine, cards.GetTop(LevelCardspotVSBot.MIDDLE));
    }

    [Fact]
    public void The_bot_reaching_the_aim_first_loses_the_level_by_pairs()
    {
        var level = m_fixture.StartVersus(CardspotLevelFixture.Versus(pairs: 2));
        level.StartBot();
        // At most 120 half-second steps, one simulated minute, so a bot that never finishes fails
        // the assertion below and does not hang the run.
        for (var i = 0; i < 120 && level.CurrentState == LevelBase.GameState.InProgress; i++)
        {
            m_fixture.Host.StepSeconds(0.5f);
        }

        Assert.Equal(LevelBase.GameState.Lose, level.CurrentState);
        Assert.Equal(2, level.m_botScore);
        var loss = Assert.Single(m_fixture.Outcome.Losses);
        Assert.True(loss.ByBot);
        Assert.True(loss.Data.IsBot);
    }

    /// <summary>
    /// The expected numbers fit min(5, (middle - 1) / 2) in whole numbers: 2 gives 0, 9 gives 4,
    /// and 20 would give 9 but stops at 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(9, 4)]
    [InlineData(11, 5)]
    [InlineData(20, 5)]
    public void A_restore_hands_back_the_oldest_middle_cards_to_both_decks_and_raises_the_aim(int middle, int handed)
    {
        Assert.Equal(handed, LevelCardspotVSBot.TurnbackCount(middle));
        var level = m_fixture.StartVersus(CardspotLevelFixture.Versus(pairs: 12));
        var cards = level.m_cardController!;
        // The middle starts with one card, so the bot's deck gives first and the decks then take
        // turns. Reaching 20 takes 19 moves, 10 from the bot and 9 from the player.
        while (cards.GetCount(LevelCardspotVSBot.MIDDLE) < middle)
        {
            cards.ShiftTopTop(cards.GetCount(LevelCardspotVSBot.MIDDLE) % 2 == 0 ? LevelCardspotVSBot.PLAYER : LevelCardspotVSBot.BOT, LevelCardspotVSBot.MIDDLE, null);
        }

        m_fixture.Host.StepSeconds(1f);
        var player = cards.GetCount(LevelCardspotVSBot.PLAYER);
        var bot = cards.GetCount(LevelCardspotVSBot.BOT);
        var aim = level.m_aimScoreForBot;
        level.ProlongBot();
        m_fixture.Host.StepSeconds(6f);
        Assert.Equal(aim + handed, level.m_aimScoreForBot);
        // Each side gets the handed cards, so the pile loses twice that number: 20 goes down to
        // 10, and 11 down to 1.
        Assert.Equal(middle - (2 * handed), cards.GetCount(LevelCardspotVSBot.MIDDLE));
        Assert.Equal(player + handed, cards.GetCount(LevelCardspotVSBot.PLAYER));
        Assert.Equal(bot + handed, cards.GetCount(LevelCardspotVSBot.BOT));
        Assert.All(cards.GetCardList(LevelCardspotVSBot.PLAYER).SelectMany(c => c.CardItems), i => Assert.True(i.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_searches_and_the_fairness_check_find_nothing_on_empty_stacks()
    {
        var level = m_fixture.StartVersus(CardspotLevelFixture.Versus());
        var cards = level.m_cardController!;
        // Replaces the dealt stacks with three empty ones, so the searches still find a stack at
        // each index but no card in it.
        cards.DestroyAllStacks();
        cards.InitializeStack(new List<Card>(), true, true);
        cards.InitializeStack(new List<Card>(), true, false);
        cards.InitializeStack(new List<Card>(), true, true);
        Assert.Empty(level.OnHintForBot()!);
        Assert.False(level.ShowHintCircle());
        // Nothing is asserted after the two shuffles; the test passes when neither throws, with or
        // without a limit of 3.
        level.ShuffleCards(true, -1, LevelCardspotVSBot.SHUFFLE_DEPTH);
        level.ShuffleCards(false, 3, LevelCardspotVSBot.SHUFFLE_DEPTH);
    }

    [Fact]
    public void After_the_deal_the_two_decks_look_for_different_symbols()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var fixture = new CardspotLevelFixture();
            var level = fixture.StartVersus(CardspotLevelFixture.Versus(), seed: seed);
            var cards = level.m_cardController!;
            var m = Keys(cards.GetTop(LevelCardspotVSBot.MIDDLE)!);
            // Each deck's top card shares one symbol with the middle card. Were both the same
            // symbol, the two sides would be racing for one picture.
            var a = Keys(cards.GetTop(LevelCardspotVSBot.PLAYER)!).Intersect(m).Single();
            var b = Keys(cards.GetTop(LevelCardspotVSBot.BOT)!).Intersect(m).Single();
            Assert.NotEqual(a, b);
        }
    }
}
