namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The sorting level (<c>pairs</c>, <c>tripples</c>, <c>tripplespairs</c> with a box list): groups of identical items lie on the
/// field, each group belonging to one of up to four boxes whose controls stand along the bottom of the level panel
/// (the HUD side <c>SortingBoxesPanelController</c>, which raises <c>OnBoxClickEvent</c> with the box's index). The
/// player selects every item of a group, then taps its box: the right box takes the group, a wrong one deselects
/// everything. A wild card completes a group from one selected item. The level model may add a computer opponent
/// that selects groups and sorts them into their boxes itself, fog, wandering items, a heap, crystals, bombs and
/// leaves.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> →
/// <see cref=<c>StartLevel</c>/> (a new <see cref=<c>SortingBuilder</c>/>; the loading screen finishes) →
/// <see cref=<c>OnLevelLoadingComplete</c>/> (fog; the bot's preview or the clock; booster wild cards) → play → win or
/// loss → <see cref=<c>UnloadData</c>/>. A restart destroys every item and builds again behind the loading screen.
/// </para>
/// <para>
/// A group that is sorted flies off while the clock's time-out waits (the lose lock): whether the level is won or
/// lost is decided by the check after the flight, whichever path (a box, a wild card, the bot) sorted it.
/// </para>
/// </summary>
public sealed class LevelSorting : LevelHOBase
{
    public const string TemplatePath = LegacyLevelTemplates.Folder + "LevelSorting";

    public const float RANDOM_MOVE_PAUSE = 1f;
    public const float RANDOM_MOVE_DURATION = 1f;
    public const float WILDCARD_FLIGHT = 1f;
    public const float COUNTER_FLIGHT = 0.6f;
    public const int WILDCARDS_FOR_COUNTER = 4;

    /// <summary>Where the lesson's top box ends, as a share of the screen's height from its bottom (the tutorial panel's top box).</summary>
    public const float LESSON_BOX_LOWER_EDGE = 0.62f;

    /// <summary>How far the first lesson's pictures keep from its box and from the field's bottom edge: about half a picture.</summary>
    public const float LESSON_ITEM_MARGIN = 0.8f;

    /// <summary>How far apart, across the field, the first lesson lays a group's two pictures.</summary>
    public const float LESSON_SPREAD = 6f;

    /// <summary>How long the bot holds a whole group before it drops it into its box.</summary>
    public const float BOT_SORT_DELAY = 0.4f;

    private static readonly BaseTransformAnimation s_animation = new();

    public Transform? m_toolParent;
    public List<SortingListElement> m_sortingSpritesList = new();
    public Sprite? m_wildCardSprite;
    public Func<Transform, GameObject>? m_commonTemplate;
    public Func<Transform, GameObject>? m_leavesTemplate;
    public List<HO_Element[]> m_currentObjectives = new();
    public List<HO_Element> m_wildCardList = new();
    public SortingBuilder? m_builder;
    public int m_wildcardFactor = 1;
    public bool m_wildCardEnabled = true;

    /// <summary>The groups this play was built with: the goal without a bot (fewer than the model's when the data ran short).</summary>
    public int m_goal;

    private GameObject? m_counterParticle;

    /// <summary>The box kind of each entry of the level's box list, by index.</summary>
    public IReadOnlyList<BoxType> BoxKinds => Model.Boxes.Select(b => b.Type).ToList();

    public static GameObject BuildTemplate() => new GameObject(nameof(LevelSorting)).AddComponent<LevelSorting>().GameObject;

    /// <summary>The aim against the bot: a majority of the groups, never less than one.</summary>
    public static int AimFor(LevelModel model) => Math.Max(1, (model.PairCount - 1) / 2);

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        m_hasBot = levelModel.BotSpeed > 0f;
        LegacyItemTemplates.Register();
        if (m_sortingSpritesList.Count == 0)
        {
            m_sortingSpritesList = Enum.GetValues<BoxType>().Where(b => b != BoxType.none)
                .Select(k => new SortingListElement { Type = k, Sprites = SortingPictures.SpritesOf(k.ToString()) }).ToList();
        }

