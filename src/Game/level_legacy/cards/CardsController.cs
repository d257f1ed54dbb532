namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A card game of decks laid out in fixed places: the player's deck on the left and either a single place on the
/// right (alone) or the central card and the bot's deck (against the bot). It lays the decks out for the screen's
/// shape, offers cards, slides and flips them, flies a magic effect from a match to its target and reports the end
/// of the game on the bus. No level kind of this build drives one; a card level that owns one calls an
/// <c>Initialize</c>, then <see cref="ShiftFirstCard"/> or <see cref="ShiftFirstCardBot"/>, <see cref="ShiftCard"/>,
/// <see cref="SkipCard"/> and <see cref="DropCard"/>.
/// <para>
/// Alone, the offered card is either the true card (the highest card still in the deck, which can be played) or a
/// false card (any lower one, which the player skips); <see cref="m_falseCard"/> is the chance in percent of a false
/// one. The hint button is off while a card moves. Every <c>Initialize</c> subscribes the bus handlers again (the
/// earlier ones go first); they go with <see cref="UnInitEvents"/>, at the end of a game and when the component is
/// destroyed. Card positions are local; a card of scale s stands at (s, s, s), and an edge-on one at (0, s, s).
/// </para>
/// </summary>
public class CardsController : Component
{
    public float m_shiftSpeed = 8f;
    public float m_cardShiftBaseX = 4.3f;
    public float m_cardShiftBaseY;
    public float m_cardScaleBase = 0.85f;
    public float m_cardShiftBotBaseX = 5.9f;
    public float m_cardShiftBotBaseY = -0.5f;
    public float m_cardScaleBotBase = 0.8f;
    public float m_magicAnimationFlySpeed = 10f;
    public Transform? m_cardBack;
    public Transform? m_cardBackStatic;

    /// <summary>Makes the magic effect (no parent); none flies a bare point.</summary>
    public Func<Transform?, GameObject>? m_magicAnimationTemplate;

    public List<Card> m_cardsList = new();
    public List<Card>? m_cardsListBot;
    public Card? m_centralCard;
    public int m_remainCards;
    public int m_remainCardsBot = -1;
    public int m_currentCard;
    public int m_currentCardBot = -1;
    public int m_falseCard;
    public bool m_isMoving;
    public bool m_isMagicFlying;
    public bool m_hasAutohintForFalseCard;
    public bool m_hasAutohintForTrueCard;
    public bool m_isFalseCard;
    public bool m_hasBot;
    public Vector3 m_matchCounterPosition;
    public Vector3 m_playerPortraitPosition;
    public Vector3 m_botPortraitPosition;
    public float m_cardShiftX;
    public float m_cardShiftY;
    public float m_cardScale;
    public GameObject? m_magicAnimation;

    private const float ArrivalDistanceSquared = 1e-10f;
    private const float MoveSeconds = 1f;

    private readonly Subscriptions m_subscriptions = new();
    private EventHolder? m_events;
    private AudioController? m_audio;
    private UIController? m_ui;
    private Func<float>? m_aspectRatio;

    /// <summary>The controller's services: the bus, its sound, and the panel whose counter and portraits the effect flies to.</summary>
    [Inject]
    public void Construct(EventHolder eventHolder, AudioController? audio = null, UIController? ui = null, Func<float>? aspectRatio = null)
    {
        m_events = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
        m_audio = audio;
        m_ui = ui;
        m_aspectRatio = aspectRatio;
    }

    /// <summary>The draws of the offered cards; the world's sequence unless a test sets one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    public bool IsFalseCard => m_isFalseCard;

    private EventHolder Events => m_events ?? throw new InvalidOperationException("[CardsController] The controller was not given its bus.");

