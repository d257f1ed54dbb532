namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation card spot played alone. A deck lies face up; its first card is dealt onto an open pile, and
/// the top cards of the deck and of the pile always share exactly one true item. The player taps it on both cards,
/// the two copies merge, a point is scored and the next card is dealt. Fake cards share nothing: the skip button of
/// the level's panel (<see cref="CardspotSkipPanel"/>) sends the top card back into the deck. The level is won when
/// every pair of the deck is found, lost when the clock runs out first; hints, the line hint, freeze, the wildcard,
/// the fog and the first-time lessons work on top of this loop.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> → <see cref="StartLevel"/>
/// (the deck is dealt; the loading screen finishes) → <see cref="OnLevelLoadingComplete"/> (the clock runs, the first
/// card is dealt) → play → <see cref="OnComplete"/> or the base's loss → <see cref="UnloadData"/>. A restart destroys
/// the items and runs <see cref="StartLevel"/> again behind the loading screen.
/// </para>
/// </summary>
public partial class LevelCardspot : LevelCardspotBase
{
    /// <summary>A skipped real card goes back at a depth of 1 up to this value less one.</summary>
    public const int FAKECARD_INDEX_SHIFT = 4;

    /// <summary>The world depth a flying element takes, in front of the card it lands on.</summary>
    public const float FLIGHT_LIFT = 40f;

    /// <summary>Where the skip side stands on the table: its lower right corner, clear of the cards.</summary>
    public static readonly Vector3 SKIP_PANEL_CORNER = new(7.2f, -3.9f, -1f);

    public CardspotSkipPanel? m_skipPanel;
    public List<HO_Element[]> m_instants = new();
    public List<HO_Element[]> m_currentObjectives = new();
    public CardspotBuilder? m_builder;
    public bool m_skipAnimationInProgress;
    public int m_skipCardShift = 1;

    /// <summary>The pairs the deck was dealt with: the goal (the model's pair count unless the pictures ran short).</summary>
    public int m_pairsToFind;

    private int m_dealtAfterMatch;

    /// <summary>The level's own services: the season (which picture sets open) and the screen the builder deals for.</summary>
    [Inject]
    public void ConstructCardspot(SessionDataContainer? sessionData = null, IAreaScreen? screen = null) => Services.Take(sessionData, screen);

    /// <summary>The deck's top card is a fake card.</summary>
    public bool FakeCardOnTop => m_cardController?.GetTop(0) is { IsFakeCard: true };

