namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation heap level in which some items change their picture while the player searches: the types
/// "transformation" (pairs), "transformationTripples" (triples) and "transformationTripplespairs" (a pair, then a
/// triple, in turn). Every group holds one transforming item with two looks and one or two static copies of its
/// look A; the group can be matched only while its transforming item counts as look A. A timed cycle keeps turning
/// a few transforming items to look B and back. Clocks, score, boosters and the loss come from <see cref="LevelHOBase"/>.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> →
/// <see cref="StartLevel"/> (build; the loading screen finishes) → <see cref="OnLevelLoadingComplete"/> (the clock
/// runs, the cycle starts) → play → <see cref="OnComplete"/> or the base's loss → <see cref="UnloadData"/>. A
/// restart ends the cycle of the start before and builds again behind the loading screen.
/// </para>
/// </summary>
public partial class LevelTransformation : LevelHOBase
{
    public const string TemplatePath = LegacyLevelTemplates.Folder + "LevelTransformation";
    public const string ElementPath = "Prefabs/LevelsLegacy/TransformationElement";

    public Transform? m_toolParent;
    public List<SpriteAtlas> m_toolsAtlas = new();
    public List<RentimeLoadedSpriteListNode> m_toolArr = new();
    public List<List<Sprite>> m_toolFamilies = new();
    public Func<Transform, GameObject>? m_fakeTemplate;
    public Func<Transform, GameObject>? m_commonTemplate;
    public Func<Transform, GameObject>? m_leavesTemplate;
    public List<TransformationElement> m_instants = new();
    public List<TransformationElement[]> m_currentObjectives = new();
    public List<HO_Element> m_fakeItems = new();
    public List<TransformationElement?> m_itemsInAction = new();
    public HOTransformationBuilder? m_builder;
    public bool m_matchFake = true;
    public bool m_tutorialActive;
    public bool m_randomMoveTrash = true;
    public float m_transformationDelayMin = 6f;
    public float m_transformationDelayMax = 8f;

    private SessionDataContainer? m_sessionData;
    private Routine? m_cycle;
    private int m_goal;

    [Inject]
    public void ConstructTransformation(SessionDataContainer? sessionData = null)
    {
        m_sessionData = sessionData;
    }

    /// <summary>The groups in play, transforming item first.</summary>
    public IReadOnlyList<TransformationElement[]> Objectives => m_currentObjectives;

    /// <summary>The groups to find in this start: the level's count, or fewer when the pictures ran short.</summary>
    public int Goal => m_goal;

    /// <summary>Whether the transformation cycle of this start runs.</summary>
    public bool CycleRunning => m_cycle is { IsRunning: true };

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        RegisterElementTemplate();
        TakeShippedPictures();
        m_toolFamilies = ResolveFamilies(m_toolArr, m_toolsAtlas);

