/*
 * Runs the card piles through a state held in CardSpotServiceModel. In solo play Cards is the
 * deck, its last card on top; against the bot it is a row of slots: 0 player, 1 pile, 2 bot, 3
 * hidden spare. The constructor orders the deck and, in solo play, enters Wait, which leads
 * through Start to NOP; Match and ScipCard are requested later and also end in NOP. These moves
 * span many ticks: the first tick fills the shared CardSpotAnimationModel, later ones return until
 * the move is Complite. A null MoveSettingData means that no move is under way.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The state machine of the card piles of a card-spot level: deals the first card of a solo deck
/// onto the pile, moves a matched card onto the pile, sends a skipped card back into the deck, and against the bot
/// deals the matcher a fresh card that shares one item with each of the other two. One card moves at a time, by
/// <see cref="CardSpotAnimationServic"/>; everything is timed by the level's frame time and stands still while the
/// level is paused.
/// </summary>
public class CardSpotService : ITickable, IDisposable
{
    private readonly LevelDataModel m_levelDataModel;
    private readonly CardSpotAnimationModel m_cardSpotAnimationModel;
    private readonly CardSpotServiceModel m_cardSpotServiceModel;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly EventHolder m_eventHolder;
    private readonly Subscriptions m_subscriptions = new();
    /// <summary>
    /// Index 0 is the solo deck or the player's card, 1 the pile and, against the bot, 2 the bot's
    /// card. Cards at rest use only x and y from here.
    /// </summary>
    private readonly List<Vector3> m_anchors = new();
    private readonly RandomSource m_random;

    public float m_currentTime;
    public float m_timeWait = 0.5f;
    /// <summary>
    /// Depth of the pile's top card, lowered by 0.5 before each landing so that a newer card lies
    /// in front: the first lands at -0.7, the next at -1.2.
    /// </summary>
    public float m_currentZ = -0.2f;
    /// <summary>
    /// Must stay more than 1 unit from anchor 0 in x and y, because ScipCard tells its outward leg
    /// from its return leg by that distance.
    /// </summary>
    public Vector3 m_scipPoint = new(-9.5f, 0f, -40f);
    public bool m_isFirstMatch = true;
    public float m_movingSkipDurationStep1 = 0.75f;
    public float m_movingSkipDurationStep2 = 0.5f;
    public float m_movingDuration = CARD_SHIFT_DURATION;
    /// <summary>
    /// Times the flight in Start, not the flip, which runs on
    /// CardSpotAnimationServic.m_flipDuration; Start waits for the longer of the two.
    /// </summary>
    public float m_startFlipDuration = CARD_FLIP_DURATION;
    /// <summary>
    /// Set when the first deal lands; until then the skip button does nothing.
    /// </summary>
    public bool m_isStarted;

    public const float CARD_SHIFT_DURATION = 0.75f;
    public const float CARD_FLIP_DURATION = 0.4f;

    /// <summary>The depth at which cards fly between the piles, in front of the cards at rest.</summary>
    public const float FLIGHT_Z = -40f;

    /// <summary>
    /// Kept from the first tick of a skip to its last, since the card is moved down the deck at
    /// once and can't be found as the top card later.
    /// </summary>
    private Card? m_skipped;

    public CardSpotService(
        LevelDataModel levelDataModel,
        CardSpotAnimationModel cardSpotAnimationModel,
        CardSpotServiceModel cardSpotServiceModel,
        TutorialLevelHandler tutorialLevelHandler,
        EventHolder eventHolder)
    {
        m_levelDataModel = levelDataModel;
        m_cardSpotAnimationModel = cardSpotAnimationModel;
        m_cardSpotServiceModel = cardSpotServiceModel;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_eventHolder = eventHolder;
        m_random = RandomSource.Global;
        m_subscriptions.Add(m_eventHolder.SubscribeOnSkipCardButtonClickEvent(OnSkipCardButtonClick));
        // The model is reset directly, because SwichState would refuse the request while a
        // leftover IsFreez is set.
        m_cardSpotServiceModel.m_currentState = CardSpotServiceModel.State.NOP;
        m_cardSpotServiceModel.IsFreez = false;

        PlaceFakeCards();
        if (m_levelDataModel.IsBot)
        {
            m_anchors.Add(new Vector3(-5.4f, 0f, FLIGHT_Z));
            m_anchors.Add(new Vector3(0f, 0f, FLIGHT_Z));
            m_anchors.Add(new Vector3(5.4f, 0f, FLIGHT_Z));
            if (Cards.Count > 1)
            {
                // No deal is needed against the bot: slot 1 already holds the pile card, and the
                // service rests in NOP until a match is requested.
                m_cardSpotServiceModel.SetUpCurd(Cards[1]);
            }
        }
        else
        {
            if (Cards.Count > 0)
            {
                // The top card waits face down; the flip in Start turns it up on its way to the
                // pile.
                Cards[^1].SetFacing(false);
            }

            SwichState(CardSpotServiceModel.State.Wait);
            m_anchors.Add(new Vector3(-3.5f, 0f, FLIGHT_Z));
            m_anchors.Add(new Vector3(3.5f, 0f, FLIGHT_Z));
        }
    }

    public bool IsDisposed { get; private set; }

    public IReadOnlyList<Vector3> Anchors => m_anchors;

    private List<Card> Cards => m_levelDataModel.LevelCards;

    private CardSpotServiceModel.State State => m_cardSpotServiceModel.m_currentState;

    /// <summary>Lowers the pile's depth by 0.5 and gives the new one.</summary>
    public float CurrentZ
    {
        get
        {
            m_currentZ -= 0.5f;
            return m_currentZ;
        }
    }

    public void Tick()
    {
        if (m_levelDataModel.m_isPause)
        {
            return;
        }

        switch (State)
        {
            case CardSpotServiceModel.State.Start:
                Start();
                break;
            case CardSpotServiceModel.State.Wait:
                Wait();
                break;
            case CardSpotServiceModel.State.Match:
                Match();
                break;
            case CardSpotServiceModel.State.ScipCard:
                ScipCard();
                break;
        }
    }

    /// <summary>The only way the service changes state; requests during a move are dropped.</summary>
    public void SwichState(CardSpotServiceModel.State state)
    {
        var current = State;
        // Dropped are repeats, a skip during a match or the first deal, a match during a skip, and
        // every request while IsFreez is set. Code that ends a frozen move must therefore clear
        // IsFreez before it asks for NOP.
        if (state == current
            || (state == CardSpotServiceModel.State.ScipCard && current is CardSpotServiceModel.State.Match or CardSpotServiceModel.State.Start)
            || (state == CardSpotServiceModel.State.Match && current == CardSpotServiceModel.State.ScipCard)
            || m_cardSpotServiceModel.IsFreez)
        {
            return;
        }

        if (state == CardSpotServiceModel.State.Wait)
        {
            m_currentTime = 0f;
        }

        if (state == CardSpotServiceModel.State.Start && Cards.Count > 0)
        {
            // This is the card Start will animate. With an empty deck nothing is set here, and
            // Start returns to NOP if it finds no card.
            m_cardSpotAnimationModel.Card = Cards[^1];
        }

        m_cardSpotServiceModel.m_currentState = state;
    }

    /// <summary>The skip button: after the first deal the top card goes back into the deck.</summary>
    public void OnSkipCardButtonClick()
    {
        if (m_isStarted)
        {
            SwichState(CardSpotServiceModel.State.ScipCard);
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        // Ends the subscription made in the constructor, so a later click on the skip button no
        // longer reaches this service.
        m_subscriptions.Dispose();
    }

    /// <summary>Fake cards go to random places 2 ≤ p &lt; n − 1 of the deck (clamped into a short deck), and the deck is stacked.</summary>
    private void PlaceFakeCards()
    {
        var fakes = Cards.Where(c => c.IsFake).ToList();
        // Called before the early return, so the tutorial is triggered for a deck without fakes
        // too.
        m_tutorialLevelHandler.TriggerTutorialStart();
        if (fakes.Count == 0)
        {
            return;
        }

        // Every fake comes out before the first goes back, so n below counts the real cards plus
        // the fakes already placed.
        foreach (var fake in fakes)
        {
            Cards.Remove(fake);
        }

        foreach (var fake in fakes)
        {
            var n = Cards.Count;
            var low = Math.Min(2, n);
            var high = Math.Max(low, n - 1);
            // The upper bound is exclusive: n = 10 gives 2 to 8, which leaves at least two cards
            // above the fake. With n = 3 both bounds are 2; with n = 1 both are 1 and the fake
            // lands on top.
            var p = high > low ? m_random.Range(low, high) : low;
            p = Math.Clamp(p, 0, n);
            Cards.Insert(p, fake);
            Log.Info("Set fals Card Index = " + p.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (m_tutorialLevelHandler.IsTutorActive && Cards.Count > 1)
        {
            var first = fakes[0];
            Cards.Remove(first);
            // Puts the first fake directly under the top card: of ten cards nine remain, it goes
            // in at index 8 and the top card shifts to 9. Once the first deal has taken that card,
            // the fake is on top.
            Cards.Insert(Math.Max(0, Cards.Count - 1), first);
        }

        var origin = Cards[0].Transform.LocalPosition;
        for (var i = 0; i < Cards.Count; i++)
        {
            // Later cards get a lower depth and lie in front: index 0 at -0.2, index 9 at -4.7.
            // RelayDeck continues the same spacing of 0.5.
            Cards[i].SetPos(origin.X, origin.Y, -0.2f - (0.5f * i));
        }

        if (m_tutorialLevelHandler.IsTutorActive && Cards.Count >= 3)
        {
            m_tutorialLevelHandler.SetCardSpotPairAtCard(Cards[^1], Cards[^3]);
        }
    }

    private void Wait()
    {
        m_currentTime += Time.DeltaTime;
        if (m_timeWait <= m_currentTime)
        {
            SwichState(CardSpotServiceModel.State.Start);
        }
    }

    private void Start()
    {
        var animation = m_cardSpotAnimationModel;
        if (animation.Card is not { } card)
        {
            SwichState(CardSpotServiceModel.State.NOP);
            return;
        }

        // Only the first tick creates the two animations; later ticks find them and go on to the
        // check, which holds the deal until flip and flight are both Complite.
        animation.FlipSettingData ??= new CardSpotAnimationModel.FlipSetting(faceUp: true);
        animation.MoveSettingData ??= Curve(m_anchors[0], m_anchors[1], m_startFlipDuration);
        if (animation.MoveSettingData.State != CardSpotAnimationModel.State.Complite || animation.FlipSettingData.State != CardSpotAnimationModel.State.Complite)
        {
            return;
        }

        m_currentZ -= 0.5f;
        card.SetPos(m_anchors[1].X, m_anchors[1].Y, m_currentZ);
        m_cardSpotServiceModel.SetUpCurd(card);
        m_cardSpotServiceModel.m_tempTutorialCard = card;
        m_isStarted = true;
        if (m_tutorialLevelHandler.IsTutorActive)
        {
            m_tutorialLevelHandler.NextStep();
        }
        else
        {
            m_tutorialLevelHandler.ShowHintHelp();
        }

        // From here on the card belongs to the pile alone, and the next Match or skip takes the
        // card that was below it.
        Cards.Remove(card);
        animation.Card = null;
        // Match and ScipCard take a setting that isn't null for a move already under way, so one
        // left here would make them skip their own set-up.
        animation.MoveSettingData = null;
        animation.FlipSettingData = null;
        SwichState(CardSpotServiceModel.State.NOP);
    }

    private void Match()
    {
        var animation = m_cardSpotAnimationModel;
        var bot = m_levelDataModel.IsBot;
        var isBotMatch = m_cardSpotServiceModel.IsBotMatch;
        if (animation.MoveSettingData is null)
        {
            m_cardSpotServiceModel.m_tempTutorialCard?.LockUnlockCard(false);
            Card? card;
            if (bot)
            {
                // Against the bot the matcher's own card flies to the pile, from slot 2 or slot 0;
                // in solo play it is the top of the deck.
                card = Cards.Count > 2 ? Cards[isBotMatch ? 2 : 0] : null;
            }
            else
            {
                card = Cards.Count > 0 ? Cards[^1] : null;
            }

            if (card is null)
            {
                // With no card to move the match still finishes, so OnCardShiftFinish is raised
                // for those waiting on it.
                FinishMatch(null);
                return;
            }

            animation.Card = card;
            card.LockUnlockCard(false);
            var start = bot && isBotMatch ? m_anchors[2] : m_anchors[0];
            var end = m_anchors[1];
            if (bot)
            {
                // Must come before SetPos, as it reads the matcher's resting place for the fresh
                // card. The local card still refers to the flying card although its slot is
                // refilled here.
                GenerateNewCard(isBotMatch);
            }

            card.SetPos(start.X, start.Y, start.Z);
            animation.MoveSettingData = Curve(start, end, m_movingDuration);
            return;
        }

        if (animation.MoveSettingData.State != CardSpotAnimationModel.State.Complite || animation.Card is not { } moved)
        {
            return;
        }

        moved.LockUnlockCard(true);
        m_currentZ -= 0.5f;
        moved.SetPos(m_anchors[1].X, m_anchors[1].Y, m_currentZ);
        m_cardSpotServiceModel.SetUpCurd(moved);
        if (bot)
        {
            if (Cards.Count >= 4)
            {
                // Slot 3 now holds the former pile card. Its true items are removed by identifier
                // from the cards of player and bot, so neither keeps the ones it had in common
                // with a card that is now hidden.
                var spare = Cards[3];
                foreach (var shared in spare.TrueItems)
                {
                    Cards[0].TrueItems.RemoveAll(i => i.ID == shared.ID);
                    Cards[2].TrueItems.RemoveAll(i => i.ID == shared.ID);
                }

                spare.TrueItems.Clear();
                spare.GameObject.SetActive(false);
                // Rebuilt after each match from the new pile card and the bot's card, since slot 1
                // has changed and slot 2 may have.
                var forBot = new List<LevelItem>(Cards[1].Items);
                forBot.AddRange(Cards[2].Items);
                m_levelDataModel.ItemsForBot = forBot;
            }
        }
        else
        {
            Cards.Remove(moved);
        }

        FinishMatch(moved);
    }

    private void FinishMatch(Card? moved)
    {
        var animation = m_cardSpotAnimationModel;
        // When no card was moved, the card remembered from the last landing is kept.
        m_cardSpotServiceModel.m_tempTutorialCard = moved ?? m_cardSpotServiceModel.m_tempTutorialCard;
        animation.Card = null;
        animation.MoveSettingData = null;
        // Raised while the state is still Match, so a listener's request for Match or ScipCard is
        // turned down. The freeze is cleared next, or the switch to NOP would be dropped as well.
        m_eventHolder.OnCardShiftFinish();
        m_cardSpotServiceModel.IsFreez = false;
        SwichState(CardSpotServiceModel.State.NOP);
    }

    /// <summary>Against the bot, at the start of a match: the matcher's card C goes to the pile and the spare, made fresh, takes its place.</summary>
    private void GenerateNewCard(bool isBotMatch)
    {
        if (Cards.Count < 4)
        {
            return;
        }

        var slot = isBotMatch ? 2 : 0;
        var opponent = isBotMatch ? 0 : 2;
        var matcher = Cards[slot];
        var old = Cards[1];
        // From here until the last two assignments the matcher stands both in slot 1 and in its
        // own slot, and the former pile card is held only by old.
        Cards[1] = matcher;
        // One item comes from the card going to the pile and one from the opponent's card; the
        // fresh card takes both and so can be matched by either side.
        var item1 = matcher.GetItemForMatch();
        var item2 = Cards[opponent].GetItemForMatch();
        var place = matcher.Transform.LocalPosition;
        var spare = Cards[3];
        List<Sprite>? sprites = null;
        if (!m_isFirstMatch)
        {
            // Two of the spare's items are the shared ones, so only the others need pictures: a
            // spare with 8 items asks for 6. The first match passes null and leaves the reserve
            // untouched.
            sprites = DrawSprites(spare, spare.Items.Count - 2);
        }

        m_isFirstMatch = false;
        var maxId = 0;
        foreach (var card in Cards)
        {
            foreach (var item in card.Items)
            {
                maxId = Math.Max(maxId, item.ID);
            }
        }

        spare.SetTrueItem(item1, item2, maxId, sprites);
        spare.SetPos(place.X, place.Y, -0.1f);
        spare.GameObject.SetActive(true);
        spare.SetFacing(true);
        // The player's fresh card gets true, the bot's gets false.
        spare.LockUnlockCard(!isBotMatch);
        Cards[slot] = spare;
        // The former pile card becomes the next spare, yet it stays in view while the matcher
        // flies; Match hides it on landing.
        Cards[3] = old;
    }

    /// <summary>
    /// Pictures for a fresh card from the reserve; when the reserve runs dry, pictures of the spare's own old items
    /// that none of the three visible cards shows, so the visible cards never show one picture under two identifiers.
    /// </summary>
    private List<Sprite> DrawSprites(Card spare, int count)
    {
        var drawn = new List<Sprite>();
        var reserve = m_levelDataModel.TextutesForCardspot ??= new List<Sprite>();
        while (drawn.Count < count && reserve.Count > 0)
        {
            var index = m_random.Range(0, reserve.Count);
            drawn.Add(reserve[index]);
            // Taken out of the model's own list, so this entry can't be drawn again for a later
            // card.
            reserve.RemoveAt(index);
        }

        if (drawn.Count < count)
        {
            var visible = new HashSet<Sprite>();
            for (var i = 0; i < 3 && i < Cards.Count; i++)
            {
                foreach (var item in Cards[i].Items)
                {
                    if (item.Sprite is { } s)
                    {
                        visible.Add(s);
                    }
                }
            }

            foreach (var item in spare.Items)
            {
                if (drawn.Count >= count)
                {
                    break;
                }

                // Skipping pictures already drawn keeps the fresh card from getting the same old
                // picture twice.
                if (item.Sprite is { } s && !visible.Contains(s) && !drawn.Contains(s))
                {
                    drawn.Add(s);
                }
            }
        }

        // Holds fewer than count when the reserve and the usable old pictures both run out.
        return drawn;
    }

    private void ScipCard()
    {
        var animation = m_cardSpotAnimationModel;
        if (animation.MoveSettingData is null)
        {
            m_eventHolder.OnItemMatch(0);
            if (Cards.Count == 0)
            {
                SwichState(CardSpotServiceModel.State.NOP);
                return;
            }

            var card = Cards[^1];
            var length = Cards.Count;
            Cards.RemoveAt(Cards.Count - 1);
            // The length is from before the removal: of 10 cards the skipped one goes in at index
            // 7 among the 9 left, so two cards stay above it. A fake, or a card from a deck of
            // fewer than three, goes to index 0, the bottom.
            var index = length - 3;
            if (index < 0 || card.IsFake)
            {
                index = 0;
            }

            Cards.Insert(Math.Min(index, Cards.Count), card);
            // The skipped card and the new top card both get false here and true again when the
            // skip ends.
            card.LockUnlockCard(false);
            if (Cards.Count > 0)
            {
                Cards[^1].LockUnlockCard(false);
            }

            m_skipped = card;
            animation.Card = card;
            animation.MoveSettingData = Curve(new Vector3(m_anchors[0].X, m_anchors[0].Y, FLIGHT_Z), m_scipPoint, m_movingSkipDurationStep1);
            return;
        }

        if (animation.MoveSettingData.State != CardSpotAnimationModel.State.Complite || m_skipped is not { } skipped)
        {
            return;
        }

        var p = skipped.Transform.LocalPosition;
        var anchor = m_anchors[0];
        // One state covers two legs. After the outward leg the card is about 6 units from anchor 0
        // (x of -9.5 against -3.5), so the return is set up; after the return the distance is near
        // 0 and the skip ends.
        var far = new Vector2(p.X - anchor.X, p.Y - anchor.Y).Length() > 1f;
        if (far)
        {
            // The depth changes while the card is out at m_scipPoint, so it slides back behind the
            // cards that now lie above it.
            var z = RelayDeck(skipped);
            var start = new Vector3(m_scipPoint.X, m_scipPoint.Y, z);
            var end = new Vector3(anchor.X, anchor.Y, z);
            // Control points equal to the end points make the return a straight line, unlike the
            // curved outward leg.
            animation.MoveSettingData = new CardSpotAnimationModel.MoveSetting(start, start, end, end, m_movingSkipDurationStep2);
            return;
        }

        skipped.SetPos(anchor.X, anchor.Y, p.Z);
        m_tutorialLevelHandler.NextStep();
        skipped.LockUnlockCard(true);
        if (Cards.Count > 0)
        {
            Cards[^1].LockUnlockCard(true);
        }

        animation.Card = null;
        animation.MoveSettingData = null;
        m_skipped = null;
        m_cardSpotServiceModel.IsFreez = false;
        SwichState(CardSpotServiceModel.State.NOP);
    }

    /// <summary>Re-lays the deck's depths from the card below the skipped one upwards; gives the skipped card's new depth.</summary>
    private float RelayDeck(Card skipped)
    {
        var index = Cards.IndexOf(skipped);
        int start;
        float z;
        if (index <= 0)
        {
            // At the bottom there is no card below to measure from, so the depths start at -0.2,
            // as in PlaceFakeCards.
            start = 0;
            z = -0.2f;
        }
        else
        {
            // With ten cards and the skipped one at index 7, card 6 keeps -3.2, the skipped card
            // is given -3.7, and cards 8 and 9 move to -4.2 and -4.7.
            start = index - 1;
            z = Cards[start].Transform.LocalPosition.Z;
        }

        var result = z;
        for (var i = start; i < Cards.Count; i++)
        {
            var card = Cards[i];
            var p = card.Transform.LocalPosition;
            if (card == skipped)
            {
                // Returned and not applied, because the return flight carries the card at this
                // depth.
                result = z;
            }
            else
            {
                card.SetPos(p.X, p.Y, z);
            }

            z -= 0.5f;
        }

        return result;
    }

    /// <summary>The card flight from S to E: a cubic curve that dips to y = −1 between the piles.</summary>
    private static CardSpotAnimationModel.MoveSetting Curve(Vector3 start, Vector3 end, float time) =>
        new(start, new Vector3(start.X, -1f, start.Z), new Vector3(end.X, -1f, end.Z), end, time);
}
