/*
 * Checks how word and silhouette cards follow the groups of a heap pairs level.
 * m_currentObjectives holds the groups now on the cards and m_instants those waiting; a find pulls
 * the next waiting group in, or closes the card when none is left. The constructor records what
 * the level tells the panel through the bus, and the tests compare these records with the level's
 * own lists. Start must fill the word and silhouette sources before it initializes the level,
 * because the cards are dealt there.
 */
namespace Lanternmoor.Game.Tests.Legacy;

using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>The word and silhouette cards of a heap pairs level, played headless with the panel's answers recorded.</summary>
public sealed class HeapObjectivesTests : FixtureTests<PairsLevelFixture>
{
    private static readonly Texture s_texture = Texture.Solid("objectives-fixture", 8, 8, Color.White);

    private readonly List<List<string>> m_wordFills = new();
    private readonly List<(string Text, int Index)> m_wordChanges = new();
    private readonly List<List<Sprite>> m_siluetFills = new();
    private readonly List<(Sprite? Picture, int Index, float Fill)> m_siluetChanges = new();

    public HeapObjectivesTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
        var bus = m_fixture.Bus;
        // ToList takes a copy, so the record stays as it was sent even if the level goes on
        // changing its own list.
        bus.OnFillWordsPanelsEvent += words => m_wordFills.Add(words.ToList());
        bus.OnChangeWordsPanelEvent += (text, index, _) => m_wordChanges.Add((text, index));
        bus.OnFillSiluetPanelsEvent += pictures => m_siluetFills.Add(pictures.ToList());
        bus.OnChangeSiluetPanelEvent += (picture, index, _, fill) => m_siluetChanges.Add((picture, index, fill));
    }

    [Fact]
    public void Word_cards_take_the_waiting_groups_close_when_none_wait_and_the_last_find_wins()
    {
        var level = Start(Model("pairs", pairs: 10, word: 3));
        Assert.True(level.m_hasWords);
        // Copied before any find, because the level replaces entries of both lists as groups are
        // found.
        var slots = level.m_currentObjectives.ToList();
        var queue = level.m_instants.ToList();
        // Ten groups on three cards leave seven waiting.
        Assert.Equal((3, 7), (slots.Count, queue.Count));
        Assert.Equal(slots.Select(g => level.ObjectiveName(g!)), Assert.Single(m_wordFills));
        Assert.All(queue, g => Assert.True(g!.All(e => e.m_isBlocked)));

        // The first find brings the fourth group of the builder's order onto its card.
        m_fixture.Tap(slots[1]!);
        Assert.Equal((level.ObjectiveName(queue[0]!), 1), m_wordChanges.Single());
        Assert.Same(queue[0], level.m_currentObjectives[1]);
        Assert.All(queue[0]!, e => Assert.False(e.m_isBlocked));

        for (var find = 2; find <= 10; find++)
        {
            m_fixture.Tap(level.Objectives.First());
        }

        // Finds 8, 9 and 10 close a card each, and the tenth wins.
        Assert.Equal(10, m_wordChanges.Count);
        // Seven groups were waiting, so the first seven changes carry a word and the last three an
        // empty text, one for each card.
        Assert.All(m_wordChanges.Take(7), c => Assert.NotEqual(string.Empty, c.Text));
        Assert.All(m_wordChanges.Skip(7), c => Assert.Equal(string.Empty, c.Text));
        Assert.Equal(new[] { 0, 1, 2 }, m_wordChanges.Skip(7).Select(c => c.Index).Order());
        Assert.Single(m_fixture.Outcome.Wins);
    }

    [Fact]
    public void A_word_card_shows_the_first_word_of_the_picture_in_the_players_language_or_the_word_itself()
    {
        using var folder = new ScratchFolder("legacy-words");
        // The file knows only Lantern. "Lantern blue" is looked up by its first word and
        // translated, while "Owl grey(Clone)" finds no entry and falls back to Owl.
        File.WriteAllText(Path.Combine(folder.Path, "English.words.txt"), "@language English\n@code en\nTools/Lantern = Lamp of the moor\n");
        var level = m_fixture.NewLevel();
        level.ConstructObjectives(new LocalizationService(folder.Path, Path.Combine(folder.Path, "language.txt"), CultureInfo.InvariantCulture));

        Assert.Equal("Lamp of the moor", level.ObjectiveName([Element("Lantern blue"), Element("Lantern blue")]));
        Assert.Equal("Owl", level.ObjectiveName([Element("Owl grey(Clone)"), Element("Owl grey(Clone)")]));
    }

    [Fact]
    public void In_big_and_small_a_couple_half_fills_its_card_the_second_turns_it_and_the_flight_goes_to_the_pictures_card()
    {
        var cards = new[] { new GameObject("card0"), new GameObject("card1") };
        cards[0].Transform.Position = new Vector3(-2f, -3.5f, 0f);
        cards[1].Transform.Position = new Vector3(2f, -3.5f, 0f);
        // Gives the level the place of a card on the panel, which is where the found elements are
        // to fly.
        m_fixture.Bus.OnGetSiluetItemPositionsEvent += index => cards[index].Transform;

        // Three pictures of four combinations each, two cards: the third picture waits.
        var level = Start(Model("bigsmall", pairs: 6, siluet: 2));
        Assert.True(level.m_hasSiluet);
        // Six finds at two couples a picture make three pictures. Each takes four slots, one for
        // every possible couple, so two cards fill eight slots and the third picture's four
        // combinations wait.
        Assert.Equal(8, level.m_currentObjectives.Count);
        Assert.Equal(4, level.m_instants.Count);
        var pictures = level.m_objectivesOnPanel.Select(p => p!).ToList();
        Assert.Equal(2, pictures.Count);
        Assert.Equal(pictures, Assert.Single(m_siluetFills));
        var third = LevelHONew.ObjectivePicture(level.m_instants[0]!);

        // A couple of the second card's picture, from the slot after its first.
        var couple = level.m_currentObjectives[5]!;
        m_fixture.Tap(couple);
        Assert.Equal((pictures[1], 1, 0.5f), m_siluetChanges.Single());
        // Slots 4 to 7 belong to the second card. With couples Aa, Ab, Ba and Bb, taking Ab
        // removes all that share A or b, so only Ba is left.
        var left = level.m_currentObjectives.Skip(4).Take(4).ToList();
        var stays = Assert.Single(left, g => g is not null);
        Assert.DoesNotContain(stays!, e => couple.Contains(e));
        Assert.All(couple, e => AssertNear(cards[1].Transform.Position, e.Transform.Position));

        // Its second couple brings the waiting picture onto the card.
        m_fixture.Tap(stays!);
        // The completed card is announced at fill 1 together with the picture that takes its
        // place, and that picture's four couples refill the card's slots.
        Assert.Equal((third, 1, 1f), m_siluetChanges[1]);
        Assert.Equal(third, level.m_objectivesOnPanel[1]);
        Assert.Equal(4, level.m_currentObjectives.Skip(4).Count(g => g is not null));

        // Both couples of every picture: the cards close and the sixth find wins.
        while (level.Objectives.FirstOrDefault() is { } group)
        {
            m_fixture.Tap(group);
        }

        // A closing card is announced without a picture and at full fill, once for each of the two
        // cards.
        Assert.Equal(2, m_siluetChanges.Count(c => c.Picture is null && c.Fill == 1f));
        Assert.Single(m_fixture.Outcome.Wins);
        Assert.Equal(6, level.m_hitCount);
    }

    [Fact]
    public void Silhouette_hints_search_the_cards_from_one_further_each_time()
    {
        var lit = new List<int>();
        m_fixture.Bus.OnHighliteSiluelByHintEvent += (on, index) =>
        {
            // The event also reports highlights being switched off; only those switched on are
            // kept.
            if (on)
            {
                lit.Add(index);
            }
        };
        var level = Start(Model("pairs", pairs: 6, siluet: 3));
        for (var i = 0; i < 4; i++)
        {
            level.ShowHintCircle();
        }

        // Four hints over three cards: the search moves on by one each time and wraps from card 2
        // to card 0.
        Assert.Equal(new[] { 0, 1, 2, 0 }, lit);
    }

    private LevelHONew Start(LevelModel model)
    {
        var level = m_fixture.NewLevel();
        var words = Enumerable.Range(0, 30).Select(k => new Sprite($"Word{k}", s_texture)).ToList();
        level.m_spriteWords = words;
        // Silhouette names are taken from the first tools atlas, so that its pictures count as
        // having a silhouette.
        level.m_silhouetteSpriteNames = level.m_toolsAtlas[0].GetSprites().Select(s => s.Name).ToList();
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        return level;
    }

    private static LevelModel Model(string type, int pairs, int word = 0, int siluet = 0)
    {
        var model = PairsLevelFixture.PairsModel(20, pairs, seconds: 300);
        model.Type = type;
        model.Word = word;
        model.Siluet = siluet;
        return model;
    }

    /// <summary>
    /// A bare element with a renderer and a named sprite is enough here, since the card's word is
    /// derived from the picture's name.
    /// </summary>
    private static HO_Element Element(string picture)
    {
        var element = new GameObject(picture).AddComponent<HO_Element>();
        element.m_spriteRenderer = element.GameObject.AddComponent<SpriteRenderer>();
        element.m_spriteRenderer.Sprite = new Sprite(picture, s_texture);
        return element;
    }

    /// <summary>
    /// Compares to two decimals and leaves depth out, as only the place on the table matters.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
