namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The stack level ("stack", "stackTripples", "stackTripplespairs", "stackHalves"): five stacks of items stand on
/// conveyor belts, and each group's items lie on different stacks among fakes. The player taps items; when every
/// item of a group is selected the group flies off, the items above each of its items slide down one place and that
/// stack's belt runs. All groups found wins; the clock (<see cref="LevelHOBase"/>) running out loses. With fog the
/// field is dark but for a light on the pointer that grows with each found group.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> →
/// <see cref="StartLevel"/> (a new <see cref="StackBuilder"/>; the loading screen finishes) →
/// <see cref="OnLevelLoadingComplete"/> (fog, the clock runs, the first-entry hint) → play → win or loss →
/// <see cref="UnloadData"/>. A restart destroys the items and builds again behind the loading screen.
/// </para>
/// </summary>
public sealed class LevelStack : LevelHOBase
{
    public const string TemplatePath = LegacyLevelTemplates.Folder + "LevelStack";

    /// <summary>How long the items above a found item take to slide down one place, and the belt to run.</summary>
    public const float SHIFT_DURATION = 0.3f;

    /// <summary>
    /// The belts' top edge, where their hoods sit: just above the top place's item, so the hoods stand below the
    /// in-game panel's plates and not under them.
    /// </summary>
    public const float BeltTop = StackBuilder.VISIBLE_TOP + 0.61f;

    public List<SpriteAtlas> m_toolsAtlas = new();
    public List<SpriteAtlas> m_halvesAtlas = new();
    public List<SpriteAtlas> m_colorAtlas = new();
    public Transform? m_toolParent;
    public List<Sprite> m_toolArr = new();
    public List<Sprite> m_toolHalvesList = new();
    public List<Sprite> m_toolColorList = new();
    public List<HO_Element[]> m_currentObjectives = new();
    public List<HO_Element>[] m_stacks = [];
    public StackBuilder? m_builder;
    public ConveyorBeltAnimator? m_beltAnimator;

    /// <summary>The groups this play was built with: the goal (fewer than the model's when pictures ran short).</summary>
    public int m_goal;


    public static GameObject BuildTemplate() => new GameObject(nameof(LevelStack)).AddComponent<LevelStack>().GameObject;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        TakePictures(levelModel);
        m_beltAnimator ??= ConveyorBeltAnimator.Build(Transform, StackDeal.StackCount, StackBuilder.FieldCorner.X, StackBuilder.STACK_INTERVAL, BeltTop);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        StartLevel();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        var model = Model;
        m_toolParent ??= Transform;
        m_builder = new StackBuilder(BuilderScreen());
        var items = WithServices(m_levelItemObj ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        List<HO_Element[]> groups;
        if (model.Kind.CarriesHalves)
        {
            m_builder.BuildHalvesItems(model, m_toolHalvesList, items, m_toolParent, out groups, out m_stacks);
        }
        else if (model.IsColor)
        {
            m_builder.BuildColorItems(model, m_toolColorList, items, m_toolParent, out groups, out m_stacks);
        }
        else
        {
            m_builder.BuildSimpleItems(model, m_toolArr, items, m_toolParent, out groups, out m_stacks);
        }

        m_currentObjectives = groups;
        m_goal = groups.Count;
        BuildLevelComplete();
        Events.OnChangePairInIngamePanel(0);
        InitTimers();
        m_comboScoreFactor = 1;
        ShrinkFogLight();
    }

    public override void OnLevelLoadingComplete()
    {
        TurnFogOn();

        m_timer?.Resume();
        ShowHintHelp();
    }

    public override void OnItemActive(LevelItem obj)
    {
        base.OnItemActive(obj);
        if (!m_isTimeOver && obj is HO_Element element && m_currentState == GameState.InProgress)
        {
            var group = m_currentObjectives.FirstOrDefault(g => g[0].m_keyInPair == element.m_keyInPair);
            if (group is not null && group.All(e => e.m_isActive && e.m_isActiveByBot == element.m_isActiveByBot))
            {
                TakeGroup(group);
                return;
            }

            FogItemSelected(element);
        }

        CountClick(obj);
    }

    public override void CalculateScore(bool isBot)
    {
        base.CalculateScore(isBot);
        GrowFogLight();
    }

    /// <summary>Every group built is found.</summary>
    protected override bool AllFound => m_hitCount >= m_goal;

