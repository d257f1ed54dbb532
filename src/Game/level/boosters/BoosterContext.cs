namespace Lanternmoor.Game;

/// <summary>
/// What the in-level boosters share: the running level's models, the hint targets and their search, the pulling
/// of hinted heap items out of the heap, the circle factory, the free uses of the unlimited boosters, and the
/// hooks a caller may replace (frame time, sounds, the tutorial and tablet answers). One per booster service.
/// </summary>
public sealed class BoosterContext
{
    private const float HintPullSpeed = 100f;
    private const float HintPullDepth = -50f;
    private const float ArrivedDistance = 0.1f;

    private readonly FactoryHintCircleItem m_factoryHintCircle;
    private readonly UnlimBoostHub m_unlimBoostHub;
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly List<Transform> m_targetTransforms = new();

    public BoosterContext(
        LevelDataModel level,
        ActiveItemDataModel activeItems,
        BotDataModel bot,
        EventHolder events,
        LevelBorderDataModel border,
        CardSpotServiceModel cardSpot,
        FactoryHintCircleItem factoryHintCircle,
        CellService cellService,
        UnlimBoostHub unlimBoostHub,
        FeatureConfigManager featureConfigManager,
        TutorialLevelHandler tutorialLevelHandler)
    {
        Level = level;
        ActiveItems = activeItems;
        Bot = bot;
        Events = events;
        Border = border;
        CardSpot = cardSpot;
        Cells = cellService;
        m_factoryHintCircle = factoryHintCircle;
        m_unlimBoostHub = unlimBoostHub;
        m_featureConfigManager = featureConfigManager;
        m_tutorialLevelHandler = tutorialLevelHandler;
        Search = new HintTargetSearch(level, activeItems, bot, cardSpot);
        Search.HeapSearchStarting += () =>
        {
            IsMoveComplete = false;
            HintDelay = 0f;
        };
    }

    public LevelDataModel Level { get; }

    public ActiveItemDataModel ActiveItems { get; }

    public BotDataModel Bot { get; }

    public EventHolder Events { get; }

    public LevelBorderDataModel Border { get; }

    public CardSpotServiceModel CardSpot { get; }


    public CellService Cells { get; }

    public HintTargetSearch Search { get; }

    /// <summary>The current hint targets.</summary>
    public List<LevelItem> Targets => Search.Targets;

    /// <summary>The hint finder of the running level's kind.</summary>
    public HintTargetFinder Finder => Level.Kind.HintTargets;

    /// <summary>Seconds the circle hint has waited to show its circles.</summary>
    public float HintDelay { get; set; }

    /// <summary>The hinted heap items have come out of the heap.</summary>
    public bool IsMoveComplete { get; set; }

    /// <summary>What the booster service is showing now.</summary>
    public LevelBoostService.ActiveBosst CurrentBoost { get; set; } = LevelBoostService.ActiveBosst.Nan;

    public Func<float> FrameTime { get; set; } = static () => Time.DeltaTime;

    public Action<string> PlaySound { get; set; } = static _ => { };

    public Func<bool>? IsTutorialActive { get; set; }

    public Func<bool>? IsIpad { get; set; }

    public bool IsTutorActive => IsTutorialActive?.Invoke() ?? m_tutorialLevelHandler.IsTutorActive;

    /// <summary>The line hint joined these items: the line-hint lesson points at them.</summary>
    public void TellTutorialOfJoinedItems(IReadOnlyList<LevelItem> joined) => m_tutorialLevelHandler.PointAtLineHintItems(joined);

    public FeatureConfigModel Config => m_featureConfigManager.m_configData;

    /// <summary>A card-spot level is between two cards or frozen: no booster starts.</summary>
    public bool IsCardSpotBusy => Finder.FollowsCards && (CardSpot.CurrentState != CardSpotServiceModel.State.NOP || CardSpot.IsFreez);

    /// <summary>The hinted items of a heap level still have to come out of the heap.</summary>
    public bool NeedsPulling() => Level.IsHeap && !IsMoveComplete && Targets.Count > 0;

    /// <summary>A running hint's frame: the hinted heap items come out of the heap first, then <paramref name="show"/> runs.</summary>
    public void PullOrShow(Action show)
    {
        ArgumentNullException.ThrowIfNull(show);
        if (NeedsPulling())
        {
            MoveForHint();
        }
        else
        {
            show();
        }
    }

