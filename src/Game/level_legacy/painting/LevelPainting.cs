namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The painting level ("painting", "paintingTripples"): grey tool pictures lie over the field; the player picks one
/// of five brushes on the palette (the pointer becomes that brush) and taps pictures to paint them. An objective
/// asks for two different tools in two colours ("painting") or one tool three times in three colours
/// ("paintingTripples"); five objectives are current at once on the objectives panel. When the field shows every
/// entry of a current objective, its pictures leave play and the next objective of the reserve takes its card; the
/// level is won when the reserve is empty and every card is done, lost when the level clock runs out.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> (the level
/// controller; the model is checked first) → <see cref="StartLevel"/> builds the pictures and objectives and fills the
/// panel → <see cref="OnLevelLoadingComplete"/> once the loading screen is gone: the clock runs (the tutorial's first
/// step shows on a first painting level) → play: a fulfilled objective is shown on the panel, which then raises
/// <c>OnConstraintClose</c> and so the completion test → <see cref="OnComplete"/> or the base's loss →
/// <see cref="UnloadData"/> (the panel goes, the pointer is the game's again). A restart destroys the pictures and
/// starts again behind the loading screen.
/// </para>
/// </summary>
public sealed class LevelPainting : LevelHOBase
{
    /// <summary>The first step of the painting tutorial; the steps run to 143.</summary>
    public const int TUTORIAL_STEP = 140;

    /// <summary>The objectives current at once.</summary>
    public const int SLOTS = PaintingObjectivesPanel.SlotCount;

    public List<SpriteAtlas> m_toolsAtlas = new();
    public Func<Transform, GameObject>? m_commonPrefab;
    public Func<Transform, GameObject>? m_leavesPrefab;
    public List<Sprite> m_toolArr = new();
    public List<PaintingElement> m_instants = new();
    public List<(Sprite Sprite, Color Color)[]> m_objectives = new();
    public List<(Sprite Sprite, Color Color)[]?> m_currentObjectives = new();
    public PaintingBuilder? m_builder;
    public Color m_currentBrush = new(0f, 0f, 0f, 0f);
    public int m_tutorPhase = -1;

    private LocalizationService? m_localization;
    private SessionDataContainer? m_sessionData;
    private PaintingObjectivesPanel? m_panel;
    private bool m_picturesTaken;
    private int m_brushIndex = -1;

    /// <summary>The level's own services: the tutorial's texts, the season's pictures, the screen the field is laid out for.</summary>
    [Inject]
    public void ConstructPainting(LocalizationService? localization = null, SessionDataContainer? sessionData = null)
    {
        m_localization = localization;
        m_sessionData = sessionData;
    }

    /// <summary>Makes a tool item under the given parent; a plain painting element when not set.</summary>
    public Func<Transform, GameObject>? ItemTemplate { get; set; }

    /// <summary>The objectives panel and palette; none in a level without a screen of its own (tests may build one).</summary>
    public PaintingObjectivesPanel? Panel => m_panel;

    /// <summary>Whether the level shows its own panel and palette (off for bare levels in tests).</summary>
    public bool ShowsPanel { get; set; } = true;

    /// <summary>The chosen brush, 0 to 4; -1 before one is chosen.</summary>
    public int BrushIndex => m_brushIndex;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        Mend(levelModel);
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        TakePictures(levelModel);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        if (ShowsPanel && m_panel is null)
        {
            m_panel = PaintingObjectivesPanel.Build(SetBrushColor);
        }