        m_hasBot = false;
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        StartLevel();
    }

    /// <summary>Builds the level (again after a restart) with a new builder and new lists; the cycle of the start before ends.</summary>
    public override void StartLevel()
    {
        base.StartLevel();
        StopCycle();
        m_playerScore = 0;
        m_toolParent ??= Transform;
        m_builder = new HOTransformationBuilder(BuilderScreen());
        m_leavesList = new List<LeavesHO>();
        m_leavesGrid = new List<CellLeaves>();
        var world = GameObject.World;
        var items = WithServices(m_levelItemObj ?? RegisteredTemplate(ElementPath));
        var fakes = WithServices(m_fakeTemplate ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var common = WithServices(m_commonTemplate ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var leaves = WithServices(m_leavesTemplate ?? RegisteredTemplate(LegacyItemTemplates.LeafPath));
        m_builder.BuildSimpleItems(new(Model, items, m_toolParent, GetCristalSprite, common, leaves, m_dinamitSprite, m_leavesList, m_leavesGrid, m_areas), m_toolFamilies, fakes, out var groups, out var fakeItems);
        m_currentObjectives = groups;
        m_fakeItems = fakeItems;
        m_instants = groups.SelectMany(g => g).ToList();
        foreach (var item in m_instants)
        {
            item.m_isBlocked = false;
        }

        m_goal = Math.Min(Model.PairCount, groups.Count);
        m_itemsInAction = new List<TransformationElement?>();
        BuildLevelComplete();
        Events.OnChangePairInIngamePanel(m_hitCount);
        m_matchFake = !m_hasWords && !m_hasSiluet;
        InitTimers();
        RestartRandomMove();
        m_comboScoreFactor = 1;
        ShrinkFogLight();
    }

    /// <summary>The build is done: the loading screen runs out; the first transformation level lays its lesson out.</summary>
    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        m_tutorialActive = false;
        if (StoredState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL, 0) == 0 && m_instants.Count >= 2 && m_instants[0].CanTransform)
        {
            m_tutorialActive = true;
            m_instants[0].TransformInstantly();
            Place(m_instants[0], -3f, 0f);
            Place(m_instants[1], 2f, -2f);

            // The lesson's box stands in the column at the right edge: no picture stays under it.
            LessonColumn.KeepFree(GameObject);
        }
    }

    public override void OnLevelLoadingComplete()
    {
        TurnFogOn();

        m_timer?.Resume();
        m_cycle = StartRoutine(m_tutorialActive ? TutorCycle() : TransformationCycle());
        base.OnLevelLoadingComplete();
    }

    /// <summary>The match rule for every selected item of the level.</summary>
    public override void OnItemActive(LevelItem item)
    {
        base.OnItemActive(item);
        if (m_isTimeOver || item is not HO_Element element || m_currentState != GameState.InProgress)
        {
            CountClick(item);
            return;
        }

        var side = element.m_isActiveByBot;
        if (m_wildcardIsActive && !side)
        {
            OnActiveWildcard();
            RaiseSelection(element);
            CountClick(item);
            return;
        }

        var index = m_currentObjectives.FindIndex(g => g[0].m_keyInPair == element.m_keyInPair && g[1].m_keyInPair == g[0].m_keyInPair);
        if (index < 0 || !AllIsActive(m_currentObjectives[index], side))
        {
            RaiseSelection(element);
            CountClick(item);
            return;
        }

        if (m_tutorialActive)
        {
            Events.OnCloseStepTutorial();
            Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL, 0);
        }

        m_loseLevelLocked = true;
        var group = m_currentObjectives[index];
        GetItemFlyParams(index, side, out var position, out var scale);
        var complete = AfterMatchRecalculate(index, side);
        Fly(group, position, scale, complete);
        Audio?.PlaySound("ho/pair_find_1");
    }

    /// <summary>Every item of the group is selected, and all by the given side.</summary>
    public bool AllIsActive(TransformationElement[] pair, bool activeByBot) => pair.All(e => e.m_isActive && e.m_isActiveByBot == activeByBot);

    /// <summary>At least one item of the group is selected by the given side.</summary>
    public bool OneOfIsActive(TransformationElement[] pair, bool activeByBot) => pair.Any(e => e.m_isActive && e.m_isActiveByBot == activeByBot);

    /// <summary>Every item is live in the scene, not the bot's, and open to the player.</summary>
    public bool AllIsAvailableForPlayer(TransformationElement[] pair) =>
        pair.All(e => !e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.Enabled && !e.m_isActiveByBot && e.m_isAvailableForPlayer);

    /// <summary>Every item counts as look A.</summary>
    public bool AllIsSimilar(TransformationElement[] pair) => pair.All(e => e.StateA);

    /// <summary>Where a match flies: the match counter, at full size.</summary>
    public void GetItemFlyParams(int index, bool isBot, out Vector3 position, out Vector3 scale)
    {
        var counter = UI?.MatchCounterPosition ?? Vector3.Zero;
        position = new Vector3(counter.X, counter.Y, 100f);
        scale = Vector3.One;
    }

    /// <summary>Takes the group out of play now; the returned action counts and scores it when its first item lands.</summary>
    public Action AfterMatchRecalculate(int index, bool isBot)
    {
        var group = m_currentObjectives[index];
        foreach (var item in group)
        {
            m_instants.Remove(item);
        }

        m_currentObjectives.RemoveAt(index);
        return () =>
        {
            m_hitCount++;
            CalculateScore(isBot);
            CheckComplete();
        };
    }

    /// <summary>
    /// The armed wildcard takes a group the player has begun, whatever its looks; else, where allowed, a selected
    /// fake, which counts as a found group. With nothing to take it stays armed and keeps its charge.
    /// </summary>
    public override void OnActiveWildcard()
    {
        if (WildcardTakesGroupOrFake())
        {
            WildcardFound();
        }
    }

    // The group or fake the armed wildcard takes, if any.
    private bool WildcardTakesGroupOrFake()
    {
        var index = m_currentObjectives.FindIndex(g => OneOfIsActive(g, false));
        if (index >= 0)
        {
            m_loseLevelLocked = true;
            var group = m_currentObjectives[index];
            var side = group[0].m_isActiveByBot;
            GetItemFlyParams(index, side, out var position, out var scale);
            var complete = AfterMatchRecalculate(index, side);
            Disarm();
            Fly(group, position, scale, complete);
            return true;
        }

        if (m_matchFake && m_fakeItems.FirstOrDefault(f => !f.IsDestroyed && f.m_isActive) is { } fake)
        {
            m_loseLevelLocked = true;
            m_fakeItems.Remove(fake);
            Disarm();
            fake.MatchItem(UI?.MatchCounterPosition ?? Vector3.Zero, Vector2.One, () =>
            {
                m_hitCount++;
                CalculateScore(false);
                CheckComplete();
            }, true);
            return true;
        }

        return false;
    }

    public override void CalculateScore(bool isBot)
    {
        base.CalculateScore(isBot);
        GrowFogLight();
        m_playerScore++;
        Events.OnChangePlayerScore(m_playerScore);
    }

    /// <summary>Every group built is found (or the model's count).</summary>
    protected override bool AllFound => m_hitCount >= m_goal || m_currentObjectives.Count == 0 || base.AllFound;

    public override void OnComplete()
    {
        m_currentState = GameState.Win;
        StopCycle();
        TurnFogOff();
        m_levelData.IsBot = false;
        base.OnComplete();
    }

    /// <summary>The reload button: the cycle ends, the items go, and the level is built again behind the loading screen.</summary>
    public override void OnRestart()
    {
        base.OnRestart();
        StopCycle();
        TurnFogOff();
        RebuildBehindLoadingScreen();
    }

    public override void UnloadData()
    {
        StopCycle();
        Events.OnDestroyItem();
        base.UnloadData();
    }

    public override Vector2 GetAreaSafePosition(LevelItem element) => m_builder?.GetCheckedPosition(element) ?? Vector2.Zero;

    public override LevelExitDataContainer? GetLevelExitData() =>
        m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_hitCount) : null;

    /// <summary>
    /// The cycle: after a pause of 6 to 8 s up to three transforming items (never those of the batch before) turn
    /// to look B one after another, then back. It ends for good once few groups are left (three with fakes in the
    /// level, five without) and shortens its pauses near the end.
    /// </summary>
    public IEnumerator TransformationCycle()
    {
        m_itemsInAction = new List<TransformationElement?>();
        var previous = new List<TransformationElement>();
        var withFakes = m_fakeItems.Count > 0;
        var cycleStop = withFakes ? 3 : 5;
        var delayDecrease = withFakes ? 6 : 10;
        yield return new WaitForSeconds(RandomSource.Global.Range(m_transformationDelayMin, m_transformationDelayMax));
        while (m_currentObjectives.Count > cycleStop)
        {
            var wanted = Math.Min(3, m_currentObjectives.Count);
            var taken = m_instants.Where(i => i.CanTransform && !previous.Contains(i)).Take(wanted).ToList();
            previous = taken;
            for (var pass = 0; pass < 2; pass++)
            {
                m_itemsInAction = Shuffled(taken);
                for (var i = 0; i < m_itemsInAction.Count; i++)
                {
                    if (m_itemsInAction[i] is not { } item || item.IsDestroyed || item.m_isMatchItem || !item.GameObject.ActiveInHierarchy)
                    {
                        continue;
                    }

                    item.TransformLook();
                    yield return new WaitForSeconds(m_instants.Count > delayDecrease
                        ? RandomSource.Global.Range(m_transformationDelayMin, m_transformationDelayMax)
                        : m_transformationDelayMin * 0.5f);
                }
            }

            if (taken.Count == 0)
            {
                // Nothing left to turn (every group hinted): wait for the groups to go rather than spin.
                yield return new WaitForSeconds(m_transformationDelayMin);
            }
        }
    }

    /// <summary>The lesson: the first group's transforming item turns back to A, then circles show the group and it keeps turning until a group is found.</summary>
    public IEnumerator TutorCycle()
    {
        yield return new WaitForSeconds(1f);
        var first = m_instants[0];
        var second = m_instants[1];
        first.TransformLook();
        Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL, 0);
        while (m_instants.Count / 2 == Model.PairCount && m_currentObjectives.Count == m_goal && m_hitCount == 0)
        {
            yield return new WaitForSeconds(3f);
            if (first.IsDestroyed || first.m_isMatchItem)
            {
                break;
            }

            HighliteByHintCircle(first.Transform);
            HighliteByHintCircle(second.Transform);
            yield return new WaitForSeconds(4f);
            first.TransformLook();
            yield return new WaitForSeconds(4f);
            first.TransformLook();
        }

        m_tutorialActive = false;
        LowerLessonPairIntoFog();
        m_cycle = StartRoutine(TransformationCycle());
    }

    /// <summary>
    /// The hint: the first group the player can take whose looks agree and whose transforming item is not fading;
    /// else the first the player can take, turned back to look A. The hinted group never transforms again.
    /// </summary>
    protected override List<Transform> OnHint()
    {
        var targets = new List<Transform>();
        var group = m_currentObjectives.FirstOrDefault(g => AllIsAvailableForPlayer(g) && AllIsSimilar(g) && !g[0].TransformationInProgress)
            ?? m_currentObjectives.FirstOrDefault(AllIsAvailableForPlayer);
        if (group is null)
        {
            return targets;
        }

        foreach (var item in group)
        {
            targets.Add(item.Transform);
            var slot = m_itemsInAction.IndexOf(item);
            if (slot >= 0)
            {
                m_itemsInAction[slot] = null;
            }

            // A look-B item, or one fading towards B, goes back to A: a hinted group must be one the player can take.
            item.ForceTransformToA();
            item.SetLockedByHint(true);
        }

        var top = m_builder?.TopZ ?? 0f;
        foreach (var target in targets)
        {
            var at = target.LocalPosition;
            target.LocalPosition = new Vector3(at.X, at.Y, top);
        }

        return targets;
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        SubscribeHeapEvents(RestartRandomMove);
        LevelSubscriptions.Add(
            Events.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects),
            Events.SubscribeOnItemDeactivateEvent(OnItemDeactivate));
    }

    /// <summary>The element template (two sprite layers, look B transparent) for every world; again changes nothing.</summary>
    public static void RegisterElementTemplate() => TemplateRegistry.RegisterShared(ElementPath, BuildElement);

    /// <summary>A transformation element made under <paramref name="parent"/>.</summary>
    public static GameObject BuildElementUnder(Transform parent)
    {
        var go = BuildElement();
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    public static GameObject BuildElement()
    {
        var go = new GameObject(nameof(TransformationElement));
        var element = go.AddComponent<TransformationElement>();
        element.m_spriteRendererA = new GameObject(LegacyItemTemplates.SpriteChildName, go.Transform).AddComponent<SpriteRenderer>();
        element.m_spriteRenderer = element.m_spriteRendererA;
        element.m_spriteRendererB = new GameObject(LegacyItemTemplates.SpriteChildName + "B", go.Transform).AddComponent<SpriteRenderer>();
        element.m_spriteRendererB.Color = Color.White.WithAlpha(0f);
        return go;
    }

    private void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        HoldClocksForLesson(isActive);

        if (name != GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL || !isActive || m_instants.Count < 2)
        {
            return;
        }

        var objects = new List<GameObject> { m_instants[0].GameObject, m_instants[1].GameObject };
        LiftLessonPairOutOfFog();
        if (index == 1)
        {
            Events.TutorialHighliteObjectsByArrow(objects, true);
        }
        else if (index == 0)
        {
            Events.TutorialHighliteObjects(objects);
        }
    }

    private void RestartRandomMove()
    {
        if (WanderingTimer() is { } timer)
        {
            var fakes = m_randomMoveTrash ? m_fakeItems : new List<HO_Element>();
            timer.Initialize(LegacyHeapKit.RANDOM_MOVE_PAUSE, () => LegacyHeapKit.RandomMoveTick(timer, m_currentObjectives, fakes, e => GetAreaSafePosition(e)));
        }
    }

    private void Fly(TransformationElement[] group, Vector3 position, Vector3 scale, Action complete)
    {
        var target = new Vector2(scale.X, scale.Y);
        for (var i = 0; i < group.Length; i++)
        {
            var element = group[i];
            if (i > 0 && element.m_isStaying)
            {
                m_fakeItems.Add(element);
            }

            element.MatchItem(position, target, i == 0 ? complete : null, true);
        }
    }

    private void Disarm()
    {
        m_wildcardIsActive = false;
        Events.PlayWildcardMatchAnimation(Vector3.Zero, null!);
    }

    private void StopCycle()
    {
        if (m_cycle is not null)
        {
            StopRoutine(m_cycle);
            m_cycle = null;
        }

        m_itemsInAction = new List<TransformationElement?>();
    }

    private static List<TransformationElement?> Shuffled(List<TransformationElement> items)
    {
        var list = new List<TransformationElement?>(items);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = RandomSource.Global.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    /// <summary>
    /// The pictures of each family, each name from the first atlas that holds it (atlases hand out named copies,
    /// so names are compared without the copy mark). Names no atlas holds are left out, with one warning.
    /// </summary>
    public static List<List<Sprite>> ResolveFamilies(IEnumerable<RentimeLoadedSpriteListNode> nodes, IEnumerable<SpriteAtlas> atlases)
    {
        var byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var atlas in atlases)
        {
            foreach (var sprite in atlas.GetSprites())
            {
                byName.TryAdd(SpriteAtlas.StripClone(sprite.Name), sprite);
            }
        }

        var families = new List<List<Sprite>>();
        var missing = 0;
        foreach (var node in nodes)
        {
            var family = new List<Sprite>();
            foreach (var name in node.ValueNames.Distinct(StringComparer.Ordinal))
            {
                if (byName.TryGetValue(name, out var sprite))
                {
                    family.Add(sprite);
                }
                else
                {
                    missing++;
                }
            }

            families.Add(family);
        }

        if (missing > 0)
        {
            Log.Info($"[LevelTransformation] {missing} family pictures are in none of the level's picture sets; the families play without them.");
        }

        return families;
    }

    private static void Place(LevelItem item, float x, float y)
    {
        var z = item.Transform.Position.Z;
        item.Transform.Position = new Vector3(x, y, z);
    }

    // A template that names no pictures plays with the shipped ones: the common pictures by shape family.
    private void TakeShippedPictures()
    {
        if (m_toolsAtlas.Count == 0)
        {
            m_toolsAtlas = LegacyHeapKit.CommonSets(m_sessionData?.CurrentSeason ?? 1);
        }

        if (m_toolArr.Count == 0)
        {
            var shapes = TransformationShapes.Common;
            m_toolArr.Add(new RentimeLoadedSpriteListNode("circle", shapes.CircleTextures.ToList()));
            m_toolArr.Add(new RentimeLoadedSpriteListNode("long", shapes.LongTextures.ToList()));
            m_toolArr.Add(new RentimeLoadedSpriteListNode("square", shapes.QudreTextures.ToList()));
        }

        TakeHeapPieces();
    }

    // A selection that made no match (or went to the wildcard) rises through the fog and shines, once.
    private void RaiseSelection(HO_Element element)
    {
        if (element.m_isActive && !element.m_isMatchItem)
        {
            FogItemSelected(element);
        }
    }

    // On a fog level the lesson's pair rises through the fog and shines, as a selection does, so that the steps
    // that light it and point at it show it wherever the light is.
    private void LiftLessonPairOutOfFog()
    {
        if (!Model.IsFog || !m_tutorialActive)
        {
            return;
        }

        foreach (var element in m_instants.Take(2))
        {
            FogLight.Selected(element);
        }
    }

    // The lesson is over: what is left of its pair goes back under the fog, unless the player holds it selected.
    private void LowerLessonPairIntoFog()
    {
        foreach (var element in m_instants.Take(2).Where(e => !e.IsDestroyed && !e.m_isActive))
        {
            FogItemDeselected(element);
        }
    }

    // A deselected item goes back to the depth it rose from, and its shine goes; the lesson's pair stays lifted
    // while the lesson runs.
    private void OnItemDeactivate(LevelItem item)
    {
        if (m_isTimeOver || item is not HO_Element element)
        {
            return;
        }

        if (m_tutorialActive && m_instants.Take(2).Contains(element))
        {
            return;
        }

        FogItemDeselected(element);
    }
}