    /// <summary>Sets a game up: <paramref name="cardsListBot"/> none is a game alone. The decks run bottom (index 0) to top.</summary>
    public void Initialize(List<Card> cardsList, int falseCard, bool hasAutohintForFalseCard, List<Card>? cardsListBot, Card? centralCard)
    {
        ArgumentNullException.ThrowIfNull(cardsList);
        UnInitEvents();
        m_subscriptions.Add(
            Events.SubscribeOnSkipCardButtonClickEvent(SkipCard),
            Events.SubscribeShowMagicForCardEvent(ShowMagic),
            Events.SubscribeBlockAllCardsEvent(BlockAllCards));
        StopAllRoutines();
        DestroyMagicAnimation();
        Show(m_cardBack, true);

        m_cardsList = cardsList;
        m_isMoving = false;
        m_isMagicFlying = false;
        m_remainCards = cardsList.Count;
        m_currentCard = cardsList.Count - 1;
        var a = m_aspectRatio?.Invoke() ?? GameObject.World.Screen.AspectRatio;
        m_hasBot = cardsListBot is not null;
        if (cardsListBot is not null)
        {
            m_cardShiftY = m_cardShiftBotBaseY;
            m_cardsListBot = cardsListBot;
            m_centralCard = centralCard;
            m_remainCardsBot = cardsListBot.Count;
            m_currentCardBot = cardsListBot.Count - 1;
            m_cardShiftX = m_cardShiftBotBaseX;
            m_cardScale = m_cardScaleBotBase;
            if (a < 1.6f)
            {
                m_cardShiftX += (1.6f - a) * -4f;
                m_cardScale += (1.6f - a) * -0.43f;
            }

            LayDeck(cardsList, -m_cardShiftX);
            LayDeck(cardsListBot, m_cardShiftX);
            if (centralCard is not null)
            {
                Place(centralCard, new Vector3(0f, m_cardShiftY, -3f), edgeOn: true);
            }

            BlockAllCards();
            Place(m_cardBack, new Vector3(0f, m_cardShiftY, -2f), edgeOn: false);
            m_playerPortraitPosition = m_ui?.PlayerPortraitPosition ?? Vector3.Zero;
            m_botPortraitPosition = m_ui?.BotPortraitPosition ?? Vector3.Zero;
            return;
        }

        m_falseCard = falseCard;
        m_hasAutohintForFalseCard = hasAutohintForFalseCard;
        m_hasAutohintForTrueCard = hasAutohintForFalseCard;
        m_cardShiftY = m_cardShiftBaseY;
        m_cardShiftX = m_cardShiftBaseX;
        m_cardScale = m_cardScaleBase;
        if (a < 1.5f)
        {
            m_cardShiftX += (1.5f - a) * -2.5f;
            m_cardScale += (1.5f - a) * -0.4f;
        }

        for (var i = 0; i < cardsList.Count - 1; i++)
        {
            Place(cardsList[i], new Vector3(-m_cardShiftX, m_cardShiftY, -1f), edgeOn: false);
        }

        if (cardsList.Count > 0)
        {
            MoveUpRandomCard();
            Place(cardsList[^1], new Vector3(-m_cardShiftX, m_cardShiftY, -3f), edgeOn: true);
        }

        Place(m_cardBack, new Vector3(-m_cardShiftX, m_cardShiftY, -3f), edgeOn: false);
        m_matchCounterPosition = m_ui?.MatchCounterPosition ?? Vector3.Zero;
    }

    /// <summary>A game alone without false cards or hints; the static back covers the deck when it lies face down.</summary>
    public void Initialize(List<Card> cardsList, bool cardsFaceUp)
    {
        Initialize(cardsList, 0, false, null, null);
        if (m_cardBackStatic is not null)
        {
            m_cardBackStatic.LocalScale = new Vector3(m_cardScale, m_cardScale, m_cardScale);
            Show(m_cardBackStatic, !cardsFaceUp);
        }
    }

    /// <summary>Opens the game alone: the top card slides to the right place, turning from its back to its face as it crosses the centre.</summary>
    public void ShiftFirstCard()
    {
        Events.SetHintActive(false);
        m_audio?.PlaySound("ho/Cards Scroll");
        if (m_cardsList.Count > 0)
        {
            StartRoutine(FirstSlide(m_cardsList[^1]));
        }

        m_remainCards--;
    }

