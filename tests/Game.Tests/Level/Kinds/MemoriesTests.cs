/*
 * Checks how a level of memory cards is dealt and played, first with a builder run on its own and
 * then in a loaded level stepped frame by frame. The builder tests load a small level beforehand,
 * because Build and Sprites resolve the factories and pictures from its scene. The play tests wait
 * for the service to pass from Demo to Wait, since input is off during the opening show, then tap
 * cards through the fixture's player. They read the outcome from the level data, the service state
 * and the model of open cards.
 */
namespace Lanternmoor.Game.Tests.Level.Kinds;

/// <summary>Memories on the game's fake clock: the layers dealt, the opening show, two cards at a time and the turn-back.</summary>
public sealed class MemoriesTests() : FixtureTests<KindGame>(new())
{
    /// <summary>
    /// Sizes are clamped before the places are counted: 7 by 9 becomes 5 by 6, so 30 places hold 15
    /// pairs, and 0 by 0 becomes 1 by 1, a lone fake. An odd count leaves one place over: 3 by 3
    /// gives 9 places, so 4 pairs and a fake.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 3, 4, true)]
    [InlineData(0, 0, 1, 1, 0, true)]
    [InlineData(1, 1, 1, 1, 0, true)]
    [InlineData(7, 9, 5, 6, 15, false)]
    [InlineData(2, 3, 2, 3, 3, false)]
    public void A_layer_holds_the_pairs_its_places_allow_and_a_fake_in_the_last_place_when_odd(int height, int width, int rows, int columns, int pairs, bool fake)
    {
        m_fixture.Load(Memories([3], [3]));
        var model = Memories([height], [width]);

        var builder = Build(model, Sprites());

        Assert.Equal((rows, columns), MemoriesBuilder.LayerSize(model, 0));
        Assert.Equal(pairs, builder.PairCount);
        var layer = Assert.Single(builder.GetLevelMemoriesCards());
        Assert.Equal((2 * pairs) + (fake ? 1 : 0), layer.Count);
        Assert.Equal(fake ? 1 : 0, layer.Count(c => c.IsFake));
        // Grouping by ItemID proves that each picture is dealt to exactly two cards, so no two
        // pairs share one.
        Assert.All(layer.Where(c => !c.IsFake).GroupBy(c => c.ItemID), g => Assert.Equal(2, g.Count()));
        if (fake)
        {
            var odd = layer.Single(c => c.IsFake);
            var p = odd.Transform.LocalPosition;
            // The last place is the rightmost column of the lowest row. For 3 by 3 that is x = 3.6
            // - 2.7 + 0.74 = 1.64 and y = -3.6 + 2.7 - 1.04 = -1.94.
            Assert.Equal((1.8f * (columns - 1)) - (0.9f * columns) + 0.74f, p.X, 3);
            Assert.Equal((-1.8f * (rows - 1)) + (0.9f * rows) - 1.04f, p.Y, 3);

            // Face up without a picture of its own, the odd card shows the lantern face, not a blank one.
            Assert.StartsWith(LevelKindPieces.MemoryOdd, odd.m_Face!.Sprite!.Name, StringComparison.Ordinal);
            Assert.All(layer.Where(c => !c.IsFake), c => Assert.StartsWith(LevelKindPieces.MemoryFace, c.m_Face!.Sprite!.Name, StringComparison.Ordinal));
        }

        // Every card has a place of its own.
        Assert.Equal(layer.Count, layer.Select(c => (MathF.Round(c.Transform.LocalPosition.X, 2), MathF.Round(c.Transform.LocalPosition.Y, 2))).Distinct().Count());
    }

    [Fact]
    public void A_level_short_of_pictures_deals_the_pairs_it_can_and_says_so()
    {
        m_fixture.Load(Memories([3], [3]));
        // The capture starts after the load, so the single error line counted below comes from the
        // build under test.
        using var errors = new LogCapture(LogType.Error);
        // Nine places could take four pairs, but two pictures give two. The fake is still dealt,
        // hence 2 * 2 + 1 = 5 cards.
        var builder = Build(Memories([3], [3]), Sprites().Take(2).ToList());

        Assert.Equal(2, builder.PairCount);
        Assert.Single(errors.Lines, e => e.StartsWith("[MemoriesBuilder]", StringComparison.Ordinal));
        Assert.Equal(5, builder.GetLevelMemoriesCards()[0].Count);
    }

    [Fact]
    public void The_opening_show_stops_the_clock_and_then_the_cards_lie_face_down()
    {
        m_fixture.Load(Memories([3, 2], [3, 2]));
        var data = m_fixture.Data;
        var service = m_fixture.Services.LevelMemoriesService!;
        Assert.Equal(LevelMemoriesService.State.Demo, service.CurrentState);
        Assert.True(data.IsMemoriesDemoPlaying);
        Assert.False(service.IsInputEnabled);
        // Read during the show and compared after it, this value proves that the level time stood
        // still; the last assertion then shows it counting down.
        var clock = data.CurrentTime;

        var frames = m_fixture.StepUntil(() => service.CurrentState == LevelMemoriesService.State.Wait);

        // Cards up (0.75 s), 3.5 s face up, cards down (0.75 s): about 5 s on a 30-frame clock.
        Assert.InRange(frames * HeadlessHost.FrameSeconds, 4.5f, 5.3f);
        Assert.Equal(clock, data.CurrentTime);
        Assert.False(data.IsMemoriesDemoPlaying);
        Assert.True(service.IsInputEnabled);
        // The fake stays face up when the others turn down, so the two flags must agree on each
        // card.
        Assert.All(data.LevelMemoriesCards[0], c => Assert.Equal(c.IsFake, c.IsFaceUp));
        Assert.All(data.LevelMemoriesCards[1], c => Assert.False(c.IsActive));
        m_fixture.Step(30);
        Assert.True(data.CurrentTime < clock);
    }

