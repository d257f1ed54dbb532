/*
 * Plays card-spot levels on the headless game and compares the deck with the rules it must keep.
 * Solo builds the level model, and Load or Play runs it; the tests then read the live deck from
 * LevelDataModel, whose last card is the top one. Skips are requested on the event bus and
 * followed through CardSpotServiceModel, which is back in NOP when a move is over. Shared counts
 * the pictures two cards have in common, the measure for both the solo chain and the bot game.
 */
namespace Lanternmoor.Game.Tests.Level.Kinds;

/// <summary>Card spot, solo and against the bot: the layout of a card's items, the deal, the chain, fresh cards and skips.</summary>
public sealed class CardSpotTests() : FixtureTests<KindGame>(new())
{
    /// <summary>
    /// Two items stand one above the other with index 0 on top, three start from the bottom, and
    /// the rows for eight are the four corners at x 1.25 and y 2.7 either way. The small negative Z
    /// puts an item just in front of its card.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f, 0f)]
    [InlineData(2, 0, 0f, 1.5f)]
    [InlineData(2, 1, 0f, -1.5f)]
    [InlineData(3, 0, 0f, -2.4f)]
    [InlineData(3, 2, 0f, 2.4f)]
    [InlineData(7, 0, 1.4f, 2.4f)]
    [InlineData(7, 3, -1.4f, 2.4f)]
    [InlineData(7, 6, 1.4f, 2.4f)]
    [InlineData(8, 0, 1.25f, 2.7f)]
    [InlineData(8, 3, -1.25f, -2.7f)]
    [InlineData(8, 4, -1.25f, 2.7f)]
    [InlineData(8, 7, 1.25f, -2.7f)]
    public void An_item_stands_where_the_count_of_items_on_its_card_puts_it(int count, int index, float x, float y)
    {
        var p = Card.FormulaPosition(count, index);

        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(-0.01f, p.Z, 3);
    }

    [Fact]
    public void A_solo_deck_of_three_pairs_and_two_fakes_is_six_cards_in_a_chain_stacked_towards_the_camera()
    {
        // A level is loaded first only because the builder's factories and sprites are resolved
        // from its scene; the deck under test comes from the second model.
        m_fixture.Load(Solo(pairs: 3, fakes: 0));
        var model = Solo(pairs: 3, fakes: 2);
        var builder = new CardspotBuilder(model, m_fixture.Scene.Resolve<FactoryItem>(), Sprites(), m_fixture.Scene.Resolve<Card.FactoryItemCard>(), null, null, model.FalseCard);

        builder.Build();

        var cards = builder.GetLevelCards();
        // A chain of three pairs needs four real cards, and the two fakes make six. Each card lies
        // 0.5 nearer to the camera than the one before, from -0.2 down to -2.7.
        Assert.Equal(6, cards.Count);
        Assert.Equal([false, false, false, false, true, true], cards.Select(c => c.IsFake));
        Assert.Equal([-0.2f, -0.7f, -1.2f, -1.7f, -2.2f, -2.7f], cards.Select(c => MathF.Round(c.Transform.LocalPosition.Z, 2)));
        Assert.All(cards, c => Assert.Equal(model.ItemsOnCard, c.Items.Count));
        for (var i = 0; i < cards.Count; i++)
        {
            for (var j = i + 1; j < cards.Count; j++)
            {
                // Just the neighbours in the chain share a picture, and a fake shares none: cards
                // 2 and 3 have one in common, cards 3 and 4 have none.
                Assert.Equal(j == i + 1 && !cards[j].IsFake ? 1 : 0, Shared(cards[i], cards[j]));
            }
        }
    }

    [Fact]
    public void Against_the_bot_the_three_visible_cards_pairwise_share_one_picture_after_every_match()
    {
        // The player needs half the pairs: twelve pairs make six matches at least.
        var model = Solo(pairs: 12, fakes: 0);
        model.ItemsOnCard = 4;
        model.BotSpeed = 1f;
        model.BotWaitTime = 4f;
        var checks = 0;
        var faults = new List<string>();
        // Runs during play after each card shift. It collects faults rather than asserting, so the
        // test can first report a lost level and then list all the bad matches together.
        void Check()
        {
            var cards = m_fixture.Data.LevelCards;
            checks++;
            foreach (var (a, b) in new[] { (0, 1), (1, 2), (0, 2) })
            {
                if (Shared(cards[a], cards[b]) != 1)
                {
                    faults.Add($"after match {checks}: cards {a} and {b} share {Shared(cards[a], cards[b])}");
                }
            }
        }

        // Play runs the level to its end before it returns, so the handler has to be subscribed
        // beforehand.
        m_fixture.Game.Bus.OnCardShiftFinishEvent += Check;
        var result = m_fixture.Player.Play(39, model);
        m_fixture.Game.Bus.OnCardShiftFinishEvent -= Check;

        Assert.True(result.Passed, result.ToString());
        // The winning match ends the level before its card lands.
        Assert.True(checks >= 5, "matches seen: " + checks + "; " + result);
        Assert.Empty(faults);
    }