    /// <summary>Opens the game against the bot: the back in the middle turns, the central card shows, the tops become available.</summary>
    public void ShiftFirstCardBot()
    {
        Events.SetHintActive(false);
        StartRoutine(FirstFlipBot());
    }

    /// <summary>Plays a card: against the bot the winner's top card goes onto the centre; alone the offered card, when it is the true one, goes to the right place.</summary>
    public void ShiftCard(bool hasBot, bool isPlayerShift)
    {
        Events.SetHintActive(false);
        m_audio?.PlaySound("ho/Cards Scroll");
        var x = m_cardShiftX;
        var y = m_cardShiftY;
        if (hasBot && isPlayerShift)
        {
            var r = m_remainCards;
            if (r < 1)
            {
                return;
            }

            StartMove(m_cardsList, r - 1, new Vector3(-x, y, -4f), new Vector3(0f, y, -4f), isPlayer: true, last: r == 1);
            m_remainCards--;
        }
        else if (hasBot)
        {
            var r = m_remainCardsBot;
            if (m_cardsListBot is null || r < 1)
            {
                return;
            }

            StartMove(m_cardsListBot, r - 1, new Vector3(x, y, -4f), new Vector3(0f, y, -4f), isPlayer: false, last: r == 1);
            m_remainCardsBot--;
        }
        else
        {
            if (m_isMoving || m_remainCards != m_currentCard + 1 || m_remainCards < 1)
            {
                return;
            }

            var r = m_remainCards;
            StartMove(m_cardsList, m_currentCard, new Vector3(-x, y, -3f), new Vector3(x, y, -3f), isPlayer: true, last: r == 1);
            m_remainCards--;
            if (m_remainCards > 0)
            {
                MoveUpRandomCard();
            }
        }
    }

    /// <summary>The skip button: the offered card goes back into the deck and another is offered.</summary>
    public void SkipCard()
    {
        Events.SetHintActive(false);
        if (m_isMoving || m_isMagicFlying || m_remainCards <= 1)
        {
            return;
        }

        StartRoutine(SkipMove(m_cardsList[m_currentCard]));
        MoveUpRandomCard();
    }

    public void DropCard() => SkipCard();

    /// <summary>The effect flies from a match to its target (the counter, the player's or the bot's portrait), then the card is played.</summary>
    public void ShowMagic(Vector3 position, bool isTargetCounter, bool isTargetPlayerPortrait)
    {
        Events.SetHintActive(false);
        DestroyMagicAnimation();
        m_magicAnimation = m_magicAnimationTemplate?.Invoke(null) ?? new GameObject("MagicForCard");
        m_magicAnimation.Transform.Position = new Vector3(position.X, position.Y, 100f);
        var target = isTargetCounter ? m_matchCounterPosition : isTargetPlayerPortrait ? m_playerPortraitPosition : m_botPortraitPosition;

        // The effect keeps the depth it flies at, in front of everything; only its place on the screen travels.
        StartRoutine(Flight(m_magicAnimation, new Vector3(target.X, target.Y, 100f), isTargetCounter, isTargetPlayerPortrait));
    }

    /// <summary>No card of either deck, nor the central card, is available to the player.</summary>
    public void BlockAllCards()
    {
        foreach (var card in m_cardsList.Where(c => c.IsAlive() && c.GameObject.ActiveSelf))
        {
            card.SetCardAvailableForPlayer(false);
        }

        foreach (var card in m_cardsListBot?.Where(c => c.IsAlive() && c.GameObject.ActiveSelf) ?? [])
        {
            card.SetCardAvailableForPlayer(false);
        }

        m_centralCard?.SetCardAvailableForPlayer(false);
    }

    public void DestroyMagicAnimation()
    {
        if (m_magicAnimation is { IsDestroyed: false } effect)
        {
            GameObject.Destroy(effect);
        }

        m_magicAnimation = null;
    }

    public void UnInitEvents() => m_subscriptions.Dispose();

    protected override void OnDestroy()
    {
        UnInitEvents();
        StopAllRoutines();
    }