    [Fact]
    public void Two_different_cards_turn_back_half_a_second_after_they_are_open_and_a_third_tap_does_nothing()
    {
        m_fixture.Load(Memories([3, 2], [3, 2]));
        var service = m_fixture.Services.LevelMemoriesService!;
        var open = m_fixture.Scene.Resolve<ActiveCardDataModel>();
        m_fixture.StepUntil(() => service.CurrentState == LevelMemoriesService.State.Wait);
        var layer = m_fixture.Data.LevelMemoriesCards[0].Where(c => !c.IsFake).ToList();
        var first = layer[0];
        var second = layer.First(c => c.ItemID != first.ItemID);
        // The third card may be the twin of either open one. It has to stay shut even then,
        // because two cards are already turned.
        var third = layer.First(c => c != first && c != second);

        Assert.True(m_fixture.Player.Tap(first));
        Assert.True(m_fixture.Player.Tap(second));
        // The tap itself is accepted, so the refusal shows in the card staying face down and in
        // TurnedCards staying at 2.
        Assert.True(m_fixture.Player.Tap(third));
        Assert.False(third.IsFaceUp);
        Assert.Equal(2, open.TurnedCards);

        // TurnedCards counts a card from its tap, while ActiveCards fills later, once the cards
        // are open. The half second is therefore measured from the moment both are in ActiveCards.
        m_fixture.StepUntil(() => open.ActiveCards.Count == 2);
        var openFrames = m_fixture.StepUntil(() => open.ActiveCards.Count == 0);

        Assert.InRange(openFrames * HeadlessHost.FrameSeconds, 0.45f, 0.6f);
        Assert.False(first.IsFaceUp);
        Assert.False(second.IsFaceUp);
        Assert.Equal(0, open.TurnedCards);
        Assert.Equal(0, m_fixture.Data.TurnCount);
    }

    [Fact]
    public void A_found_pair_leaves_the_layer_and_a_cleared_layer_unlocks_the_grey_one_behind_it()
    {
        // The front layer is 2 by 2, two pairs without a fake; the one behind is 1 by 3, one pair
        // and a fake.
        m_fixture.Load(Memories([2, 1], [2, 3]));
        var service = m_fixture.Services.LevelMemoriesService!;
        var data = m_fixture.Data;
        // Keep the list itself: once the front layer is removed, this one moves from index 1 to
        // index 0.
        var back = data.LevelMemoriesCards[1];
        m_fixture.StepUntil(() => service.CurrentState == LevelMemoriesService.State.Wait);

        // ToList fixes the pairs before the first tap, so cards leaving the layer cannot disturb
        // the loop.
        foreach (var pair in data.LevelMemoriesCards[0].Where(c => !c.IsFake).GroupBy(c => c.ItemID).ToList())
        {
            foreach (var card in pair)
            {
                Assert.True(m_fixture.Player.Tap(card));
            }

            m_fixture.StepUntil(() => pair.All(c => !c.GameObject.ActiveInHierarchy || !c.IsAlive()), 300);
        }

        m_fixture.StepUntil(() => data.LevelMemoriesCards.Count == 1 && service.CurrentState == LevelMemoriesService.State.Demo, 300);
        Assert.Same(back, data.LevelMemoriesCards[0]);
        Assert.All(back, c => Assert.Equal(!c.IsFake, c.IsActive));
        // One turn is counted for each of the two pairs found; the mismatch test above leaves the
        // count at 0.
        Assert.Equal(2, data.TurnCount);
    }

    /// <summary>
    /// Heights and widths pair up by index, one entry a layer. The pair count passed to the level
    /// is a placeholder, replaced by what PairsOf works out from the layer sizes.
    /// </summary>
    private static LevelModel Memories(List<int> heights, List<int> widths)
    {
        var model = KindGame.Level("memories", pairs: 0);
        model.m_layerHeight = heights;
        model.m_layerWidth = widths;
        model.PairCount = MemoriesBuilder.PairsOf(model);
        return model;
    }

    private MemoriesBuilder Build(LevelModel model, List<Sprite> sprites)
    {
        var builder = new MemoriesBuilder(model, m_fixture.Scene.Resolve<FactoryItem>(), sprites, m_fixture.Scene.Resolve<FactoryItemMemoriesCard>(), null, 2);
        builder.Build();
        return builder;
    }

    /// <summary>
    /// Keeps one sprite for each name, so that the list's length is the number of different
    /// pictures the builder can deal.
    /// </summary>
    private List<Sprite> Sprites() =>
        m_fixture.Scene.Resolve<ResourceLevelService>().GetCammonSprites(0, ResourceLevelService.FULL_DIFFICULTY, false).GroupBy(s => s.Name, StringComparer.Ordinal).Select(g => g.First()).ToList();
}
