namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation level in which the player finds groups of matching pictures among items scattered or
/// heaped over the play area: <c>pairs</c>, <c>tripples</c>, <c>tripplespairs</c>, <c>bigsmall</c> (a big and a small copy) and
/// <c>halves</c>. The heap builder lays the items out; this class sets the level up, applies the match rule to every
/// selection and ends the level; clocks, score, boosters and the loss come from <see cref=<c>LevelHOBase</c>/>.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> →
/// <see cref=<c>StartLevel</c>/> (build; the loading screen finishes) → <see cref=<c>OnLevelLoadingComplete</c>/> (the clock
/// runs) → play → <see cref=<c>OnComplete</c>/> or the base's loss → <see cref=<c>UnloadData</c>/>. A restart destroys the
/// items and runs <see cref=<c>StartLevel</c>/> again behind the loading screen.
/// </para>
/// <para>
/// The word and silhouette objectives, the bot, the fog, random moves and the tutorials plug in through the partial
/// methods declared at the end of this file; a level without them plays as plain pairs.
/// </para>
/// </summary>
public partial class LevelHONew : LevelHOBase
{
    /// <summary>The picture sets of the heap; the model's first group picks one.</summary>
    public List<SpriteAtlas> m_toolsAtlas = new();
    public List<SpriteAtlas> m_halvesAtlas = new();
    public List<SpriteAtlas> m_colorAtlas = new();
    public List<Sprite> m_spriteWords = new();
    public List<string> m_silhouetteSpriteNames = new();
    public Func<Transform, GameObject>? m_commonTemplate;
    public Func<Transform, GameObject>? m_leavesTemplate;
    public Transform? m_toolParent;
    public List<Sprite> m_toolArr = new();
    public List<Sprite> m_toolHalvesList = new();
    public List<Sprite> m_toolColorList = new();
    public List<Sprite> m_toolSiluetList = new();
    public List<HO_Element[]?> m_instants = new();
    public List<HO_Element[]?> m_currentObjectives = new();
    public List<HO_Element> m_fakeItems = new();
    public List<HO_Element[]?> m_storage = new();
    public HOBuilderNew? m_builder;
    public bool m_bypassConstraints = true;
    public bool m_matchFake = true;
    public bool m_randomMoveTrash = true;
    public bool m_halvesAutohint;
    public int m_siluetShift;

    private SessionDataContainer? m_sessionData;

    /// <summary>The heap's own services: the session's season (which picture sets open) and the screen the builder lays out for.</summary>
    [Inject]
    public void ConstructPairs(SessionDataContainer? sessionData = null)
    {
        m_sessionData = sessionData;
    }

    /// <summary>The objectives in play, empty slots skipped.</summary>
    public IEnumerable<HO_Element[]> Objectives => m_currentObjectives.Where(g => g is not null)!;

    /// <summary>Set-up, then the first build. The level controller calls it.</summary>
    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        m_hasBot = levelModel.BotSpeed > 0f;
        LegacyItemTemplates.Register();
        TakeShippedPictures();
        TakePictures(levelModel);
        TakePanelPictures();
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        if (m_hasBot)
        {
            Events.OnSetBotAvatar(levelModel.BotFighter);
        }