    // Chooses the card to offer (alone): the true card is the highest still in the deck, a false one any lower.
    private void MoveUpRandomCard()
    {
        var r = m_remainCards;
        var n = m_cardsList.Count;
        bool FalseDraw() => Random.Range(0, 100) < m_falseCard;
        void OfferFalseInHintMode()
        {
            // Fewer than three cards leave no range below the true card's neighbour: the lowest card is offered.
            m_currentCard = r >= 3 ? Random.Range(0, r - 2) : 0;
            m_isFalseCard = true;
        }

        if (m_hasAutohintForFalseCard)
        {
            OfferFalseInHintMode();
        }
        else if (m_hasAutohintForTrueCard)
        {
            m_currentCard = n - 2;
            m_isFalseCard = false;
        }
        else if (m_currentCard == n - 1)
        {
            if (FalseDraw() && r >= 3)
            {
                OfferFalseInHintMode();
            }
            else
            {
                m_currentCard = n - 2;
                m_isFalseCard = false;
            }
        }
        else if (m_currentCard == r - 1 && m_currentCard > 0)
        {
            m_currentCard = Random.Range(0, m_currentCard);
            m_isFalseCard = true;
        }
        else if (r <= 2)
        {
            m_currentCard = r - 1;
            m_isFalseCard = false;
        }
        else if (FalseDraw())
        {
            var old = m_currentCard;
            var pick = Random.Range(0, r - 1);
            if (pick == old)
            {
                // Another of the false cards than the one just put back: the draw skips it.
                pick = (pick + 1 + Random.Range(0, r - 2)) % (r - 1);
            }

            m_currentCard = pick;
            m_isFalseCard = true;
        }
        else
        {
            m_currentCard = r - 1;
            m_isFalseCard = false;
        }

        m_currentCard = Math.Clamp(m_currentCard, 0, Math.Max(0, n - 1));
        if (n > 0)
        {
            var card = m_cardsList[m_currentCard];
            card.Transform.LocalPosition = new Vector3(-m_cardShiftX, m_cardShiftY, -2f);
        }
    }

    private void LayDeck(List<Card> deck, float x)
    {
        foreach (var card in deck)
        {
            Place(card, new Vector3(x, m_cardShiftY, -1f), edgeOn: false);
        }

        if (deck.Count >= 2)
        {
            deck[^2].Transform.LocalPosition = new Vector3(x, m_cardShiftY, -2f);
        }

        if (deck.Count >= 1)
        {
            deck[^1].Transform.LocalPosition = new Vector3(x, m_cardShiftY, -3f);
        }
    }

    private void Place(Component? node, Vector3 position, bool edgeOn) => Place(node?.Transform, position, edgeOn);

    private void Place(Transform? node, Vector3 position, bool edgeOn)
    {
        if (node is null)
        {
            return;
        }

        var s = m_cardScale;
        node.LocalPosition = position;
        node.LocalScale = new Vector3(edgeOn ? 0f : s, s, s);
    }

    private static void Show(Transform? node, bool shown) => node?.GameObject.SetActive(shown);

    private IEnumerator FirstSlide(Card top)
    {
        m_isMoving = true;
        var x = m_cardShiftX;
        var s = m_cardScale;
        Show(m_cardBack, true);
        while (top.IsAlive() && top.Transform.LocalPosition.X < x)
        {
            var step = m_shiftSpeed * Time.DeltaTime;
            var p = top.Transform.LocalPosition.X + step;
            top.Transform.LocalPosition = top.Transform.LocalPosition with { X = p };
            top.Transform.LocalScale = new Vector3(p > 0f ? s * MathF.Abs(MathF.Sin(MathF.PI * p / (2f * x))) : 0f, s, s);
            if (m_cardBack is not null)
            {
                var q = m_cardBack.LocalPosition.X + step;
                m_cardBack.LocalPosition = m_cardBack.LocalPosition with { X = q };
                m_cardBack.LocalScale = new Vector3(q < 0f ? s * MathF.Abs(MathF.Sin(MathF.PI * q / (2f * x))) : 0f, s, s);
            }

            yield return null;
        }

        if (top.IsAlive())
        {
            top.Transform.LocalPosition = new Vector3(x, m_cardShiftY, -2f);
            top.Transform.LocalScale = new Vector3(s, s, s);
        }

        m_isMoving = false;
        Show(m_cardBack, false);
        Events.SetHintActive(true);
    }