    /// <summary>All groups built found wins; otherwise a clock at 0 loses. Always clears the lose lock.</summary>
    public override void CheckComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            m_loseLevelLocked = false;
            return;
        }

        WinOrTimeUp(AllFound);
    }

    public override void OnComplete()
    {
        m_currentState = GameState.Win;
        DisableDark();
        base.OnComplete();
    }

    public override void OnRestart() => RestartBehindLoadingScreen();

    protected override bool UnloadsItems => true;

    /// <summary>What the leave-level warning shows: the groups found and to find.</summary>
    public override LevelExitDataContainer? GetLevelExitData() =>
        m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_hitCount) : null;

    /// <summary>The stack that holds the item and its place there; (−1, −1) for none.</summary>
    public (int Stack, int Place) PlaceOf(HO_Element element)
    {
        for (var j = 0; j < m_stacks.Length; j++)
        {
            var n = m_stacks[j].IndexOf(element);
            if (n >= 0)
            {
                return (j, n);
            }
        }

        return (-1, -1);
    }

    /// <summary>Takes the item out of its stack: the items above slide down one place and the belt runs.</summary>
    public void ShiftStack(HO_Element element)
    {
        var (j, n) = PlaceOf(element);
        if (j < 0)
        {
            return;
        }

        var stack = m_stacks[j];
        stack.RemoveAt(n);
        for (var i = n; i < stack.Count; i++)
        {
            var item = stack[i];
            var to = new Vector3(StackBuilder.PlaceOf(j, i), item.Transform.LocalPosition.Z);
            item.StopMove(null);
            if (i >= StackDeal.VisiblePlaces)
            {
                // Out of sight the item only changes place: it slides into view when its turn comes.
                item.Transform.LocalPosition = to;
                continue;
            }

            if (!item.GameObject.ActiveSelf)
            {
                // An item coming into view slides out of its belt's hood, not down from behind the panel above.
                item.Transform.LocalPosition = new Vector3(to.X, BeltTop + (ConveyorBeltAnimator.HOOD_HEIGHT / 2f), to.Z);
                item.GameObject.SetActive(true);
            }

            item.SinusMoveTo(to, SHIFT_DURATION, null);
        }

        m_beltAnimator?.MoveBelt(j, SHIFT_DURATION);
    }

    /// <summary>The hint's targets: the last-built group the player can take now, every item of it in the four lowest places.</summary>
    protected override List<Transform> OnHint()
    {
        foreach (var group in m_currentObjectives)
        {
            if (group.All(e => !e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.Enabled && !e.m_isActiveByBot && e.m_isAvailableForPlayer && PlaceOf(e).Place is >= 0 and < StackDeal.VisiblePlaces))
            {
                return group.Select(e => e.Transform).ToList();
            }
        }

        return new List<Transform>();
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        LevelSubscriptions.Add(
            Events.SubscribeOnItemDeactivateEvent(OnItemDeactivate),
            Events.SubscribeOnConstraintCloseEvent(CheckComplete));
    }

    private void OnItemDeactivate(LevelItem item)
    {
        if (!m_isTimeOver && item is HO_Element element)
        {
            FogItemDeselected(element);
        }
    }

    // A found group: the time-out waits for the check after its flight; each item flies below the screen and leaves its stack.
    private void TakeGroup(HO_Element[] group)
    {
        m_loseLevelLocked = true;
        m_currentObjectives.Remove(group);
        var target = new Vector3(0f, MinPoint.Y - 3f, 0f);
        for (var i = 0; i < group.Length; i++)
        {
            var element = group[i];
            FogItemDeselected(element);
            element.MatchItem(target, Vector2.One, i == 0 ? GroupLanded : null, true);
            ShiftStack(element);
        }

        Audio?.PlaySound("ho/pair_find_1");
    }

    private void GroupLanded()
    {
        m_hitCount++;
        CalculateScore(false);
        CheckComplete();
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

    private void TakePictures(LevelModel model)
    {
        if (m_toolsAtlas.Count == 0)
        {
            m_toolsAtlas.Add(LegacyHeapKit.ShippedSet(ResourceLevelService.CAMMON_PATH, 1));
        }

        if (m_halvesAtlas.Count == 0)
        {
            m_halvesAtlas.Add(LegacyHeapKit.ShippedSet(ResourceLevelService.HALVES_PATH, 1));
        }

        if (m_colorAtlas.Count == 0)
        {
            m_colorAtlas.Add(LegacyHeapKit.ShippedSet(ResourceLevelService.COLLOR_PATH, 1));
        }

        var index = Math.Clamp(model.Groups.Count > 0 ? model.Groups[0] : 0, 0, m_toolsAtlas.Count - 1);
        m_toolArr = new List<Sprite>(m_toolsAtlas[index].GetSprites());
        m_toolHalvesList = LegacyHeapKit.SortedByName(m_halvesAtlas);
        m_toolColorList = LegacyHeapKit.SortedByName(m_colorAtlas);
    }
}