        TakeHeapPieces();
        m_wildCardSprite ??= SortingPictures.Piece(SortingPictures.WildCard);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        if (m_hasBot)
        {
            Events.OnSetBotAvatar(levelModel.BotFighter);
        }

        if (levelModel.WildCardEnabled)
        {
            m_counterParticle = LevelFog.BuildShine(Transform);
            m_counterParticle.SetActive(false);
        }

        StartLevel();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        var model = Model;
        m_wildCardEnabled = model.WildCardEnabled;
        m_toolParent ??= Transform;
        m_builder = new SortingBuilder(BuilderScreen());
        m_wildCardList = new List<HO_Element>();
        m_leavesList = new List<LeavesHO>();
        m_leavesGrid = new List<CellLeaves>();
        Func<Transform, GameObject> Given(Func<Transform, GameObject>? template, string path) => WithServices(template ?? RegisteredTemplate(path));
        var inputs = new BuilderInputs(
            model,
            Given(m_levelItemObj, LegacyItemTemplates.ElementPath),
            m_toolParent,
            GetCristalSprite,
            Given(m_commonTemplate, LegacyItemTemplates.ElementPath),
            Given(m_leavesTemplate, LegacyItemTemplates.LeafPath),
            m_dinamitSprite,
            m_leavesList,
            m_leavesGrid,
            m_areas);
        m_builder.BuildItems(inputs, m_sortingSpritesList, out var groups, out _);
        m_currentObjectives = groups;
        m_goal = groups.Count;
        BuildLevelComplete();
        Events.OnChangePairInIngamePanel(0);
        InitTimers();
        RestartRandomMove();
        m_comboScoreFactor = 1;
        m_wildcardFactor = 0;
        ShrinkFogLight();