    private IEnumerator FirstFlipBot()
    {
        m_isMoving = true;
        var s = m_cardScale;
        var t0 = Time.TimeSinceStart;
        const float T = MoveSeconds;
        while (Time.TimeSinceStart < t0 + (T / 2f))
        {
            var f = Math.Clamp(MathF.Sin(MathF.PI * (Time.TimeSinceStart - t0) / T), 0f, 1f);
            if (m_cardBack is not null)
            {
                m_cardBack.LocalScale = new Vector3(s * (1f - f), s, s);
            }

            yield return null;
        }

        Show(m_cardBack, false);
        while (Time.TimeSinceStart < t0 + T)
        {
            var g = Math.Clamp(MathF.Sin(MathF.PI * (Time.TimeSinceStart - t0 - (T / 2f)) / T), 0f, 1f);
            if (m_centralCard is not null)
            {
                m_centralCard.Transform.LocalScale = new Vector3(s * g, s, s);
            }

            yield return null;
        }

        if (m_centralCard is not null)
        {
            m_centralCard.Transform.LocalScale = new Vector3(s, s, s);
        }

        m_isMoving = false;
        Events.SetHintActive(true);
        if (m_cardsList.Count > 0)
        {
            m_cardsList[^1].SetCardAvailableForPlayer(true);
        }

        if (m_cardsListBot is { Count: > 0 } bot)
        {
            bot[^1].SetCardAvailableForBot(true);
        }

        m_centralCard?.SetCardAvailableForPlayer(true);
        m_centralCard?.SetCardAvailableForBot(true);
        Events.OnBotResume();
        Events.OnShowAutoHint();
    }

    private IEnumerator Flight(GameObject effect, Vector3 target, bool isTargetCounter, bool isTargetPlayerPortrait)
    {
        m_isMagicFlying = true;
        while (m_isMagicFlying)
        {
            if (!effect.IsAlive())
            {
                // The effect was destroyed in flight: the flight ends without playing a card.
                m_isMagicFlying = false;
                yield break;
            }

            var at = effect.Transform.Position;
            var left = target - at;
            var distance = left.Length();
            var step = m_magicAnimationFlySpeed * Time.DeltaTime;
            effect.Transform.Position = distance <= step ? target : at + (left / distance * step);
            if (Vector3.DistanceSquared(effect.Transform.Position, target) < ArrivalDistanceSquared)
            {
                m_isMagicFlying = false;
                DestroyMagicAnimation();
                ShiftCard(!isTargetCounter, isTargetPlayerPortrait);
                yield break;
            }

            yield return null;
        }
    }

    private void StartMove(List<Card> list, int i, Vector3 a, Vector3 b, bool isPlayer, bool last) =>
        StartRoutine(last ? LastCardMove(list, i, a, b) : CardMove(list, i, a, b, isPlayer));