    /// <summary>Hinted heap items come out of the heap: the first to the left edge, the others lined up from the right.</summary>
    public void MoveForHint()
    {
        var targets = Targets;
        var step = HintPullSpeed * FrameTime();
        var pending = 0f;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (!target.IsAlive())
            {
                continue;
            }

            var half = target.ColliderOffset.X;
            if (i > 0 && !target.IsHintMoving)
            {
                pending += half;
            }

            if (target.IsHintMoving)
            {
                continue;
            }

            var aim = i == 0
                ? new Vector3(Border.MinXSpawnArea + 1f + half, 0f, HintPullDepth)
                : new Vector3(Border.MaxXSpawnArea - 1f - pending, 0f, HintPullDepth);
            var at = target.Transform.LocalPosition;
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(aim.X, aim.Y)) > ArrivedDistance)
            {
                var towards = aim - at;
                var length = towards.Length();
                target.Transform.LocalPosition = length <= step ? aim : at + (towards / length * step);
                if (i == 0)
                {
                    target.IsClickable = false;
                }
            }
            else
            {
                target.SetPosition(aim);
                target.IsHintMoving = true;
            }
        }

        if (targets.Count < 2)
        {
            IsMoveComplete = targets.Count == 0 || targets[0].IsHintMoving;
            return;
        }

        var a = targets[0];
        var b = targets[1];
        if (Rests(a) && Rests(b))
        {
            foreach (var item in new[] { a, b })
            {
                item.IsClickable = true;
                item.IsDrugeble = false;
                item.IsHintMoving = false;
            }

            IsMoveComplete = true;
        }
    }

    /// <summary>Turned items of a transformation level show the hinted group's side.</summary>
    public void ForceTransformOfTargets()
    {
        if (Level.Kind.ShowsHintedSide && Targets.Count > 0)
        {
            Events.OnForceItemsTransform(Math.Abs(Targets[0].ID));
        }
    }

    /// <summary>A hinted heap item comes in front of the others.</summary>
    public void BringToFront(LevelItem target)
    {
        if (IsTutorActive || Finder.OnCards)
        {
            return;
        }

        var p = target.Transform.LocalPosition;
        target.SetPosition(new Vector3(p.X, p.Y, Level.TopZ));
    }

    /// <summary>A hint circle on the target, at the local position.</summary>
    public HintCircleItem SpawnCircle(LevelItem target, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(target);
        var circle = m_factoryHintCircle.Create();
        circle.Transform.SetParent(target.Transform, false);
        circle.Transform.LocalPosition = localPosition;
        if (IsIpad is { } ipad)
        {
            circle.IsIpad = ipad;
        }

        circle.Duration = GlobalConst.CIRCLEHINT_DURATION;
        return circle;
    }

    /// <summary>The targets' transforms, in a new list each time: the panel keeps it for the bees' flight after this frame.</summary>
    public List<Transform> TargetTransforms()
    {
        m_targetTransforms.Clear();
        foreach (var target in Targets)
        {
            if (target.IsAlive())
            {
                m_targetTransforms.Add(target.Transform);
            }
        }

        return new List<Transform>(m_targetTransforms);
    }

    /// <summary>Free uses left of the unlimited booster of the kind.</summary>
    public int FreeCount(ConsumableLevelBoostType type) => type switch
    {
        ConsumableLevelBoostType.FreezeTime => m_unlimBoostHub.GetCountUnlimBoostLevel<IUnlimFrezTime>(),
        ConsumableLevelBoostType.LineHint => m_unlimBoostHub.GetCountUnlimBoostLevel<IUnlimLineHint>(),
        ConsumableLevelBoostType.Hint => m_unlimBoostHub.GetCountUnlimBoostLevel<IUnlimHint>(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>Takes a free use; false when there is none.</summary>
    public bool UseFree(ConsumableLevelBoostType type) => type switch
    {
        ConsumableLevelBoostType.FreezeTime => m_unlimBoostHub.UseUnlimBoost<IUnlimFrezTime>(),
        ConsumableLevelBoostType.LineHint => m_unlimBoostHub.UseUnlimBoost<IUnlimLineHint>(),
        ConsumableLevelBoostType.Hint => m_unlimBoostHub.UseUnlimBoost<IUnlimHint>(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>Free uses belong to the level they were given in.</summary>
    public void DropFreeUses()
    {
        m_unlimBoostHub.SetUnlimBust<IUnlimHint>(0);
        m_unlimBoostHub.SetUnlimBust<IUnlimFrezTime>(0);
        m_unlimBoostHub.SetUnlimBust<IUnlimLineHint>(0);
    }

    private static bool Rests(LevelItem item) =>
        !item.IsAlive() || Vector3.DistanceSquared(item.Transform.LocalPosition, item.StartPos) < 1e-10f && item.IsHintMoving;
}