    // The cards and their items draw above the default order: the fog and the glows take the same order, so depth
    // puts the fog in front of the cards and behind the raised selection.
    protected override int? FogSortingOrder => Card.SORTING_ORDER;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        TakeCardPictures(levelModel);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        m_skipPanel ??= CardspotSkipPanel.Build(Transform, Events, SKIP_PANEL_CORNER);
        StartLevel();
        m_magickParticleInstant ??= CardspotPieces.BuildParticle(Transform);
        m_magickParticleInstant.SetActive(false);
    }

    public override void StartLevel()
    {
        base.StartLevel();
        var model = Model;
        m_levelComplete = false;
        m_skipAnimationInProgress = false;
        m_dealtAfterMatch = 0;
        m_toolParent ??= Transform;
        m_cardController ??= CardspotPieces.BuildCards(Transform, 2);
        m_builder = new CardspotBuilder(Services.BuilderScreen(GameObject), random: Random);
        m_wildCardList = new List<HO_Element>();
        m_currentObjectives = new List<HO_Element[]>();
        if (model.Kind.CarriesHalves)
        {
            BuildHalvesItems();
        }
        else if (model.IsColor)
        {
            BuildColorItems();
        }
        else
        {
            BuildSimpleItems();
        }

        BuildLevelComplete();
        Events.OnChangePairInIngamePanel(0);
        InitTimers();
        m_comboScoreFactor = 1;
        ShrinkFogLight();

        m_skipPanel?.Show(m_builder.Plan.Fakes > 0 || model.FakeCount > 0);
    }

    public void BuildSimpleItems() => Deal(b => b.BuildSimpleItems(Model, m_toolList, ItemTemplate(), m_toolParent!, out m_instants, m_cardController!, CardTemplate()));

    public void BuildHalvesItems() => Deal(b => b.BuildHalvesItems(Model, m_toolHalvesList, ItemTemplate(), m_toolParent!, out m_instants, m_cardController!, CardTemplate()));

    public void BuildColorItems() => Deal(b => b.BuildColorItems(Model, m_toolColorList, ItemTemplate(), m_toolParent!, out m_instants, m_cardController!, CardTemplate()));

    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        DrawSkipShift();
        PrepareTutorial();
    }

    public override void OnLevelLoadingComplete()
    {
        TurnFogOn();

        m_timer?.Resume();
        if (m_cardController is { } cards && cards.GetCount(0) > 0)
        {
            cards.ShiftTopTop(0, 1, TutorialStep);
        }

        ShowHintHelp(Model.Type);
        base.OnLevelLoadingComplete();
    }

    public override void OnItemActive(LevelItem obj)
    {
        base.OnItemActive(obj);
        if (!m_isTimeOver && obj is HO_Element item && m_currentState == GameState.InProgress)
        {
            if (m_wildcardIsActive && !item.m_isActiveByBot)
            {
                OnActiveWildcard();
            }
            else
            {
                var index = m_currentObjectives.FindIndex(p => p[0].KeyPair == item.KeyPair && item.KeyPair >= 0);
                if (index >= 0 && AllIsActive(m_currentObjectives[index], item.m_isActiveByBot))
                {
                    MatchPair(index, item.m_isActiveByBot);
                    return;
                }
            }

            if (item.m_isActive)
            {
                FogItemSelected(item);
            }
        }

        CountClick(obj);
    }

    /// <summary>A deselected element falls back through the fog and loses its glow.</summary>
    public void OnItemDeactivate(LevelItem item)
    {
        if (!m_isTimeOver && item is HO_Element element)
        {
            FogItemDeselected(element);
        }
    }

    public bool AllIsActive(HO_Element[] pair, bool activeByBot) => pair.All(e => e.m_isActive && e.m_isActiveByBot == activeByBot);

    public bool AllIsAvailableForPlayer(HO_Element[] pair) =>
        pair.All(e => !e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.Enabled && !e.m_isActiveByBot && e.m_isAvailableForPlayer);

    /// <summary>The deck's top card holds element 1 and the open pile's top card element 0.</summary>
    public bool PairOnTop(HO_Element[] pair) =>
        m_cardController is { } cards
        && cards.GetTop(0) is { } deck && deck.CardItems.Contains(pair[1])
        && cards.GetTop(1) is { } pile && pile.CardItems.Contains(pair[0]);

    /// <summary>The pair leaves play now; the returned action counts, scores and checks it when its flight is over.</summary>
    public Action AfterMatchRecalculate(int index, bool isBot)
    {
        Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_CARDSPOT, 0);
        Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE, 0);
        DrawSkipShift();
        m_currentObjectives.RemoveAt(index);
        return () =>
        {
            HitcountIncreace();
            CalculateScore(isBot);
            CheckComplete();
            m_magickParticleInstant?.SetActive(false);
        };
    }

    public void HitcountIncreace() => m_hitCount++;

    public override void CalculateScore(bool isBot)
    {
        base.CalculateScore(isBot);
        if (!isBot)
        {
            m_playerScore++;
        }

        GrowFogLight();
    }

    /// <summary>The goal is the pairs the deck was dealt with (or the model's count).</summary>
    protected override bool AllFound => m_hitCount >= m_pairsToFind || base.AllFound;

    public override void OnComplete()
    {
        if (!CompleteOnce())
        {
            return;
        }

        TurnFogOff();

        if (m_cardController is not { } cards || cards.GetCount(0) == 0)
        {
            base.OnComplete();
            return;
        }

        // The last real card is dealt onto the pile, turning over; the fake cards left in the deck hide.
        cards.SetStackFaceUp(1, false);
        cards.ShiftTopTop(0, 1, base.OnComplete);
        foreach (var card in cards.GetCardList(0))
        {
            card.GameObject.SetActive(false);
        }
    }

    public override void OnActiveWildcard()
    {
        if (m_cardController is not { } cards)
        {
            return;
        }

        var item = FirstActive(cards.GetTop(0)) ?? FirstActive(cards.GetTop(1));
        if (item is null)
        {
            return;
        }

        m_loseLevelLocked = true;
        m_wildcardIsActive = false;
        Action after = () =>
        {
            HitcountIncreace();
            CalculateScore(false);
            CheckComplete();
            m_magickParticleInstant?.SetActive(false);
        };
        var from = item.Transform.Position;
        Events.PlayWildcardMatchAnimation(from, () =>
        {
            DealAfterMatch();
            FlyParticle(from, after);
        });
        item.DeactivateItem();
        Events.DestroyHintLine();
        WildcardFound();
    }

    /// <summary>The skip button: the top card goes back into the deck (a fake card under it).</summary>
    public void OnSkipCardButtonClick()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        SkipCard();
        if (m_lineHintQuenue != -1)
        {
            Events.ShowNextHintLine(false);
        }
    }

    public void SkipCard()
    {
        // Nothing to skip once the deck is empty (completion dealt the last card), nor while a skipped card moves.
        if (m_skipAnimationInProgress || m_cardController is not { } cards || cards.GetCount(0) == 0)
        {
            return;
        }

        Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE, 0);
        m_skipAnimationInProgress = true;
        Events.OnAllItemsDeactivate();
        if (FakeCardOnTop)
        {
            cards.ShiftTopBottom(0, 0, () => m_skipAnimationInProgress = false, -1);
        }
        else
        {
            // A deck with fewer cards below than the drawn depth takes the card at its bottom.
            var depth = Math.Min(m_skipCardShift, cards.GetCount(0) - 1);
            cards.ShiftTopIndex(0, 0, depth, null, () => m_skipAnimationInProgress = false);
        }
    }

    protected override List<Transform> OnHint()
    {
        foreach (var pair in m_currentObjectives)
        {
            if (AllIsAvailableForPlayer(pair) && PairOnTop(pair))
            {
                return [pair[0].Transform, pair[1].Transform];
            }
        }

        return new List<Transform>();
    }

    public override bool ShowHintCircle()
    {
        var targets = OnHint();
        if (!FakeCardOnTop && targets.Count > 0)
        {
            ShowHintCircle(targets);
            return true;
        }

        ShowSkipButtonHintCircle();
        return false;
    }

    public override bool ShowHintLine(bool debitTry)
    {
        if (debitTry)
        {
            m_lineHintQuenue--;
        }

        if (m_lineHintQuenue < 0)
        {
            m_isBoostInProgress[ConsumableLevelBoostType.LineHint] = true;
            Events.RunBoostAnimation(ConsumableLevelBoostType.LineHint, false, null!);
            m_lineHintQuenue = 3;
            DrawLineOrCircleSkip();
            return true;
        }

        if (m_lineHintQuenue == 0)
        {
            m_lineHintQuenue = -1;
            m_isBoostInProgress[ConsumableLevelBoostType.LineHint] = false;
            Events.OnLinehintComplete();
            return false;
        }

        DrawLineOrCircleSkip();
        return false;
    }

    /// <summary>A ring on the skip button for 4 s, while pairs remain: the way on is to skip.</summary>
    public void ShowSkipButtonHintCircle()
    {
        if (m_currentObjectives.Count == 0)
        {
            return;
        }

        m_isBoostInProgress[ConsumableLevelBoostType.Hint] = true;
        Audio?.PlaySound("hint work");
        var at = m_skipPanel?.SkipButtonPosition ?? Vector3.Zero;
        HighliteByHintCircle(new Vector2(at.X, at.Y));
    }


    protected override void InitEvents()
    {
        base.InitEvents();
        LevelSubscriptions.Add(
            Events.SubscribeOnItemDeactivateEvent(OnItemDeactivate),
            Events.SubscribeOnConstraintCloseEvent(CheckComplete),
            Events.SubscribeOnSkipCardButtonClickEvent(OnSkipCardButtonClick),
            Events.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects));
    }

    private static HO_Element? FirstActive(Card? card) =>
        card?.CardItems.OfType<HO_Element>().FirstOrDefault(e => e.m_isActive);

    private void Deal(Action<CardspotBuilder> build)
    {
        m_currentObjectives = new List<HO_Element[]>();
        build(m_builder!);
        m_currentObjectives.AddRange(m_instants);
        foreach (var element in m_currentObjectives.SelectMany(p => p))
        {
            element.m_isBlocked = false;
        }

        m_instants.Clear();
        m_pairsToFind = m_currentObjectives.Count;
    }

    private void DrawSkipShift() => m_skipCardShift = Random.Range(1, FAKECARD_INDEX_SHIFT);

    private void MatchPair(int index, bool isBot)
    {
        var pair = m_currentObjectives[index];
        m_loseLevelLocked = true;
        var after = AfterMatchRecalculate(index, isBot);
        var first = pair[0];
        var second = pair[1];
        var target = second.Transform.Position;
        first.Transform.SetParent(m_toolParent ?? Transform, true);
        var at = first.Transform.Position;
        first.Transform.Position = at with { Z = target.Z - FLIGHT_LIFT };
        var end = target with { Z = target.Z - FLIGHT_LIFT };
        var angle = second.Transform.EulerAngles;
        angle = new Vector3(Positive(angle.X), Positive(angle.Y), Positive(angle.Z));
        first.MatchCardItem(end, null, angle, () => FlightOver(end, after));
        second.DeactivateItem();
        Events.OnItemMatch(second.Transform.GetHashCode());
        Events.DestroyHintLine();
        Audio?.PlaySound("ho/pair_find_1");
    }

    private static float Positive(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private void FlightOver(Vector3 end, Action after)
    {
        DealAfterMatch();
        FlyParticle(end, after);
    }

    // After a found pair the next card is dealt while more than one pair is left to find; completion deals the last.
    // The count is taken from the pairs dealt for so far, not from the found ones (a second match inside the first
    // one's particle flight would read an old count and deal one card too many).
    private void DealAfterMatch()
    {
        if (m_dealtAfterMatch >= m_pairsToFind - 1 || m_cardController is not { } cards || cards.GetCount(0) == 0)
        {
            return;
        }

        m_dealtAfterMatch++;
        cards.ShiftTopTop(0, 1, RecallHintLine);
    }


    private void DrawLineOrCircleSkip()
    {
        var targets = OnHint();
        if (targets.Count >= 2 && !FakeCardOnTop)
        {
            HighliteByHintLine(targets);
        }
        else
        {
            ShowSkipButtonHintCircle();
        }
    }

    private Func<Transform, GameObject> ItemTemplate() => WithServices(m_levelItemObj ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));

    private Func<Transform, GameObject> CardTemplate() => m_cardPrefab ?? RegisteredTemplate(Card.TemplatePath);
}
