namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation card spot played as a race against the bot. Three stacks lie on the table: the player's deck
/// (stack 0), the middle pile (stack 1) and the bot's deck (stack 2); any two cards share exactly one symbol. The
/// player taps the symbol the own top card shares with the middle card on both cards; the own card then goes onto the
/// middle pile and is the new card to compare with. The bot does the same with its deck at its own pace. Whoever
/// first collects the aim (the level's pair count, raised by a continuation) wins; the clock can also lose the level.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> → <see cref="StartLevel"/>
/// (the deal) → <see cref="OnLevelLoadingComplete"/> (the bot's preview) → <see cref="StartBot"/> (clock, bot, top
/// cards turned up) → play → <see cref="OnComplete"/> or <see cref="LoseLevel"/>; a lost race can be continued with
/// some of the oldest middle cards handed back (<see cref="ProlongBot"/>).
/// </para>
/// </summary>
public class LevelCardspotVSBot : LevelCardspotBase
{
    public const int PLAYER = 0;
    public const int MIDDLE = 1;
    public const int BOT = 2;

    /// <summary>How many further cards the fairness check may move off a deck's top.</summary>
    public const int SHUFFLE_DEPTH = 5;

    public const float TURNBACK_WAIT = 0.3f;

    public Vector3 IPAD_SCREEN_CARD_SIZE = new(0.56f, 0.56f, 1f);
    public Vector3 HD_SCREEN_CARD_SIZE = new(CardspotPieces.VERSUS_CARD_SCALE, CardspotPieces.VERSUS_CARD_SCALE, 1f);

    public CardspotVSBotBuilder? m_builder;
    public bool m_isMatchAnimation;


    [Inject]
    public void ConstructVersus(SessionDataContainer? sessionData = null, IAreaScreen? screen = null) => Services.Take(sessionData, screen);

    public float m_currentAspectRatio => AspectRatio();