        SetUpWildcardEffect();
        StartLevel();
    }

    /// <summary>Builds the level (again after a restart) with a new builder and new lists.</summary>
    public override void StartLevel()
    {
        base.StartLevel();
        var model = Model;
        m_playerScore = 0;
        m_botScore = 0;
        m_toolParent ??= Transform;
        m_builder = new HOBuilderNew(BuilderScreen());
        m_leavesList = new List<LeavesHO>();
        m_leavesGrid = new List<CellLeaves>();
        var items = WithServices(m_levelItemObj ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var common = WithServices(m_commonTemplate ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var leaves = WithServices(m_leavesTemplate ?? RegisteredTemplate(LegacyItemTemplates.LeafPath));
        List<HO_Element[]> instants;
        List<HO_Element> fakes;
        var inputs = new BuilderInputs(model, items, m_toolParent, GetCristalSprite, common, leaves, m_dinamitSprite, m_leavesList, m_leavesGrid, m_areas);
        if (model.Kind.Has(LevelKindTraits.Halves))
        {
            m_builder.BuildHalvesItems(inputs, m_toolHalvesList, out instants, out fakes);
        }
        else if (model.IsColor)
        {
            m_builder.BuildColorItems(inputs, m_toolColorList, out instants, out fakes);
        }
        else
        {
            var pictures = model.Word >= 1 ? m_spriteWords : model.Siluet >= 1 ? m_toolSiluetList : m_toolArr;
            m_builder.BuildSimpleItems(inputs, pictures, out instants, out fakes);
        }

        m_instants = new List<HO_Element[]?>(instants);
        m_fakeItems = fakes;
        m_currentObjectives = new List<HO_Element[]?>();
        m_storage = new List<HO_Element[]?>();
        var objectivesSet = false;
        SetUpPanelObjectives(ref objectivesSet);
        if (!objectivesSet)
        {
            m_currentObjectives.AddRange(m_instants);
            foreach (var group in Objectives)
            {
                foreach (var element in group)
                {
                    element.m_isBlocked = false;
                }
            }

            SetAsideBotReserve();
            m_instants.Clear();
        }

        BuildLevelComplete();
        Events.OnChangePairInIngamePanel(m_hitCount);
        InitTimers();
        RestartRandomMove();
        m_comboScoreFactor = 1;
        m_darkFactor = 0;
        StartBot();
    }

    /// <summary>The build is done; the tutorial layout follows the base's loading-screen hand-off.</summary>
    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        LayOutTutorial();
    }

    /// <summary>The loading screen has gone: the clock runs (a bot level starts with the bot's preview instead), then the pre-level boosters.</summary>
    public override void OnLevelLoadingComplete()
    {
        var previewed = false;
        BotPreview(ref previewed);
        if (!previewed)
        {
            m_timer?.Resume();
        }

        LevelStartHelp();
        base.OnLevelLoadingComplete();
    }

    /// <summary>The match rule, for every selected element of either side.</summary>
    public override void OnItemActive(LevelItem obj)
    {
        base.OnItemActive(obj);
        if (Model.Kind.SetsOfTwoCouples)
        {
            OnActiveBigsmall(obj);
        }
        else
        {
            OnActiveCommon(obj);
        }

        CountClick(obj);
    }

    /// <summary>The rule of every type but big-and-small: the first objective of the item's key.</summary>
    public void OnActiveCommon(LevelItem item) => OnActive(item, firstOnly: true);

    /// <summary>The big-and-small rule: any of the key's four combinations whose two items are both selected.</summary>
    public void OnActiveBigsmall(LevelItem item) => OnActive(item, firstOnly: false);

    /// <summary>Every element is selected, and all by the given side.</summary>
    public bool AllIsActive(HO_Element[] pair, bool activeByBot) => pair.All(e => e.m_isActive && e.m_isActiveByBot == activeByBot);

    /// <summary>At least one element is selected by the given side.</summary>
    public bool OneOfIsActive(HO_Element[] pair, bool activeByBot) => pair.Any(e => e.m_isActive && e.m_isActiveByBot == activeByBot);

    /// <summary>Every element is live in the scene, not the bot's, and open to the player.</summary>
    public bool AllIsAvailableForPlayer(HO_Element[] pair) =>
        pair.All(e => !e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.Enabled && !e.m_isActiveByBot && e.m_isAvailableForPlayer);

    /// <summary>Where the matched elements of the objective at <paramref name=<c>index</c>/> fly, and at what scale.</summary>
    public void GetItemFlyParams(int index, bool isBot, out Vector3 position, out Vector3 scale)
    {
        var panel = false;
        position = Vector3.Zero;
        scale = Vector3.One;
        PanelFlightTarget(index, ref panel, ref position, ref scale);
        if (panel)
        {
            return;
        }

        scale = new Vector3(1f, 1f, 1f);
        if (m_hasBot)
        {
            position = OnPanel(isBot ? UI?.BotPortraitPosition : UI?.PlayerPortraitPosition);
        }
        else
        {
            position = OnPanel(UI?.MatchCounterPosition);
        }
    }

    /// <summary>Takes the matched objective out of play now; the returned action runs when the first element lands.</summary>
    public Action AfterMatchRecalculate(int index, bool isBot)
    {
        Action? panelAction = null;
        var handled = false;
        PanelAfterMatch(index, isBot, ref handled, ref panelAction);
        if (!handled)
        {
            var matched = m_currentObjectives[index]!;
            if (Model.Kind.SetsOfTwoCouples)
            {
                // The couple leaves play with every combination that shares one of its items; the key's other couple stays.
                foreach (var element in matched.Take(2))
                {
                    foreach (var group in m_currentObjectives.Where(g => g is not null && g.Contains(element)).ToList())
                    {
                        m_storage.Add(group);
                        m_currentObjectives.Remove(group);
                    }
                }
            }
            else
            {
                m_storage.Add(matched);
                m_currentObjectives.RemoveAt(index);
            }
        }

        return () =>
        {
            panelAction?.Invoke();
            HitcountIncreace(isBot);
            CalculateScore(isBot);
            CheckComplete();
        };
    }

    /// <summary>The player's matches count towards the win; the bot's count on its own side.</summary>
    public void HitcountIncreace(bool isBot)
    {
        if (!isBot)
        {
            m_hitCount++;
        }
    }

    /// <summary>
    /// The armed wildcard takes a group the player has begun: an objective first, then (when allowed) a group still
    /// waiting in the queue, then a selected fake. With nothing to take it stays armed and keeps its charge.
    /// </summary>
    public override void OnActiveWildcard()
    {
        if (TakeWithWildcard())
        {
            WildcardFound();
        }
    }

    // The group (or fake) the armed wildcard takes, if any.
    private bool TakeWithWildcard()
    {
        var objectiveIndex = m_currentObjectives.FindIndex(g => g is not null && OneOfIsActive(g, false) && AllIsAvailableForPlayer(g));
        if (objectiveIndex >= 0)
        {
            Events.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, 0);
            m_loseLevelLocked = true;
            DisarmWildcard();
            var group = m_currentObjectives[objectiveIndex]!;
            var side = group[0].m_isActiveByBot;
            GetItemFlyParams(objectiveIndex, side, out var position, out var scale);
            var complete = AfterMatchRecalculate(objectiveIndex, side);
            Fly(group, position, scale, complete, GlobalConst.MOVE_AND_ROTATE_DURATION, toFakes: true);
            return true;
        }

        if (m_bypassConstraints && m_instants.FindIndex(g => g is not null && OneOfIsActive(g, false) && AllIsAvailableForPlayer(g)) is var queued and >= 0)
        {
            m_loseLevelLocked = true;
            var group = m_instants[queued]!;
            m_instants.RemoveAt(queued);
            DisarmWildcard();
            Fly(group, OnPanel(UI?.MatchCounterPosition), Vector3.One, WildcardHit, GlobalConst.MOVE_AND_ROTATE_DURATION, toFakes: true);
            return true;
        }

        if (m_matchFake && m_fakeItems.FirstOrDefault(f => f.m_isActive) is { } fake)
        {
            m_loseLevelLocked = true;
            m_fakeItems.Remove(fake);
            DisarmWildcard();
            fake.MatchItem(OnPanel(UI?.MatchCounterPosition), Vector2.One, WildcardHit, true);
            return true;
        }

        return false;
    }

    public override void CalculateScore(bool isBot)
    {
        base.CalculateScore(isBot);
        AfterScoreTutorial();
        GrowFogLight();
        CountRaceScore(isBot);
    }

    /// <summary>Nothing once the level has ended; without a bot the base's rule, against it the race.</summary>
    public override void CheckComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        var raced = false;
        CheckBotRace(ref raced);
        if (!raced)
        {
            base.CheckComplete();
        }
    }

    public override void OnComplete()
    {
        m_currentState = GameState.Win;
        TurnFogOff();
        EndRaceAtWin();
        base.OnComplete();
    }

    /// <summary>
    /// The reload button: the items go and the level is built again behind the loading screen. The level start is
    /// not raised again: the level panel entered its side panels for this level once.
    /// </summary>
    public override void OnRestart()
    {
        base.OnRestart();
        Events.OnDestroyItem();
        Events.DestroyAllHintObjects();
        TurnFogOff();
        m_currentState = GameState.InProgress;
        Events.ShowLoadingScreen(StartLevel);
    }

    protected override bool UnloadsItems => true;

    /// <summary>A free spot in the heap's play area for an item a bomb blew away.</summary>
    public override Vector2 GetAreaSafePosition(LevelItem element) => m_builder?.GetCheckedPosition(element) ?? Vector2.Zero;

    /// <summary>What the leave-level warning shows: the groups found and to find (half of them against the bot).</summary>
    public override LevelExitDataContainer? GetLevelExitData() =>
        m_currentLevelModel is { } model ? (m_hasBot ? LevelExitDataLegacy.Of(model, m_playerScore, m_aimScoreForBot) : LevelExitDataLegacy.Of(model, m_hitCount)) : null;

    /// <summary>The hint's targets: the elements of the first objective the player can take whole.</summary>
    protected override List<Transform> OnHint()
    {
        var found = false;
        var targets = new List<Transform>();
        PanelHintTargets(targets, ref found);
        if (found)
        {
            return targets;
        }

        var group = Objectives.FirstOrDefault(g => g.All(e => !e.m_isBlocked) && AllIsAvailableForPlayer(g));
        if (group is not null)
        {
            targets.AddRange(group.Select(e => e.Transform));
        }

        return targets;
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        SubscribeHeapEvents(RestartRandomMoveAfterBomb);
        LevelSubscriptions.Add(
            Events.SubscribeOnItemDeactivateEvent(OnItemDeactivate),
            Events.SubscribeOnSwitchObjectsForTutorialEvent(OnSwitchObjectsForTutorial));
    }

    /// <summary>A deselected element under fog loses its shine (the fog's own step).</summary>
    protected void OnItemDeactivate(LevelItem item)
    {
        if (m_isTimeOver || item is not HO_Element element)
        {
            return;
        }

        FogItemDeselected(element);
    }

    private void OnActive(LevelItem item, bool firstOnly)
    {
        if (m_isTimeOver || item is not HO_Element element || element.IsDestroyed || m_currentState != GameState.InProgress)
        {
            return;
        }

        var side = element.m_isActiveByBot;
        if (m_wildcardIsActive && !side)
        {
            OnActiveWildcard();
            FogItemSelected(element);
            return;
        }

        var candidates = m_currentObjectives.Where(g => g is not null && g[0].m_keyInPair == element.m_keyInPair);
        if (firstOnly)
        {
            candidates = candidates.Take(1);
        }

        var match = candidates.FirstOrDefault(g => AllIsActive(g!, side));
        if (match is null)
        {
            FogItemSelected(element);
            return;
        }

        var index = m_currentObjectives.IndexOf(match);
        m_loseLevelLocked = true;
        GetItemFlyParams(index, side, out var position, out var scale);
        var complete = AfterMatchRecalculate(index, side);
        if (index == 0 && m_halvesAutohint)
        {
            // The first halves level's help: the first couple flies slowly.
            m_halvesAutohint = false;
            StoredState.SetState(GlobalConst.FIRST_LEVEL_ENTER + Model.Type, 1);
            Fly(match, position, scale, complete, 2f * GlobalConst.MOVE_AND_ROTATE_DURATION, toFakes: false);
        }
        else
        {
            Fly(match, position, scale, complete, GlobalConst.MOVE_AND_ROTATE_DURATION, toFakes: true);
        }

        Audio?.PlaySound("ho/pair_find_1");
    }

    // The first element carries the completion; a staying element after it stays in the heap as a fake.
    private void Fly(HO_Element[] group, Vector3 position, Vector3 scale, Action complete, float duration, bool toFakes)
    {
        var target = new Vector2(scale.X, scale.Y);
        for (var i = 0; i < group.Length; i++)
        {
            var element = group[i];
            if (i > 0 && toFakes && element.m_isStaying)
            {
                m_fakeItems.Add(element);
            }

            element.MatchItem(position, target, i == 0 ? complete : null, true, duration);
        }
    }

    // A wildcard match of a queued group or a fake: one more found, scored for the player.
    private void WildcardHit()
    {
        m_hitCount++;
        CalculateScore(false);
        CheckComplete();
    }

    private void DisarmWildcard()
    {
        m_wildcardIsActive = false;
        Events.PlayWildcardMatchAnimation(Vector3.Zero, null!);
    }

    private void TakePictures(LevelModel model)
    {
        if (m_toolsAtlas.Count > 0)
        {
            var index = Math.Clamp(model.Groups.Count > 0 ? model.Groups[0] : 0, 0, m_toolsAtlas.Count - 1);
            m_toolArr = new List<Sprite>(m_toolsAtlas[index].GetSprites());
        }

        var allSets = m_sessionData?.CurrentSeason == 2;
        m_toolHalvesList = LegacyHeapKit.SortedByName(allSets ? m_halvesAtlas : m_halvesAtlas.Take(1));
        m_toolColorList = LegacyHeapKit.SortedByName(allSets ? m_colorAtlas : m_colorAtlas.Take(1));
        m_toolSiluetList = new List<Sprite>();
        foreach (var name in m_silhouetteSpriteNames)
        {
            if (m_toolsAtlas.FirstOrDefault(a => a.Contains(name))?.GetSprite(name) is { } sprite)
            {
                m_toolSiluetList.Add(sprite);
            }
        }
    }

    // A template that names no pictures plays with the shipped ones: one set per common subpack (its difficulty steps
    // together), the halves and colour subpacks, and the first generation's own crystal and dynamite.
    private void TakeShippedPictures()
    {
        LegacyHeapKit.FillShippedSets(m_sessionData?.CurrentSeason ?? 1, m_toolsAtlas, m_halvesAtlas, m_colorAtlas);

        TakeHeapPieces();
    }

    private void RestartRandomMoveAfterBomb() => RestartRandomMove();

    private void OnSwitchObjectsForTutorial(string name, int index, bool isActive) => SwitchTutorialObjects(name, index, isActive);

    // The word and silhouette objectives: set the panel's objectives up instead of the plain set-up.
    partial void SetUpPanelObjectives(ref bool handled);

    // The word and silhouette objectives: the panel card a match flies to.
    partial void PanelFlightTarget(int index, ref bool handled, ref Vector3 position, ref Vector3 scale);

    // The word and silhouette objectives: the lists after a match, and the card change when the first element lands.
    partial void PanelAfterMatch(int index, bool isBot, ref bool handled, ref Action? panelAction);

    // The word and silhouette objectives: the hint's rotating search of the slots.
    partial void PanelHintTargets(List<Transform> targets, ref bool handled);

    // The bot: its reserve taken from the queue at set-up.
    partial void SetAsideBotReserve();

    // The bot: its part of the start.
    partial void StartBot();

    // The bot: the preview window before the clock runs.
    partial void BotPreview(ref bool handled);

    // The bot: the race to the needed matches.
    partial void CheckBotRace(ref bool handled);

    // The wildcard's particle effect, made once and hidden.
    partial void SetUpWildcardEffect();

    // Items that wander by themselves start again (after a bomb too).
    partial void RestartRandomMove();

    // Tutorials and first-entry help.
    partial void LayOutTutorial();

    partial void LevelStartHelp();

    partial void AfterScoreTutorial();

    partial void SwitchTutorialObjects(string name, int index, bool isActive);
}