        StartLevel();
    }

    /// <summary>
    /// Checks the level data, with one warning for what it mends: fewer than five objectives leave the cards beyond
    /// them empty (and fewer than one plays one).
    /// </summary>
    public static void Mend(LevelModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.PairCount < SLOTS)
        {
            var mended = Math.Max(1, model.PairCount);
            Log.Warning($"[LevelPainting] Level {model.LevelNumber} has {model.PairCount} objectives for {SLOTS} cards; it plays with {mended} and leaves the other cards empty.");
            model.PairCount = mended;
        }
    }

    public override void StartLevel()
    {
        base.StartLevel();
        var model = Model;
        m_currentState = GameState.InProgress;
        m_builder = new PaintingBuilder(BuilderScreen());
        m_leavesList = new List<LeavesHO>();
        m_leavesGrid = new List<CellLeaves>();
        var items = WithServices(ItemTemplate ?? NewElement);
        var common = WithServices(m_commonPrefab ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var leaves = WithServices(m_leavesPrefab ?? RegisteredTemplate(LegacyItemTemplates.LeafPath));
        m_builder.Build(new(model, items, Transform, GetCristalSprite, common, leaves, m_dinamitSprite, m_leavesList, m_leavesGrid, m_areas), m_toolArr, out var instants, out var objectives);
        m_instants = instants;
        m_objectives = objectives;
        m_currentObjectives = new List<(Sprite, Color)[]?>();
        for (var i = 0; i < SLOTS; i++)
        {
            if (m_objectives.Count > 0)
            {
                m_currentObjectives.Add(m_objectives[0]);
                m_objectives.RemoveAt(0);
            }
            else
            {
                m_currentObjectives.Add(null);
            }
        }

        BuildLevelComplete();
        m_panel?.Show(m_currentObjectives);
        Events.OnChangePairInIngamePanel(m_hitCount);
        m_currentBrush = Color.White;
        m_brushIndex = -1;
        m_panel?.SelectBrush(-1);
        SetDefaultCursor();
        InitTimers();
        if (m_hasBot)
        {
            Events.OnBotStop();
            m_playerScore = 0;
            m_botScore = 0;
            m_aimScoreForBot = (model.PairCount + model.SecondPairCount + model.ThirdPairCount - 1) / 2;
            Events.SetBotUI(m_playerScore, m_botScore, m_aimScoreForBot);
        }
    }

    /// <summary>The build is done; on a first painting level the tutorial's two pictures are laid out.</summary>
    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        if (!StoredState.HasKey(StepKey(TUTORIAL_STEP)))
        {
            PrepareForTutorial();
        }
    }

    /// <summary>The tutorial's layout: the two pictures of the first objective side by side, asking for green and red.</summary>
    public void PrepareForTutorial()
    {
        m_tutorPhase = 0;
        var two = TutorialItems();
        if (two.Count >= 2)
        {
            var a = two[0].Transform.LocalPosition;
            two[0].Transform.LocalPosition = new Vector3(-3f, 1f, a.Z);
            var b = two[1].Transform.LocalPosition;
            two[1].Transform.LocalPosition = new Vector3(2f, 0f, b.Z);
        }

        // The lesson's box stands in the column at the right edge: no picture stays under it.
        LessonColumn.KeepFree(GameObject);

        if (m_currentObjectives.Count > 0 && m_currentObjectives[0] is { } first)
        {
            first[0] = (first[0].Sprite, PaintingBuilder.ColorOf(2));
            first[1] = (first[1].Sprite, PaintingBuilder.ColorOf(0));
            if (first.Length > 2)
            {
                // The third colour of a triple stays apart from the lesson's green and red.
                first[2] = (first[2].Sprite, PaintingBuilder.ColorOf(4));
            }
        }
    }

    public override void OnLevelLoadingComplete()
    {
        if (m_tutorPhase == 0)
        {
            ShowStep(TUTORIAL_STEP, TutorialItems());
            m_tutorPhase = 1;
        }

        // The clock runs through the tutorial too: its steps only talk.
        m_timer?.Resume();

        ShowHintHelp(Model.Type);
        RestartRandomMove();
    }

    /// <summary>The palette: brush <paramref name="index"/> (0 to 4; anything else is ignored) paints from now on, and the pointer shows it.</summary>
    public void SetBrushColor(int index)
    {
        if (index < 0 || index >= PaintingBuilder.COLORS.Length || m_currentState != GameState.InProgress)
        {
            return;
        }

        m_brushIndex = index;
        m_currentBrush = PaintingBuilder.ColorOf(index);
        m_panel?.SelectBrush(index);
        CursorState.For(GameObject.World).SetTexture(PaintingPieces.Cursor(index), PaintingPieces.CursorHotSpot);
        if (m_tutorPhase == 1)
        {
            Events.OnCloseStepTutorial();
            var first = TutorialItems().Take(1).ToList();
            ShowStep(TUTORIAL_STEP + 1, first);
            first.ForEach(i => HighliteByHintCircle(i.Transform));
            m_tutorPhase = 2;
        }
        else if (m_tutorPhase == 3)
        {
            Events.OnCloseStepTutorial();
            var second = TutorialItems().Skip(1).Take(1).ToList();
            ShowStep(TUTORIAL_STEP + 3, second);
            second.ForEach(i => HighliteByHintCircle(i.Transform));
            m_tutorPhase = 4;
        }
    }

    /// <summary>A tap on a picture paints it with the brush; then the current objectives are searched.</summary>
    public override void OnItemActive(LevelItem item)
    {
        if (item is not PaintingElement element || element.IsBlocked || m_currentState != GameState.InProgress || element.IsMatchItem)
        {
            return;
        }

        element.Color = m_currentBrush;
        if (m_tutorPhase == 2)
        {
            Events.OnCloseStepTutorial();
            ShowStep(TUTORIAL_STEP + 2, []);
            m_tutorPhase = 3;
        }
        else if (m_tutorPhase == 4)
        {
            StoredState.SetState(StepKey(TUTORIAL_STEP), 1);
        }

        if (m_builder is { Tripples: true })
        {
            FindCombinationTripple();
        }
        else
        {
            FindCombination();
        }
    }

    /// <summary>The first current objective whose two entries the field shows is fulfilled.</summary>
    public void FindCombination() => FindFulfilled();

    /// <summary>The first current objective whose three entries the field shows is fulfilled.</summary>
    public void FindCombinationTripple() => FindFulfilled();

    /// <summary>The reserve is empty and every card is done: won. Otherwise the clock at 0 loses. The lose lock goes.</summary>
    public override void CheckComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            m_loseLevelLocked = false;
            return;
        }

        if (m_objectives.Count == 0 && m_currentObjectives.All(o => o is null))
        {
            OnComplete();
            m_loseLevelLocked = false;
            return;
        }

        if (m_timer is { CurrentTime: <= 0f })
        {
            TimeUp();
        }

        m_loseLevelLocked = false;
    }

    public override void OnComplete()
    {
        if (m_tutorPhase > 0)
        {
            Events.OnCloseStepTutorial();
            m_tutorPhase = -1;
        }

        SetDefaultCursor();
        m_levelData.IsBot = m_hasBot;
        base.OnComplete();
    }

    public override void LoseLevel(bool loseByBot)
    {
        m_currentState = GameState.Lose;
        base.LoseLevel(loseByBot);
    }

    public override void OnResum()
    {
        if (m_currentState == GameState.InProgress)
        {
            m_timer?.Resume();
        }
    }

    /// <summary>The reload button: the pictures go and the level is built again behind the loading screen.</summary>
    public override void OnRestart()
    {
        base.OnRestart();
        if (m_tutorPhase > 0)
        {
            Events.OnCloseStepTutorial();
        }

        m_tutorPhase = -1;
        StopAllRoutines();
        m_timeRundomMove?.Pause();
        Events.OnDestroyItem();
        Events.DestroyAllHintObjects();
        m_currentState = GameState.InProgress;
        Events.ShowLoadingScreen(StartLevel);
    }

    public override void UnloadData()
    {
        Events.OnDestroyItem();
        SetDefaultCursor();
        DestroyPanel();
        base.UnloadData();
    }

    /// <summary>A free place in the field for a picture a bomb blew away.</summary>
    public override Vector2 GetAreaSafePosition(LevelItem element) => m_builder?.GetRandomPosition() ?? Vector2.Zero;

    /// <summary>What the leave-level warning shows: the objectives done and to do.</summary>
    public override LevelExitDataContainer? GetLevelExitData() =>
        m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_hitCount) : null;

    /// <summary>The first level of a type points at the pictures of its first objective, once.</summary>
    public void ShowHintHelp(string type) => CircleOnFirstEntry(type + (m_hasBot ? "_bot" : string.Empty) + (m_hasSiluet ? "_siluet" : string.Empty));

    /// <summary>The pictures of the first current objective, each blinking in the colour it still needs.</summary>
    protected override List<Transform> OnHint()
    {
        var result = new List<Transform>();
        var objective = m_currentObjectives.FirstOrDefault(o => o is not null);
        if (objective is null)
        {
            return result;
        }

        if (objective.Length == 3)
        {
            var items = m_instants.Where(i => ReferenceEquals(i.Sprite, objective[0].Sprite)).ToList();
            var entries = objective.ToList();
            for (var i = items.Count - 1; i >= 0; i--)
            {
                result.Add(items[i].Transform);
                var exact = entries.FindIndex(e => ReferenceEquals(e.Sprite, items[i].Sprite) && e.Color == items[i].Color);
                if (exact >= 0)
                {
                    entries.RemoveAt(exact);
                    items.RemoveAt(i);
                }
            }

            for (var j = 0; j < items.Count && j < entries.Count; j++)
            {
                items[j].HighliteByColor(entries[j].Color, 3f);
            }

            return result;
        }

        var pair = m_instants.Where(i => ReferenceEquals(i.Sprite, objective[0].Sprite) || ReferenceEquals(i.Sprite, objective[1].Sprite)).Take(2).ToList();
        for (var k = 0; k < pair.Count; k++)
        {
            pair[k].HighliteByColor(objective[k].Color, 3f);
            result.Add(pair[k].Transform);
        }

        return result;
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        SubscribeHeapEvents(RestartRandomMove);
        LevelSubscriptions.Add(
            Events.SubscribeOnLevelTimeRestoredEvent((_, _, _, _, _) => OnResum()));
    }

    protected override void OnDestroy()
    {
        DestroyPanel();
        base.OnDestroy();
    }

    /// <summary>Items that wander start (again) on a moving level: a 1 s countdown, then one picture moves.</summary>
    public void RestartRandomMove()
    {
        if (WanderingTimer() is not null)
        {
            RandomMoveItem();
        }
    }

    /// <summary>The 1 s countdown of the next wandering picture.</summary>
    public void RandomMoveItem()
    {
        if (m_instants.Count == 0 || m_timeRundomMove is null || m_currentState != GameState.InProgress)
        {
            return;
        }

        m_timeRundomMove.Initialize(1f, MoveOne);
        m_timeRundomMove.Resume();
    }

    // The game's own pointer again (the system's, when the profile asks for it): the application hears the request.
    private void SetDefaultCursor() => Events.OnSetSystemCursor(false);

    private static string StepKey(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    private static GameObject NewElement(Transform parent)
    {
        var go = new GameObject(nameof(PaintingElement), parent);
        var element = go.AddComponent<PaintingElement>();
        element.m_spriteRenderer = new GameObject(LegacyItemTemplates.SpriteChildName, go.Transform).AddComponent<SpriteRenderer>();
        return go;
    }

    private void MoveOne()
    {
        if (m_instants.Count == 0 || m_builder is null || m_currentState != GameState.InProgress)
        {
            return;
        }

        var item = m_instants[RandomSource.Global.Range(0, m_instants.Count)];
        var place = m_builder.GetRandomPosition(item.Transform.LocalPosition.Z);
        if (item.IsActive)
        {
            m_timeRundomMove?.Pause();
            RandomMoveItem();
            return;
        }

        item.SinusMoveTo(place, 1f, () =>
        {
            m_timeRundomMove?.Pause();
            RandomMoveItem();
        });
    }

    // The search of both kinds of objective: every entry needs its own item of the right picture and paint.
    private void FindFulfilled()
    {
        for (var i = 0; i < m_currentObjectives.Count; i++)
        {
            if (m_currentObjectives[i] is not { } objective)
            {
                continue;
            }

            var found = new List<PaintingElement>();
            foreach (var entry in objective)
            {
                var item = m_instants.FirstOrDefault(e => !found.Contains(e) && ReferenceEquals(e.Sprite, entry.Sprite) && PaintingBuilder.SameColor(e.Color, entry.Color));
                if (item is null)
                {
                    break;
                }

                found.Add(item);
            }

            if (found.Count < objective.Length)
            {
                continue;
            }

            m_loseLevelLocked = true;
            m_hitCount++;
            (Sprite Sprite, Color Color)[]? next = null;
            if (m_objectives.Count > 0)
            {
                next = m_objectives[0];
                m_objectives.RemoveAt(0);
            }

            m_currentObjectives[i] = next;
            foreach (var item in found)
            {
                m_instants.Remove(item);
                item.IsMatchItem = true;
                item.Done();
            }

            Audio?.PlaySound("ho/pair_find_1");
            Events.OnChangePairInIngamePanel(m_hitCount);
            CalculateScore(false);
            if (m_panel is { } panel)
            {
                panel.Fulfil(i, next, Events.OnConstraintClose);
            }
            else
            {
                Events.OnConstraintClose();
            }

            return;
        }
    }

    private List<PaintingElement> TutorialItems()
    {
        if (m_currentObjectives.Count == 0 || m_currentObjectives[0] is not { } first)
        {
            return new List<PaintingElement>();
        }

        return m_instants.Where(i => ReferenceEquals(i.Sprite, first[0].Sprite) || ReferenceEquals(i.Sprite, first[1].Sprite)).Take(2).ToList();
    }

    private void ShowStep(int step, List<PaintingElement> objects)
    {
        var term = string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step);
        var text = m_localization is { } language && language.TryGetTranslation(term, out var t) && !string.IsNullOrEmpty(t) ? t : term;
        Events.OnShowTutorial(new TutorialData
        {
            Step = step,
            Z = 220f,
            IsArrow = false,
            NeedOkBtn = false,
            Text = text,
            objects = objects.Select(o => o.GameObject).ToArray(),
        });
    }

    private void TakePictures(LevelModel model)
    {
        if (!m_picturesTaken)
        {
            m_picturesTaken = true;
            m_toolArr = ChosenToolPictures(ref m_toolsAtlas, model, m_sessionData);
            TakeHeapPieces();
        }
    }

    private void DestroyPanel()
    {
        if (m_panel is { } panel && !panel.IsDestroyed && !panel.GameObject.IsDestroyed)
        {
            Destroy(panel.GameObject);
        }

        m_panel = null;
    }
}