        if (m_hasBot)
        {
            m_wildCardEnabled = false;
            Events.OnBotStop();
            m_playerScore = 0;
            m_botScore = 0;
            m_aimScoreForBot = AimFor(model);
            Events.SetBotUI(0, 0, m_aimScoreForBot);
        }
    }

    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        if (Model.IsHeap && StoredState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_HEAP, 0) == 0)
        {
            Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_HEAP, 0);
        }

        if (IsFirstLesson && m_builder is { } builder)
        {
            LayOutFirstLesson(builder);
        }
    }

    /// <summary>
    /// The first-level lesson's layout: its first two groups lie in the open middle of the field, below the lesson's
    /// top box (<see cref="LESSON_BOX_LOWER_EDGE"/>) and above the box controls (the bottom of the field
    /// the builder laid out), each group's two items on different rows and sides, so the lesson's box covers neither
    /// the pictures it talks about nor the boxes they go to. The places follow the field, not fixed screen points.
    /// </summary>
    public void LayOutFirstLesson(SortingBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (m_currentObjectives.Count < 2)
        {
            return;
        }

        foreach (var (element, place) in m_currentObjectives.Take(2).SelectMany(g => g.Take(2)).Zip(LessonPlaces(builder)))
        {
            element.Transform.LocalPosition = new Vector3(place, element.Transform.LocalPosition.Z);
        }
    }

    /// <summary>Where the first-level lesson lays its first two groups: first group's two items, then the second's.</summary>
    public static IReadOnlyList<Vector2> LessonPlaces(SortingBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var boxEdge = -AreaRect.SCREEN_HALF_HEIGHT + (LESSON_BOX_LOWER_EDGE * 2f * AreaRect.SCREEN_HALF_HEIGHT);
        var top = MathF.Min(builder.m_Ymax, boxEdge - LESSON_ITEM_MARGIN);
        var bottom = MathF.Min(builder.m_Ymin + LESSON_ITEM_MARGIN, top);
        var high = bottom + ((top - bottom) * 0.8f);
        var low = bottom + ((top - bottom) * 0.2f);
        return [new(-LESSON_SPREAD / 2f, high), new(LESSON_SPREAD, low), new(LESSON_SPREAD / 2f, high), new(-LESSON_SPREAD, low)];
    }

    public override void OnLevelLoadingComplete()
    {
        TurnFogOn();

        if (m_hasBot)
        {
            Events.ShowBotBattlePreviewWindow(Model.BotFighter, StartBot);
        }
        else
        {
            m_timer?.Resume();
            ShowHintHelp();
        }

        if (m_nonConsumableLevelBoosts.Contains(NonConsumableLevelBoostType.TrippleWildcard))
        {
            for (var i = 0; i < GlobalConst.WILDCARDBOOST_COUNT; i++)
            {
                CreateWildCard();
            }
        }
    }

    /// <summary>The preview's end: the bot's pace from the level (or the player's difficulty in the default mode), then the bot and the clock run.</summary>
    public void StartBot()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        RunBot(OnHintForBot);
        m_timer?.Resume();
        ShowHintHelp();
    }

    /// <summary>The bot's next targets: the first group it can take whole, marked as its targets; none when none can be.</summary>
    public List<HO_Element>? OnHintForBot()
    {
        var group = m_currentObjectives.FirstOrDefault(g => g.All(e => Live(e) && !e.m_isActive && e.m_isAvailableForBot && !e.m_isMatchItem));
        if (group is null)
        {
            return new List<HO_Element>();
        }

        foreach (var element in group)
        {
            element.m_isTargetedByBot = true;
        }

        return new List<HO_Element>(group);
    }

    public override void OnItemActive(LevelItem obj)
    {
        base.OnItemActive(obj);
        if (!m_isTimeOver && obj is HO_Element element && m_currentState == GameState.InProgress)
        {
            if (element.m_isActiveByBot)
            {
                BotSelected(element);
                return;
            }

            if (m_wildCardList.FirstOrDefault(w => w.m_isActive && !w.m_isMatchItem) is { } wild
                && m_currentObjectives.FirstOrDefault(g => g.Any(e => e.m_isActive && !e.m_isActiveByBot)) is { } group)
            {
                SortWithWildCard(wild, group);
                return;
            }

            FogItemSelected(element);
        }

        CountClick(obj);
    }

    /// <summary>A box was tapped (its index in the level's box list); a negative index is an item's release and does nothing.</summary>
    public void BoxClick(int boxIndex)
    {
        if (boxIndex < 0 || m_isTimeOver || m_currentState != GameState.InProgress)
        {
            return;
        }

        TrySortPair(boxIndex);
    }

    /// <summary>The player's whole selected group goes into the box when the box is its kind's; a wrong box deselects everything.</summary>
    public void TrySortPair(int boxIndex)
    {
        var group = m_currentObjectives.FirstOrDefault(g => g.All(e => e.m_isActive && !e.m_isActiveByBot));
        if (group is null || boxIndex >= Model.Boxes.Count)
        {
            return;
        }

        if (group[0].m_boxType != Model.Boxes[boxIndex].Type)
        {
            Events.OnAllItemsDeactivate();
            return;
        }

        Sort(group, isBot: false);
    }

    public override void CalculateScore(bool isBot)
    {
        base.CalculateScore(isBot);
        if (Tutorial is { IsActive: true } tutorial)
        {
            var first = IsFirstLesson;
            var step = tutorial.CurrentTutorialStepIndex;
            Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_HEAP, 0);
            if (first)
            {
                Events.TutorialTriggered(step < 4 ? TutorialTriggerType.NextStep : TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 0);
            }
        }

        GrowFogLight();

        if (m_wildCardEnabled && !isBot && m_comboScoreFactor >= 3)
        {
            IncreaceWildcardCounter(m_wildcardFactor >= WILDCARDS_FOR_COUNTER ? () => CreateWildCard() : null);
        }

        CountRaceScore(isBot);
    }

    /// <summary>
    /// After each sorted group: without a bot every group built sorted wins and a clock at 0 loses; against the bot
    /// the player's aim wins and the bot's loses. Always releases the lose lock.
    /// </summary>
    public override void CheckComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            m_loseLevelLocked = false;
            return;
        }

        if (m_hasBot)
        {
            if (m_playerScore >= m_aimScoreForBot)
            {
                OnComplete();
            }
            else if (m_botScore >= m_aimScoreForBot)
            {
                m_currentState = GameState.Lose;
                m_timer?.Pause();
                LoseLevel(true);
            }
            else if (m_timer is { CurrentTime: <= 0f } && ProfilesContainer.CurrentProfile.Mode != 0)
            {
                TimeUp();
            }
        }
        else if (m_hitCount >= m_goal)
        {
            OnComplete();
        }
        else if (m_timer is { CurrentTime: <= 0f } && ProfilesContainer.CurrentProfile.Mode != 0)
        {
            TimeUp();
        }

        m_loseLevelLocked = false;
    }

    public override void OnComplete()
    {
        m_currentState = GameState.Win;
        DisableDark();
        EndRaceAtWin();
        base.OnComplete();
    }

    public override void OnRestart() => RestartBehindLoadingScreen();

    protected override bool UnloadsItems => true;


    public override Vector2 GetAreaSafePosition(LevelItem element) => m_builder?.GetCheckedPosition(element) ?? Vector2.Zero;

    public override LevelExitDataContainer? GetLevelExitData() =>
        m_currentLevelModel is { } model ? (m_hasBot ? LevelExitDataLegacy.Of(model, m_playerScore, m_aimScoreForBot) : LevelExitDataLegacy.Of(model, m_hitCount)) : null;

    /// <summary>A wild card flies in from the wild-card icon to a free place of the field.</summary>
    public HO_Element? CreateWildCard()
    {
        if (m_builder is null)
        {
            return null;
        }

        m_wildcardFactor = 0;
        var wild = m_builder.CreateItem(m_wildCardSprite, ElementType.WildCard, Vector3.One * 0.1f, 0f, false, false, BoxType.none);
        wild.m_keyInPair = 0;
        wild.GameObject.Name = "WildCard";
        wild.SetLayerIndex(110);
        var icon = Events.GetWildcardIconPosition();
        var target = m_builder.GetRandomPosition(-30f);
        wild.Transform.Position = icon with { Z = -30f };
        var start = wild.Transform.LocalPosition;
        wild.StartRoutine(s_animation.SinusScale(wild.Transform, Vector3.One * 0.1f, Vector3.One, WILDCARD_FLIGHT, null));
        wild.StartRoutine(s_animation.ExponentBezierMove(wild.Transform, start, new Vector3(0f, 5f, -30f), target, WILDCARD_FLIGHT, () => wild.SetLayerIndex(0)));
        m_wildCardList.Add(wild);
        return wild;
    }

    /// <summary>The hint's targets: the group nearest the viewer the player can take whole; in a heap its first two items, pulled out to the edges.</summary>
    protected override List<Transform> OnHint()
    {
        HO_Element[]? best = null;
        foreach (var group in m_currentObjectives)
        {
            if (group.All(e => Live(e) && !e.m_isActiveByBot && e.m_isAvailableForPlayer)
                && (best is null || group[0].Transform.Position.Z < best[0].Transform.Position.Z))
            {
                best = group;
            }
        }

        if (best is null)
        {
            return new List<Transform>();
        }

        if (!Model.IsHeap)
        {
            return best.Select(e => e.Transform).ToList();
        }

        best[0].SinusMoveTo(new Vector3(MinPoint.X + 1f, 0f, -100f), 0.3f, null);
        best[1].SinusMoveTo(new Vector3(MaxPoint.X - 1f, 0f, -100f), 0.3f, null);
        return [best[0].Transform, best[1].Transform];
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        SubscribeHeapEvents(RestartRandomMove);
        LevelSubscriptions.Add(
            Events.SubscribeOnItemDeactivateEvent(OnItemDeactivate),
            Events.SubscribeOnBoxClickEvent(BoxClick));
    }

    private bool IsFirstLesson => Tutorial is { IsActive: true, CurrentTutorialName: GlobalConst.TUTORIAL_KEY_FIRSTLEVEL };

    private static bool Live(HO_Element e) => !e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.Enabled;

    private void OnItemDeactivate(LevelItem item)
    {
        if (!m_isTimeOver && item is HO_Element element)
        {
            FogItemDeselected(element);
        }
    }

    // The bot has the whole group in hand: a moment later it drops it into its box, unless the group was taken from it.
    private void BotSelected(HO_Element element)
    {
        var group = m_currentObjectives.FirstOrDefault(g => g.Contains(element));
        if (group is null || !group.All(e => e.m_isActive && e.m_isActiveByBot))
        {
            return;
        }

        m_loseLevelLocked = true;
        StartRoutine(BotSorts(group));
    }

    private IEnumerator BotSorts(HO_Element[] group)
    {
        yield return new WaitForSeconds(BOT_SORT_DELAY);
        if (m_currentState == GameState.InProgress && m_currentObjectives.Contains(group) && group.All(e => e.m_isActive && e.m_isActiveByBot))
        {
            Sort(group, isBot: true);
        }
        else
        {
            m_loseLevelLocked = false;
        }
    }

    // The group goes into its box: out of play now, counted, scored and checked when its first item lands.
    private void Sort(HO_Element[] group, bool isBot)
    {
        m_loseLevelLocked = true;
        m_currentObjectives.Remove(group);
        for (var i = 0; i < group.Length; i++)
        {
            FogItemDeselected(group[i]);
            group[i].MatchItem(Vector3.Zero, Vector2.Zero, i == 0 ? () => GroupSorted(isBot) : null, true);
        }

        Audio?.PlaySound("ho/pair_find_1");
    }

    private void SortWithWildCard(HO_Element wild, HO_Element[] group)
    {
        m_loseLevelLocked = true;
        m_currentObjectives.Remove(group);
        m_wildCardList.Remove(wild);
        wild.MatchItem(Vector3.Zero, Vector2.Zero, () => GroupSorted(false), true);
        foreach (var element in group)
        {
            FogItemDeselected(element);
            element.MatchItem(Vector3.Zero, Vector2.Zero, null, true);
        }

        Audio?.PlaySound("ho/pair_find_1");
    }

    private void GroupSorted(bool isBot)
    {
        m_hitCount++;
        CalculateScore(isBot);
        CheckComplete();
    }

    private void IncreaceWildcardCounter(Action? onFinish)
    {
        m_wildcardFactor++;
        if (m_counterParticle is not { } particle)
        {
            onFinish?.Invoke();
            return;
        }

        particle.SetActive(true);
        var to = Events.GetWildcardIconPosition();
        particle.Transform.Position = new Vector3(0f, 0f, -40f);
        StartRoutine(s_animation.LinearMove(particle.Transform, particle.Transform.LocalPosition, new Vector3(to.X, to.Y, -40f), COUNTER_FLIGHT, () =>
        {
            particle.SetActive(false);
            onFinish?.Invoke();
        }));
    }

    private void ShowHintHelp()
    {
        var key = GlobalConst.FIRST_LEVEL_ENTER + Model.Type;
        if (!StoredState.HasKey(key))
        {
            StoredState.SetState(key, 1);
            ShowHintCircleWithoutAnim();
        }
    }

    // Items that wander: every second one item of a group glides for a second to a free place, unless it is selected.
    private void RestartRandomMove()
    {
        if (WanderingTimer() is { } timer && m_currentObjectives.Count > 0)
        {
            timer.Initialize(RANDOM_MOVE_PAUSE, RandomMoveTick);
        }
    }

    private void RandomMoveTick()
    {
        if (m_currentObjectives.Count == 0 || m_builder is null)
        {
            return;
        }

        var group = m_currentObjectives[RandomSource.Global.Range(0, m_currentObjectives.Count)];
        var element = group[RandomSource.Global.Range(0, group.Length)];
        if (element.m_isActive || !Live(element) || element.m_isMatchItem)
        {
            m_timeRundomMove?.Initialize(RANDOM_MOVE_PAUSE, RandomMoveTick);
            return;
        }

        element.SinusMoveTo(m_builder.GetRandomPosition(element.Transform.LocalPosition.Z), RANDOM_MOVE_DURATION, null);

        // The next countdown starts when this move would end, whether or not the move gets there.
        m_timeRundomMove?.Initialize(RANDOM_MOVE_DURATION + RANDOM_MOVE_PAUSE, RandomMoveTick);
    }
}