    private IEnumerator CardMove(List<Card> list, int i, Vector3 a, Vector3 b, bool isPlayer)
    {
        m_isMoving = true;
        var card = list[i];
        var t0 = Time.TimeSinceStart;
        while (Time.TimeSinceStart < t0 + MoveSeconds)
        {
            card.Transform.LocalPosition = a + ((b - a) * Math.Clamp((Time.TimeSinceStart - t0) / MoveSeconds, 0f, 1f));
            yield return null;
        }

        m_isMoving = false;
        card.Transform.LocalPosition = b + new Vector3(0f, 0f, 1f);
        if (!m_hasBot)
        {
            if (i + 1 < list.Count)
            {
                list[i + 1].Transform.LocalPosition = b + new Vector3(0f, 0f, 3f);
            }

            Events.SetHintActive(true);
            yield break;
        }

        Events.SetHintActive(true);
        if (m_centralCard is { } old)
        {
            old.Transform.LocalPosition = b + new Vector3(0f, 0f, 3f);
            old.SetCardAvailableForPlayer(false);
            old.SetCardAvailableForBot(false);
        }

        m_centralCard = card;
        card.SetCardAvailableForPlayer(true);
        card.SetCardAvailableForBot(true);
        if (i >= 1)
        {
            list[i - 1].Transform.LocalPosition = a + new Vector3(0f, 0f, 1f);
        }

        if (i > 1)
        {
            list[i - 2].Transform.LocalPosition = a + new Vector3(0f, 0f, 2f);
        }

        if (isPlayer)
        {
            if (i >= 1)
            {
                list[i - 1].SetCardAvailableForPlayer(true);
            }
        }
        else
        {
            if (i >= 1)
            {
                list[i - 1].SetCardAvailableForBot(true);
            }

            if (m_remainCards >= 1 && m_remainCards <= m_cardsList.Count)
            {
                m_cardsList[m_remainCards - 1].SetCardAvailableForPlayer(true);
            }
        }

        Events.OnBotResume();
    }

    private IEnumerator LastCardMove(List<Card> list, int i, Vector3 a, Vector3 b)
    {
        m_isMoving = true;
        var card = list[i];
        var s = m_cardScale;
        Place(m_cardBack, a, edgeOn: false);
        var t0 = Time.TimeSinceStart;
        const float T = MoveSeconds;
        Vector3 Linear() => a + ((b - a) * Math.Clamp((Time.TimeSinceStart - t0) / T, 0f, 1f));
        while (Time.TimeSinceStart < t0 + (T / 2f))
        {
            var f = Math.Clamp(MathF.Sin(MathF.PI * (Time.TimeSinceStart - t0) / T), 0f, 1f);
            card.Transform.LocalScale = new Vector3(s * (1f - f), s, s);
            card.Transform.LocalPosition = Linear();
            yield return null;
        }

        card.Transform.LocalScale = new Vector3(0f, s, s);
        Show(m_cardBack, true);
        while (Time.TimeSinceStart < t0 + T)
        {
            var g = Math.Clamp(MathF.Sin(MathF.PI * (Time.TimeSinceStart - t0 - (T / 2f)) / T), 0f, 1f);
            if (m_cardBack is not null)
            {
                m_cardBack.LocalScale = new Vector3(s * g, s, s);
                m_cardBack.LocalPosition = Linear();
            }

            yield return null;
        }

        Place(m_cardBack, b, edgeOn: false);
        m_isMoving = false;
        Events.SetHintActive(true);
        EndGame();
    }

    private IEnumerator SkipMove(Card card)
    {
        m_isMoving = true;
        var x = m_cardShiftX;
        var y = m_cardShiftY;
        card.Transform.LocalPosition = new Vector3(-x, y, -3f);
        while (card.IsAlive() && card.Transform.LocalPosition.Y > -10f)
        {
            card.Transform.LocalPosition -= new Vector3(0f, m_shiftSpeed * Time.DeltaTime, 0f);
            yield return null;
        }

        if (card.IsAlive())
        {
            card.Transform.LocalPosition = new Vector3(-x, -10f, -1f);
        }

        while (card.IsAlive() && card.Transform.LocalPosition.Y < y)
        {
            card.Transform.LocalPosition += new Vector3(0f, m_shiftSpeed * Time.DeltaTime, 0f);
            yield return null;
        }

        if (card.IsAlive())
        {
            card.Transform.LocalPosition = new Vector3(-x, y, -1f);
        }

        m_isMoving = false;
        if (m_hasAutohintForTrueCard)
        {
            m_hasAutohintForTrueCard = false;
            Events.OnShowAutoHint();
        }

        Events.SetHintActive(true);
    }

    private void EndGame()
    {
        UnInitEvents();
        if (m_remainCards == 0)
        {
            Events.OnCardLevelComplete();
        }

        if (m_remainCardsBot == 0)
        {
            Events.OnCardLevelLose();
        }
    }
}