    [Fact]
    public void Against_the_bot_with_two_pictures_a_card_the_level_is_dealt_with_three_and_warns()
    {
        var model = Solo(pairs: 3, fakes: 0);
        model.ItemsOnCard = 2;
        model.BotSpeed = 1f;
        // The warning is logged during loading, so the capture must be open before Load. Other
        // warnings may appear; exactly one may carry the builder's tag.
        using var warnings = new LogCapture(LogType.Warning);
        m_fixture.Load(model);

        Assert.Single(warnings.Lines, w => w.StartsWith("[CardspotBuilder]", StringComparison.Ordinal));
        Assert.All(m_fixture.Data.LevelCards, c => Assert.Equal(CardspotBuilder.MIN_VERSUS_ITEMS, c.Items.Count));
    }

    [Theory]
    [InlineData(5, false, 2)]
    [InlineData(2, false, 0)]
    [InlineData(5, true, 0)]
    public void A_skipped_card_goes_under_two_cards_or_to_the_bottom(int pairs, bool fakeOnTop, int expectedFromTop)
    {
        m_fixture.Load(Solo(pairs, fakes: fakeOnTop ? 1 : 0));
        var state = m_fixture.Scene.Resolve<CardSpotServiceModel>();
        // Skipping makes sense only once the deal is over, with a card turned up and no move
        // running.
        m_fixture.StepUntil(() => state.UpCard is not null && state.CurrentState == CardSpotServiceModel.State.NOP);
        var deck = m_fixture.Data.LevelCards;
        if (fakeOnTop)
        {
            // The end of the list is the top of the deck, so this puts the fake card next in line
            // for the skip.
            var fake = deck.First(c => c.IsFake);
            deck.Remove(fake);
            deck.Add(fake);
        }

        var top = deck[^1];
        var count = deck.Count;
        // With five cards in the deck, the skipped one lands at index 5 - 1 - 2 = 2 with two cards
        // above it. A fake card, or a deck of fewer than three, sends it to index 0, the bottom.
        var expectedIndex = fakeOnTop || count < 3 ? 0 : count - 1 - expectedFromTop;

        m_fixture.Game.Bus.OnSkipCardButtonClick();
        // One frame lets the skip begin. Without it the state would still be NOP, and the wait
        // below would end before anything had moved.
        m_fixture.Step();
        Assert.Equal(CardSpotServiceModel.State.ScipCard, state.CurrentState);
        m_fixture.StepUntil(() => state.CurrentState == CardSpotServiceModel.State.NOP);

        Assert.Equal(count, deck.Count);
        Assert.Equal(expectedIndex, deck.IndexOf(top));
        var anchor = m_fixture.Services.CardSpotService!.Anchors[0];
        Assert.Equal(anchor.X, top.Transform.LocalPosition.X, 3);
        Assert.Equal(anchor.Y, top.Transform.LocalPosition.Y, 3);

        // The deck stays stacked: the top card is the nearest to the camera.
        var depths = deck.Select(c => c.Transform.LocalPosition.Z).ToList();
        Assert.Equal(depths.OrderByDescending(z => z), depths);
    }

    [Fact]
    public void Three_skips_of_real_cards_bring_a_card_back_on_top()
    {
        m_fixture.Load(Solo(pairs: 5, fakes: 0));
        var state = m_fixture.Scene.Resolve<CardSpotServiceModel>();
        m_fixture.StepUntil(() => state.UpCard is not null && state.CurrentState == CardSpotServiceModel.State.NOP);
        var deck = m_fixture.Data.LevelCards;
        var top = deck[^1];

        // Each skip puts the top card under the next two, so only the top three take turns: A B C
        // becomes B C A, then C A B, then A B C again.
        for (var i = 0; i < 3; i++)
        {
            m_fixture.Game.Bus.OnSkipCardButtonClick();
            m_fixture.Step();
            m_fixture.StepUntil(() => state.CurrentState == CardSpotServiceModel.State.NOP);
        }

        Assert.Same(top, deck[^1]);
    }

    /// <summary>
    /// The fakes go into FalseCard, the count the tests hand to CardspotBuilder, and not into
    /// Level's own fakes parameter, which fills FakeCount. Bot tests set the bot's values on the
    /// result themselves.
    /// </summary>
    private static LevelModel Solo(int pairs, int fakes)
    {
        var model = KindGame.Level("cardspot", pairs);
        model.ItemsOnCard = 6;
        model.FalseCard = fakes;
        return model;
    }

    /// <summary>
    /// Keeps the first sprite of each name, so the builder is offered no name twice. It needs a
    /// loaded level, because Scene throws without one.
    /// </summary>
    private List<Sprite> Sprites()
    {
        var resources = m_fixture.Scene.Resolve<ResourceLevelService>();
        return resources.GetCammonSprites(0, ResourceLevelService.FULL_DIFFICULTY, false).GroupBy(s => s.Name, StringComparer.Ordinal).Select(g => g.First()).ToList();
    }

    /// <summary>
    /// Intersect works on sets, so an identifier that appears twice on a card still counts once.
    /// </summary>
    private static int Shared(Card a, Card b) => a.Items.Select(i => i.ID).Intersect(b.Items.Select(i => i.ID)).Count();
}
