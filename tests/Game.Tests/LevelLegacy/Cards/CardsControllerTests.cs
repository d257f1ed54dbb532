/*
 * Drives a CardsController through its own calls and its event bus, on a headless host whose
 * frames the tests step by hand. A test deals fresh cards with Deck, passes them to Initialize,
 * opens the game with ShiftFirstCard or ShiftFirstCardBot, and then plays or skips. Moves take
 * game time, so StepSeconds has to run before a resting place or a result is asserted. The
 * constructor subscribes m_heard to the bus, and tests clear or filter that list to see just the
 * lines they care about.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Cards;

using Card = Lanternmoor.Game.Legacy.Card;

/// <summary>
/// The cards controller in a fixture scene of its own (no level kind drives one): a deck of plain cards, a movable
/// and a static card back, and a bus whose lines are written down in the order they came.
/// </summary>
public sealed class CardsControllerTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly EventHolder m_bus = new();
    private readonly List<string> m_heard = new();
    private readonly CardsController m_controller;
    /// <summary>
    /// The controller is given a lambda over this field, not its value, so a test can still change
    /// the shape after the constructor has run, as long as it does so before Initialize.
    /// </summary>
    private float m_aspect = 16f / 9f;

    public CardsControllerTests()
    {
        m_host.StepFrame();
        var go = new GameObject("CardsController");
        m_controller = go.AddComponent<CardsController>();
        m_controller.m_cardBack = new GameObject("Back", go.Transform).Transform;
        m_controller.m_cardBackStatic = new GameObject("StaticBack", go.Transform).Transform;
        m_controller.Construct(m_bus, aspectRatio: () => m_aspect);
        // A fixed seed makes the card draws repeat from run to run.
        m_controller.Random = new RandomSource(5);
        m_bus.SetHintActiveEvent += on => m_heard.Add("hint " + on);
        m_bus.OnShowAutoHintEvent += () => m_heard.Add("auto hint");
        m_bus.OnBotResumeEvent += () => m_heard.Add("bot resume");
        m_bus.OnCardLevelCompleteEvent += () => m_heard.Add("complete");
        m_bus.OnCardLevelLoseEvent += () => m_heard.Add("lose");
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets and disposes
    /// its own host.
    /// </summary>
    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(4f / 3f, false, 3.8833f, 0.7833f)]
    [InlineData(4f / 3f, true, 4.8333f, 0.6853f)]
    [InlineData(16f / 9f, false, 4.3f, 0.85f)]
    [InlineData(16f / 9f, true, 5.9f, 0.8f)]
    public void The_layout_follows_the_screen_s_shape(float aspect, bool bot, float x, float s)
    {
        m_aspect = aspect;
        if (bot)
        {
            // This overload takes the player's deck, the bot's deck and the central card; having a
            // bot is what selects the second layout in the table.
            m_controller.Initialize(Deck(3), 0, false, Deck(3), Deck(1)[0]);
        }
        else
        {
            m_controller.Initialize(Deck(3), cardsFaceUp: true);
        }

        Assert.Equal(x, m_controller.m_cardShiftX, 3);
        Assert.Equal(s, m_controller.m_cardScale, 3);
    }

    [Fact]
    public void Alone_without_false_cards_every_offered_card_is_the_true_one_and_the_last_ends_the_game()
    {
        var deck = Deck(4);
        m_controller.Initialize(deck, cardsFaceUp: false);
        Assert.True(m_controller.m_cardBackStatic!.GameObject.ActiveSelf);

        m_controller.ShiftFirstCard();
        StepSeconds(1.5f);
        // The last card of the list is the top of the deck, so deck[3] is the one that opens. It
        // comes to rest at the card shift of a 16:9 screen without a bot, x = 4.3.
        Assert.Equal(new Vector3(4.3f, 0f, -2f), deck[3].Transform.LocalPosition);
        Assert.False(m_controller.m_cardBack!.GameObject.ActiveSelf);

        // Three plays empty a deck of four because the opening shift has already taken one card: 3
        // remain, then 2, 1 and 0. Without false cards the current index is the remaining count
        // less one, so it starts at 2.
        for (var played = 0; played < 3; played++)
        {
            Assert.False(m_controller.IsFalseCard);
            Assert.Equal(m_controller.m_remainCards - 1, m_controller.m_currentCard);
            m_controller.ShiftCard(false, true);
            StepSeconds(1.2f);
        }

        Assert.Equal(0, m_controller.m_remainCards);
        // The filter drops the hint lines, so the assert shows both that the game completed once
        // and that it was not lost as well.
        Assert.Equal(["complete"], m_heard.Where(h => h is "complete" or "lose"));
    }

    [Fact]
    public void A_false_card_cannot_be_played_but_is_skipped_back_into_the_deck()
    {
        var deck = Deck(6);
        // With 100 as the second argument the card offered after the opening is a false one, which
        // the assert below confirms before the test relies on it.
        m_controller.Initialize(deck, 100, false, null, null);
        m_controller.ShiftFirstCard();
        StepSeconds(1.5f);
        Assert.True(m_controller.IsFalseCard);
        var offered = m_controller.m_currentCard;

        m_heard.Clear();
        m_controller.ShiftCard(false, true);
        StepSeconds(1.2f);
        // The play was refused: six cards less the opening one is still five. The hint is switched
        // off even so, and that is the sole line heard.
        Assert.Equal(5, m_controller.m_remainCards);
        Assert.Equal(["hint False"], m_heard);

        m_controller.SkipCard();
        // The next card is chosen inside SkipCard itself, before a frame has run; just the flight
        // back needs the four seconds that follow.
        Assert.NotEqual(offered, m_controller.m_currentCard);
        StepSeconds(4f);
        // A skipped card goes back to the deck's side, which mirrors the offered place: x = -4.3
        // against 4.3.
        Assert.Equal(new Vector3(-4.3f, 0f, -1f), deck[offered].Transform.LocalPosition);
        Assert.False(m_controller.m_isMoving);
    }

    [Fact]
    public void In_hint_mode_only_the_first_skip_raises_the_automatic_hint_and_one_card_left_skips_nothing()
    {
        m_controller.Initialize(Deck(6), 0, true, null, null);
        m_controller.ShiftFirstCard();
        StepSeconds(1.5f);
        m_controller.SkipCard();
        StepSeconds(4f);
        m_controller.SkipCard();
        StepSeconds(4f);
        Assert.Single(m_heard, h => h == "auto hint");

        var single = Deck(1);
        // Initialize is called again on the same controller, which starts a new game with one
        // card. The skip then has no other card to offer, so it switches the hint off and starts
        // no move.
        m_controller.Initialize(single, 0, false, null, null);
        m_heard.Clear();
        m_controller.SkipCard();
        Assert.Equal(["hint False"], m_heard);
        Assert.False(m_controller.m_isMoving);
    }

    [Fact]
    public void Against_the_bot_the_opening_flip_frees_the_tops_and_the_bot_s_last_card_loses_the_game()
    {
        var player = Deck(3);
        var bot = Deck(2);
        var central = Deck(1)[0];
        m_controller.Initialize(player, 0, false, bot, central);
        // The central card waits at zero width until the opening flip brings it up to m_cardScale.
        Assert.Equal(0f, central.Transform.LocalScale.X);
        Assert.False(player[2].CardItems[0].IsAvailableForPlayer);

        m_controller.ShiftFirstCardBot();
        StepSeconds(1.2f);
        Assert.Equal(m_controller.m_cardScale, central.Transform.LocalScale.X);
        Assert.True(player[2].CardItems[0].IsAvailableForPlayer);
        Assert.True(bot[1].CardItems[0].IsAvailableForBot);
        // The order counts here: the bot is resumed before the automatic hint is shown.
        Assert.Equal(["bot resume", "auto hint"], m_heard.Where(h => h is "bot resume" or "auto hint"));

        // The effect flies to the bot's portrait, then the bot's top card goes onto the centre.
        m_bus.ShowMagicForCard(new Vector3(3f, 0f, 0f), false, false);
        StepSeconds(1.5f);
        Assert.Same(bot[1], m_controller.m_centralCard);
        Assert.True(bot[0].CardItems[0].IsAvailableForBot);

        // The bot began with two cards. The magic effect used bot[1], so this shift takes bot[0],
        // the count reaches 0 and the player loses. The centre still holds bot[1] when the game
        // ends.
        m_controller.ShiftCard(true, false);
        StepSeconds(1.2f);
        Assert.Equal(0, m_controller.m_remainCardsBot);
        Assert.Same(bot[1], m_controller.m_centralCard);
        Assert.Equal(["lose"], m_heard.Where(h => h is "complete" or "lose"));

        // The game's end let go of the bus: a skip press changes nothing now.
        m_heard.Clear();
        m_bus.OnSkipCardButtonClick();
        Assert.Empty(m_heard);
    }

    [Fact]
    public void Blocking_makes_every_card_unavailable_to_the_player()
    {
        var player = Deck(2);
        var bot = Deck(2);
        var central = Deck(1)[0];
        m_controller.Initialize(player, 0, false, bot, central);
        m_controller.ShiftFirstCardBot();
        StepSeconds(1.2f);

        m_bus.OnBlockAllCards();
        // Two player cards, two bot cards and the central one are checked, each through its single
        // item.
        Assert.All(player.Concat(bot).Append(central), c => Assert.False(c.CardItems[0].IsAvailableForPlayer));
    }

    /// <summary>
    /// Makes new cards on each call, with one item apiece and none marked fake, so two decks in one
    /// test never share a card. The last card in the list is the top one.
    /// </summary>
    private List<Card> Deck(int count)
    {
        var deck = new List<Card>();
        for (var i = 0; i < count; i++)
        {
            var card = new GameObject("Card" + i, m_controller.Transform).AddComponent<Card>();
            var item = new GameObject("Item" + i).AddComponent<HO_Element>();
            card.AssignItems([item], rotate: false, isFake: false);
            deck.Add(card);
        }

        return deck;
    }

    /// <summary>
    /// Runs whole frames until the game clock has moved on by the given time, so it may overshoot
    /// by part of a frame. It depends on StepFrame advancing Time.TimeSinceStart.
    /// </summary>
    private void StepSeconds(float seconds)
    {
        var end = Time.TimeSinceStart + seconds;
        while (Time.TimeSinceStart < end)
        {
            m_host.StepFrame();
        }
    }
}
