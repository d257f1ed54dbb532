/*
 * Checks the decks and item pools that Outsider_Builder makes, and the tables that
 * OutsiderObjectiveGenerator samples. Build runs a seeded builder over the shared slots and card
 * controller, hands back the pool and leaves the deck in stack 0. Tests then ask
 * LevelOutsider.HaveUnickProperties which pool items answer a card; there must be exactly one.
 * Each Build destroys the pool of the one before, so items from an earlier call can't be used
 * after a later one.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.LevelLegacy.Cards;

using Card = Lanternmoor.Game.Legacy.Card;

/// <summary>The odd-one-out deck and pool: one answer a card, the answers' order, the tables, and what fits when the data is short.</summary>
public sealed class OutsiderBuilderTests : IDisposable
{
    private static readonly Texture s_texture = Texture.Solid("outsider-fixture", 4, 4, Color.White);
    private readonly HeadlessHost m_host = new();
    /// <summary>
    /// The shapes share one texture, so the sprite object is what tells them apart; that is why
    /// shapes are compared by reference below.
    /// </summary>
    private readonly List<Sprite> m_shapes = Enumerable.Range(0, 12).Select(i => new Sprite("shape " + i, s_texture)).ToList();
    private readonly AdvansedCardController m_cards;
    private readonly List<Transform> m_slots;

    public OutsiderBuilderTests()
    {
        m_host.StepFrame();
        m_cards = new GameObject("Cards").AddComponent<AdvansedCardController>();
        m_cards.m_stackAnchores = [new GameObject("A").Transform, new GameObject("B").Transform];
        // Nine slots are enough for the largest pool, the hard level's nine items.
        m_slots = Enumerable.Range(0, 9).Select(i => new GameObject("Slot" + i).Transform).ToList();
    }

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData("outsiderEasy", 12, 1, 3)]
    [InlineData("outsider", 40, 2, 5)]
    [InlineData("outsiderHard", 30, 3, 9)]
    public void Over_a_thousand_seeded_decks_every_card_has_exactly_one_answer_and_no_two_in_a_row_share_it(string type, int cards, int onCard, int pool)
    {
        // The seed is the only thing that changes between rounds, so a failing deck can be built
        // again from its number.
        for (var seed = 0; seed < 1000; seed++)
        {
            var builder = Build(type, cards, seed, out var items);
            Assert.Equal(pool, items.Count);
            Assert.Equal(cards, builder.CardsBuilt);
            // Holds the answer of the card just before. It starts as null, so the first card
            // passes the check against it.
            Outsider_Element? previous = null;
            foreach (var card in m_cards.GetCardList(0))
            {
                Assert.Equal(onCard, card.CardItems.Count);
                var answers = items.Where(i => LevelOutsider.HaveUnickProperties(i, card)).ToList();
                Assert.Single(answers);
                Assert.NotSame(previous, answers[0]);
                previous = answers[0];
            }

            // The first card's answer is never pool item 0.
            Assert.False(LevelOutsider.HaveUnickProperties(items[0], m_cards.GetTop(0)!));
        }
    }

    [Fact]
    public void An_easy_level_takes_three_of_the_six_colours_and_a_normal_or_hard_one_five()
    {
        // Distinct counts colours and not entries, so a colour chosen twice would make the count
        // fall short.
        Assert.Equal(3, Build("outsiderEasy", 6, 1, out _).m_selectedColors.Distinct().Count());
        Assert.Equal(5, Build("outsider", 6, 1, out _).m_selectedColors.Distinct().Count());
        Assert.Equal(5, Build("outsiderHard", 6, 1, out _).m_selectedColors.Distinct().Count());
    }

    [Theory]
    [InlineData("outsiderEasy", 25)]
    [InlineData("outsider", 70)]
    [InlineData("outsiderHard", 50)]
    public void A_deck_asked_for_more_cards_than_the_table_gives_builds_what_fits(string type, int cards)
    {
        var builder = Build(type, cards, 3, out _);
        var entries = builder.ParametersOf(type).Objectives.Length;
        // The builder may leave some table entries unused, but at most ten: with a table of 60, a
        // deck of 50 to 60 cards passes. It can't hold more cards than the table has entries,
        // whatever the level asks for.
        Assert.InRange(builder.CardsBuilt, entries - 10, entries);
        Assert.Equal(builder.CardsBuilt, m_cards.GetCount(0));
    }

    [Fact]
    public void A_pool_with_too_few_slots_holds_what_fits_and_every_card_still_has_one_answer()
    {
        // Takes away slots 3 to 8 and leaves three. A normal pool wants five items, so the slots
        // and not the level type now set its size.
        m_slots.RemoveRange(3, 6);
        var builder = Build("outsider", 10, 5, out var items);
        Assert.Equal(3, items.Count);
        Assert.True(builder.CardsBuilt > 0);
        Assert.All(m_cards.GetCardList(0), card => Assert.Single(items, i => LevelOutsider.HaveUnickProperties(i, card)));
    }

    [Fact]
    public void A_fresh_look_for_the_answered_item_carries_to_the_card_items_that_showed_its_shape_or_colour()
    {
        var builder = Build("outsider", 20, 11, out var items);
        var cards = m_cards.GetCardList(0);
        // Notes each card's answer as a place in the pool, because the answer's look is about to
        // change while its place is not. Single throws if a card has no answer or more than one.
        var before = cards.Select(c => items.IndexOf(items.Single(i => LevelOutsider.HaveUnickProperties(i, c)))).ToList();
        var origin = items[2];
        var (oldShape, oldColor) = (origin.Sprite, origin.Color);
        // Each item is stored with the colour it had before the change, since ReplaceAvatar alters
        // the same objects and the old colour could not be read afterwards.
        var sameShape = builder.m_objectiveItems.OfType<Outsider_Element>().Where(i => ReferenceEquals(i.Sprite, oldShape)).Select(i => (Item: i, i.Color)).ToList();

        builder.ReplaceAvatar(origin);

        Assert.NotSame(oldShape, origin.Sprite);
        Assert.NotEqual(oldColor, origin.Color);
        // The new shape and the new colour must both be free in the pool. If another item had
        // either of them, a card could gain a second answer or lose its only one.
        Assert.DoesNotContain(items, i => i != origin && (ReferenceEquals(i.Sprite, origin.Sprite) || i.Color == origin.Color));
        Assert.All(sameShape, s =>
        {
            Assert.Same(origin.Sprite, s.Item.Sprite);
            // An item that showed the old shape in some other colour takes the new shape and keeps
            // that colour. One that matched in both may change in both, so its colour is not held
            // to the old value.
            if (s.Color != oldColor)
            {
                Assert.Equal(s.Color, s.Item.Color);
            }
        });
        var after = cards.Select(c => items.IndexOf(items.Single(i => LevelOutsider.HaveUnickProperties(i, c)))).ToList();
        // The same pool place must answer each card as before, so a change of look never alters
        // the solution of cards still in the deck.
        Assert.Equal(before, after);
    }

    [Fact]
    public void The_generator_gives_the_normal_table_exactly_and_the_hard_one_without_its_shared_shapes()
    {
        var tables = new Outsider_Builder();
        var normal = OutsiderObjectiveGenerator.Generate(hard: false);
        Assert.Equal(20, normal.Combinations);
        Assert.Equal(120, normal.Valid.Count);
        Assert.Equal(60, normal.Sampled.Count);
        // The rows are compared as text and in order, so a table row that was moved fails just as
        // one that was edited.
        Assert.Equal(tables.NORMAL_OBJECTIVES.Select(Text), normal.Sampled.Select(Text));

        var hard = OutsiderObjectiveGenerator.Generate(hard: true);
        Assert.Equal(36, hard.Combinations);
        Assert.Equal(3024, hard.Valid.Count);
        Assert.Equal(51, hard.Sampled.Count);
        // Keeps the rows whose X values all differ. Of the 51 sampled rows 7 repeat one, and the
        // 44 left must equal the hard table in the same order.
        var distinctShapes = hard.Sampled.Where(r => r.Select(p => p.X).Distinct().Count() == r.Length).ToList();
        Assert.Equal(7, hard.Sampled.Count - distinctShapes.Count);
        Assert.Equal(tables.HARD_OBJECTIVES.Select(Text), distinctShapes.Select(Text));
    }

    [Fact]
    public void The_generator_writes_its_sample_into_the_developer_folder_it_is_given()
    {
        // The name is unique to the run and nothing here creates the folder, so WritePreset has to
        // make it.
        var folder = Path.Combine(Path.GetTempPath(), "outsider-preset-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = OutsiderObjectiveGenerator.WritePreset(hard: false, folder);
            Assert.Equal(Path.Combine(folder, OutsiderObjectiveGenerator.PresetFileName), path);
            // Empty entries are dropped so that a line break at the end isn't counted as a 61st
            // row.
            Assert.Equal(60, File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_shipped_odd_one_out_level_and_bonus_part_deals_its_whole_deck_and_can_start(bool paying)
    {
        var shipped = Config.ShippedConfig.Read(paying);
        var legacy = shipped.Files.ReadXMLLegacyLevelModel(shipped.PathOf(LevelDataController.LEGACY_SCENARIO_NAME));
        var chapters = shipped.Files.ReadXMLLevelModel(shipped.PathOf(LevelDataController.SCENARIO_NAME));
        // Levels of these types come from two places: the legacy scenario, and the parts inside
        // the bonus levels of the chapter scenario.
        var parts = chapters.Where(l => l.Type == "bonuse").SelectMany(l => l.GetSubLevels()).ToList();
        var outsiders = legacy.Concat(parts).Where(l => LegacyOutsiderTypes.Contains(l.Type)).ToList();
        var controller = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        controller.SetLevels(chapters);
        controller.SetDifficulty(shipped.Files.ReadXMLDifficultySettings(shipped.PathOf("difficulty_settings")));

        Assert.Equal(LegacyOutsiderTypes.Order(), legacy.Where(l => LegacyOutsiderTypes.Contains(l.Type)).Select(l => l.Type).Distinct().Order());
        // Makes sure the list really contains bonus parts; without one, the checks in the loop
        // would pass while covering the legacy levels alone.
        Assert.Contains(outsiders, l => l.IndexBonuseLevel > 0);
        foreach (var level in outsiders)
        {
            Assert.Equal("All", level.TypeGP);
            Assert.Equal(level.CardSpot, level.PairCount);
            // The least time is 30 seconds and 5 more for each card, so a level of 20 cards needs
            // at least 130.
            Assert.True(level.Time >= 30 + (level.CardSpot * 5), level.Type + " leaves too little time");
            // The level's number serves as the seed. The whole deck has to be built, so no shipped
            // level may ask for more cards than its table can give.
            Assert.Equal(level.CardSpot, Build(level.Type, level.CardSpot, level.LevelNumber, out _).CardsBuilt);
        }

        Assert.All(chapters.Where(l => l.GetSubLevels().Any(p => LegacyOutsiderTypes.Contains(p.Type))), l => Assert.True(controller.CanStartLevel(l, null, out _), "bonus level " + l.LevelNumber));
    }

    private static readonly string[] LegacyOutsiderTypes = ["outsiderEasy", "outsider", "outsiderHard"];

    /// <summary>
    /// Writes a row as pairs of digits: (1, 2), (3, 4) becomes "12 34".
    /// </summary>
    private static string Text((int X, int Y)[] row) => string.Join(" ", row.Select(p => $"{p.X}{p.Y}"));

    /// <summary>
    /// The pool of the latest Build, kept so that the next call can remove it from the slots both
    /// of them use.
    /// </summary>
    private List<Outsider_Element> m_lastItems = new();

    private Outsider_Builder Build(string type, int cards, int seed, out List<Outsider_Element> items)
    {
        foreach (var item in m_lastItems)
        {
            GameObject.Destroy(item.GameObject);
        }

        // The frame runs after the Destroy calls and before the new build, so the old items are
        // dealt with before new ones enter the same slots.
        m_host.StepFrame();
        var builder = new Outsider_Builder { Random = new RandomSource(seed) };
        var model = new LevelModel { Type = type, TypeGP = "All", CardSpot = cards };
        builder.Build(model, m_slots, m_shapes, Item, out items, parent => new GameObject("Card", parent).AddComponent<Card>().GameObject, m_cards);
        m_lastItems = items;
        return builder;
    }

    private static GameObject Item(Transform parent) => new GameObject("Item", parent).AddComponent<Outsider_Element>().GameObject;
}