    /// <summary>The player's deck has a top card and it is fake (never, in a versus deal).</summary>
    public bool FakeCardOnTop => m_cardController?.GetTop(PLAYER) is { IsFakeCard: true };

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        m_cardController ??= CardspotPieces.BuildCards(Transform, 3);
        SetCardSize();
        m_hasBot = levelModel.BotSpeed > 0f;
        TakeCardPictures(levelModel);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        StartLevel();
        m_magickParticleInstant ??= CardspotPieces.BuildParticle(Transform);
        m_magickParticleInstant.SetActive(false);
    }

    /// <summary>Narrower screens take smaller cards: up to 16:9 the HD size, up to 1.45 the tablet size, centred.</summary>
    public void SetCardSize()
    {
        if (m_cardController is not { } cards)
        {
            return;
        }

        var ratio = m_currentAspectRatio;
        if (ratio <= GlobalConst.HD_ASPECT_RATIO)
        {
            cards.Transform.LocalScale = HD_SCREEN_CARD_SIZE;
        }

        if (ratio <= GlobalConst.IPAD_ASPECT_RATIO)
        {
            cards.Transform.LocalScale = IPAD_SCREEN_CARD_SIZE;
            cards.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public override void StartLevel()
    {
        base.StartLevel();
        m_levelComplete = false;
        m_isMatchAnimation = false;
        m_toolParent ??= Transform;
        m_builder = new CardspotVSBotBuilder(Services.BuilderScreen(GameObject), Random);
        m_wildCardList = new List<HO_Element>();
        BuildSimpleItems();
        ShuffleCards(false, -1, SHUFFLE_DEPTH);
        BuildLevelComplete();
        Events.OnChangePairInIngamePanel(0);
        InitTimers();
        m_comboScoreFactor = 1;
        if (m_hasBot)
        {
            Events.OnSetBotAvatar(Model.BotFighter);
            m_wildCardEnabled = false;
            Events.OnBotStop();
            m_playerScore = 0;
            m_botScore = 0;
            m_aimScoreForBot = AimFor(Model, m_builder.Plan);
            Events.SetBotUI(0, 0, m_aimScoreForBot);
        }
    }

    /// <summary>How far the player got in the race: the player's sets of the aim.</summary>
    public override LevelExitDataContainer? GetLevelExitData() => m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_playerScore, m_aimScoreForBot) : null;

    /// <summary>The aim of the race: the pair count, but never more cards than a side was dealt.</summary>
    public static int AimFor(LevelModel model, VersusDealPlan? plan) =>
        Math.Max(1, Math.Min(model.PairCount, plan?.CardsPerSide ?? model.PairCount));

    public void BuildSimpleItems() =>
        m_builder!.BuildSimpleItems(Model, m_toolList, ItemTemplate(), m_toolParent!, m_cardController!, CardTemplate());

    public override void OnLevelLoadingComplete()
    {
        if (m_hasBot)
        {
            Events.ShowBotBattlePreviewWindow(Model.BotFighter, StartBot);
        }

        OpenTopsForPlayer();
        base.OnLevelLoadingComplete();
    }

    /// <summary>The race starts: the bot's pace by the profile's mode, the bot, the clock, both top cards turned up.</summary>
    public void StartBot()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        RunBot(OnHintForBot);
        m_timer?.Resume();
        m_cardController?.FlipCard(PLAYER, null);
        m_cardController?.FlipCard(BOT, null);
        ShowHintHelp(Model.Type);
    }

    /// <summary>The bot's next two taps: the middle item and the bot's item of the symbol they share; none without a card on either.</summary>
    public List<HO_Element>? OnHintForBot() => SharedSymbol(BOT) is var (m, b) ? [m, b] : new List<HO_Element>();

    protected override List<Transform> OnHint() => SharedSymbol(PLAYER) is var (m, p) ? [p.Transform, m.Transform] : new List<Transform>();

    public override void OnItemActive(LevelItem obj)
    {
        base.OnItemActive(obj);
        if (m_cardController is not { } cards || m_currentState != GameState.InProgress)
        {
            CountClick(obj);
            return;
        }

        if (obj.m_isActiveByBot)
        {
            var p = FirstActive(cards.GetTop(MIDDLE), byBot: true);
            var t = FirstActive(cards.GetTop(BOT), byBot: true);
            if (p is null || t is null || p.KeyPair != t.KeyPair)
            {
                return;
            }

            Match(p, t, isBot: true);
            return;
        }

        if (m_isTimeOver || obj is not HO_Element)
        {
            CountClick(obj);
            return;
        }

        if (m_wildcardIsActive)
        {
            OnActiveWildcard();
            CountClick(obj);
            return;
        }

        var q = FirstActive(cards.GetTop(MIDDLE), byBot: false);
        var mine = FirstActive(cards.GetTop(PLAYER), byBot: false);
        if (q is null || mine is null || q.KeyPair != mine.KeyPair)
        {
            CountClick(obj);
            return;
        }

        Match(q, mine, isBot: false);
    }

    /// <summary>A match of either side: the middle item flies onto the side's item; the side's card then goes onto the middle pile.</summary>
    private void Match(HO_Element middle, HO_Element target, bool isBot)
    {
        m_loseLevelLocked = true;
        m_isMatchAnimation = true;
        var after = AfterMatchRecalculate(isBot);
        middle.Transform.SetParent(m_toolParent ?? Transform, true);
        if (isBot)
        {
            Events.OnAllItemsDeactivate();
        }

        var end = target.Transform.Position;
        var angle = target.Transform.EulerAngles;
        var key = target.KeyPair;
        var from = end;
        middle.MatchCardItem(end, null, angle, () =>
        {
            if (!isBot)
            {
                Events.OnAllItemsDeactivate();
            }

            var side = isBot ? BOT : PLAYER;
            m_cardController?.ShiftTopTop(side, MIDDLE, MatchAnimationComplete);
            ShuffleCards(isBot, key, SHUFFLE_DEPTH);
            if (!isBot)
            {
                RecallHintLine();
            }

            FlyParticle(from, after);
        });
        middle.DeactivateItem();
        target.DeactivateItem();
        if (isBot && m_cardController?.GetTop(MIDDLE) is { } card)
        {
            foreach (var item in card.CardItems)
            {
                item.IsAvailableForClick = false;
            }
        }

        Events.OnItemMatch(target.Transform.GetHashCode());
        Events.OnBotWait();
        Audio?.PlaySound("ho/pair_find_1");
    }

    public Action AfterMatchRecalculate(bool isBot) => () =>
    {
        HitcountIncreace(isBot);
        CalculateScore(isBot);
        CheckComplete();
        m_magickParticleInstant?.SetActive(false);
    };

    public void HitcountIncreace(bool isbot)
    {
        if (!isbot)
        {
            m_hitCount++;
        }
        else if (m_isBoostInProgress[ConsumableLevelBoostType.LineHint])
        {
            Events.ShowNextHintLine(false);
        }
    }

    public override void CalculateScore(bool isBot)
    {
        base.CalculateScore(isBot);
        CountRaceScore(isBot);
    }

    /// <summary>The race: the player's aim first wins, then the bot's loses, then the clock; the lock the match set clears.</summary>
    public override void CheckComplete()
    {
        if (m_currentState == GameState.InProgress)
        {
            if (m_playerScore >= m_aimScoreForBot)
            {
                OnComplete();
            }
            else if (m_botScore >= m_aimScoreForBot)
            {
                m_timer?.Pause();
                m_currentState = GameState.Lose;
                LoseLevel(true);
            }
            else if (m_timer is { CurrentTime: <= 0f } && ProfilesContainer.CurrentProfile.Mode != 0)
            {
                TimeUp();
            }
        }

        m_loseLevelLocked = false;
    }

    /// <summary>The matched card has reached the middle pile: the bot looks again (unless a freeze holds it) and the new tops open.</summary>
    public void MatchAnimationComplete()
    {
        m_isMatchAnimation = false;
        if (!m_isBoostInProgress[ConsumableLevelBoostType.FreezeTime] && m_currentState == GameState.InProgress)
        {
            Events.OnBotResume();
        }

        OpenTopsForPlayer();
    }

    /// <summary>
    /// The fairness check after a deal: the two decks' top cards must look for different symbols with the middle card,
    /// and the checked side not for the symbol it has just found; otherwise its top card goes to its bottom, up to
    /// <paramref name="recursionDepth"/> more times. Nothing happens unless the checked deck holds two cards or more and
    /// every stack it compares has a top card.
    /// </summary>
    public void ShuffleCards(bool isBot, int prevKey, int recursionDepth)
    {
        if (m_cardController is not { } cards)
        {
            return;
        }

        var side = isBot ? BOT : PLAYER;
        if (cards.GetCount(side) <= 1 || cards.GetTop(MIDDLE) is not { } m || cards.GetTop(PLAYER) is not { } a)
        {
            return;
        }

        var (sum, c) = Shared(m, a);
        var (total, d) = cards.GetTop(BOT) is { } b ? Shared(m, b) : (0, -2);
        var accepted = sum <= 1 && total <= 1 && c != d && (prevKey == -1 || (isBot ? d != prevKey : c != prevKey));
        if (accepted)
        {
            return;
        }

        var top = cards.PopTop(side)!;
        cards.AddCardsBottom([top], side, true);
        cards.RecalculateStackPosition(side);
        if (recursionDepth >= 1)
        {
            ShuffleCards(isBot, isBot ? d : c, recursionDepth - 1);
        }
    }

    public override void OnActiveWildcard()
    {
        if (m_cardController is not { } cards)
        {
            return;
        }

        var item = FirstActive(cards.GetTop(PLAYER), byBot: false) ?? FirstActive(cards.GetTop(MIDDLE), byBot: false);
        if (item is null)
        {
            return;
        }

        m_loseLevelLocked = true;
        m_isMatchAnimation = true;
        var after = AfterMatchRecalculate(false);
        m_wildcardIsActive = false;
        var from = item.Transform.Position;
        Events.PlayWildcardMatchAnimation(from, () =>
        {
            Events.OnAllItemsDeactivate();
            m_cardController?.ShiftTopTop(PLAYER, MIDDLE, MatchAnimationComplete);
            RecallHintLine();
            FlyParticle(from, after);
        });
        item.DeactivateItem();
        Events.OnBotWait();
        WildcardFound();
    }

    // The bot runs again after the freeze unless a match is flying.
    protected override bool ResumesBotAfterFreeze => !m_isMatchAnimation && m_currentState == GameState.InProgress;

    /// <summary>A continuation after a lost race hands the oldest middle cards back, alternately to each deck, and raises the aim as much.</summary>
    public override void ProlongBot()
    {
        base.ProlongBot();
        var a = TurnbackCount(m_cardController?.GetCount(MIDDLE) ?? 0);
        m_aimScoreForBot += a;
        StartRoutine(TurnbackCards(a));
        Events.SetBotUI(m_playerScore, m_botScore, m_aimScoreForBot);
    }

    /// <summary>Cards handed back to each deck for a middle pile of <paramref name="middleCount"/>: at least one card stays in the middle.</summary>
    public static int TurnbackCount(int middleCount) => Math.Clamp((middleCount - 1) / 2, 0, GlobalConst.RESTORE_LEVEL_PAIRS);

    public IEnumerator TurnbackCards(int count)
    {
        for (var i = 0; i < count && m_cardController is { } cards; i++)
        {
            foreach (var side in new[] { PLAYER, BOT })
            {
                if (cards.GetCount(MIDDLE) <= 1)
                {
                    break;
                }

                if (cards.GetBottom(MIDDLE) is { } card)
                {
                    card.SetUpItemsPosition(false);
                    foreach (var item in card.CardItems)
                    {
                        item.GameObject.SetActive(true);
                        if (item is HO_Element e)
                        {
                            e.m_isMatchItem = false;
                            e.Enabled = true;
                        }
                    }
                }

                cards.ShiftBottomBottom(MIDDLE, side, null, 0);
                yield return new WaitForSeconds(TURNBACK_WAIT);
            }
        }

        yield return new WaitForSeconds(GlobalConst.CARD_FLIP_DURATION);
        if (m_cardController is { } c)
        {
            c.RecalculateStackPosition(PLAYER);
            c.RecalculateStackPosition(MIDDLE);
            c.RecalculateStackPosition(BOT);
            foreach (var card in c.GetCardList(PLAYER).Concat(c.GetCardList(MIDDLE)))
            {
                foreach (var item in card.CardItems)
                {
                    item.IsAvailableForClick = true;
                }
            }

            OpenTopsForPlayer();
        }
    }

    public override void OnComplete()
    {
        if (!CompleteOnce())
        {
            return;
        }

        Events.OnBotStop();
        m_levelData.IsBot = m_hasBot;
        base.OnComplete();
    }

    public override void LoseLevel(bool byPairs)
    {
        Events.OnBotWait();
        m_levelData.IsBot = m_hasBot;
        base.LoseLevel(byPairs);
    }

    /// <summary>Deselecting does nothing special: this kind has no fog.</summary>
    public void OnItemDeactivate(LevelItem item)
    {
    }

    public override void UnloadData()
    {
        Events.OnBotStop();
        base.UnloadData();
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        LevelSubscriptions.Add(
            Events.SubscribeOnItemDeactivateEvent(OnItemDeactivate),
            Events.SubscribeOnConstraintCloseEvent(CheckComplete));
    }

    // The first pair of items, the middle card's first, sharing a key between the middle card and the side's top card.
    private (HO_Element Middle, HO_Element Side)? SharedSymbol(int side)
    {
        if (m_cardController is not { } cards || cards.GetTop(side) is not { } card || cards.GetTop(MIDDLE) is not { } middle)
        {
            return null;
        }

        foreach (var b in card.CardItems.OfType<HO_Element>())
        {
            foreach (var m in middle.CardItems.OfType<HO_Element>())
            {
                if (m.KeyPair == b.KeyPair)
                {
                    return (m, b);
                }
            }
        }

        return null;
    }

    private static (int Count, int Key) Shared(Card middle, Card other)
    {
        var count = 0;
        var key = -1;
        foreach (var m in middle.CardItems.OfType<HO_Element>())
        {
            foreach (var o in other.CardItems.OfType<HO_Element>())
            {
                if (m.KeyPair == o.KeyPair)
                {
                    count++;
                    key = m.KeyPair;
                }
            }
        }

        return (count, key);
    }

    private static HO_Element? FirstActive(Card? card, bool byBot) =>
        card?.CardItems.OfType<HO_Element>().FirstOrDefault(e => e.m_isActive && e.m_isActiveByBot == byBot);

    // Only the items of the player's top card and of the middle's top card are open to the player.
    private void OpenTopsForPlayer()
    {
        if (m_cardController is not { } cards)
        {
            return;
        }

        for (var s = 0; s < cards.StackCount; s++)
        {
            var list = cards.GetCardList(s);
            for (var i = 0; i < list.Count; i++)
            {
                list[i].SetCardAvailableForPlayer(i == 0 && s != BOT);
            }
        }
    }


    private Func<Transform, GameObject> ItemTemplate() => WithServices(m_levelItemObj ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));

    private Func<Transform, GameObject> CardTemplate() => m_cardPrefab ?? RegisteredTemplate(Card.TemplatePath);
}
