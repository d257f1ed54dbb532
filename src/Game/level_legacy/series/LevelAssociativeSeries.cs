namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation associative-series level ("associativeSeries"). A series is four pictures bound by an
/// association, one of which does not belong. The level takes as many series as the model's <c>PairCount</c>,
/// scatters two copies of every picture of each over the field and shows the current series on the objectives
/// panel. The player selects the two copies of its out-of-line picture: that picture flies to its card, the other six
/// items of the series fly off, and the next series comes up. Every series cleared wins; the clock running out loses.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> →
/// <see cref="StartLevel"/> (build, panel, clocks) → <see cref="OnLevelLoadingComplete"/> (the clock runs; the first
/// series level's lesson text, where the build shows it, holds it until the first match) → matches → the win or the loss →
/// <see cref="UnloadData"/>. A restart destroys the items and builds again behind the loading screen.
/// </para>
/// </summary>
public class LevelAssociativeSeries : LevelHOBase
{
    public const string TemplatePath = LegacyLevelTemplates.Folder + "LevelAssociativeSeries";

    /// <summary>The lesson's step: its text is "Tutorial/Tutorial_step_180", and the step's key marks it as seen.</summary>
    public const int TUTORIAL_STEP = 180;

    public const float HINT_LEAVES_RADIUS = 2.5f;
    public const int FLIGHT_LAYER = 111;
    public const float RANDOM_MOVE_PAUSE = LOOSE_MOVE_PAUSE;
    public const float RANDOM_MOVE_DURATION = LOOSE_MOVE_DURATION;

    public List<AssociativeSeriesObjective> m_seriesPool = new();
    public List<SpriteAtlas> m_atlasCommonGroup = new();
    public SpriteAtlas? m_atlasColor;
    public SpriteAtlas? m_atlasSorting;
    public Func<Transform, GameObject>? m_commonTemplate;
    public Func<Transform, GameObject>? m_leavesTemplate;
    public List<Associations_Element> m_instants = new();
    public List<int> m_objectives = new();
    public int m_currentObjective = -1;
    public AssociativeSeriesBuilder? m_builder;
    public List<Sprite?>? m_objectiveSprite;
    public bool m_levelComplete;
    public bool m_tutorialActive;

    private LocalizationService? m_localization;

    [Inject]
    public void ConstructSeries(LocalizationService? localization = null)
    {

        m_localization = localization;
    }

    public bool IsSiluet => m_hasSiluet;

    /// <summary>The series on the panel now; none once every series is cleared.</summary>
    public AssociativeSeriesObjective? CurrentSeries => m_currentObjective >= 0 && m_currentObjective < m_seriesPool.Count ? m_seriesPool[m_currentObjective] : null;

    /// <summary>The level's template: the level component on its own object.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject(nameof(LevelAssociativeSeries));
        go.AddComponent<LevelAssociativeSeries>();
        return go;
    }

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        LevelAssociations.RegisterTemplates();
        TakeShippedContent();
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        LoadSprites();
        m_currentState = GameState.InProgress;
        StartLevel();
    }

    /// <summary>Every series' pictures by name: the first picture whose name holds the name followed by "(Clone)".</summary>
    public void LoadSprites()
    {
        var atlases = new List<SpriteAtlas>(m_atlasCommonGroup);
        if (m_atlasColor is not null)
        {
            atlases.Add(m_atlasColor);
        }

        var sprites = atlases.SelectMany(a => a.GetSprites()).ToList();
        foreach (var series in m_seriesPool)
        {
            series.SetSerieSprites(series.SerieNames.Select(n => (Sprite?)sprites.FirstOrDefault(s => s.Name.Contains(n + "(Clone)", StringComparison.Ordinal))).ToList());
        }
    }

    public override void StartLevel()
    {
        base.StartLevel();
        m_levelComplete = false;
        m_tutorialActive = false;
        m_builder = new AssociativeSeriesBuilder(BuilderScreen());
        m_leavesList = new List<LeavesHO>();
        m_leavesGrid = new List<CellLeaves>();
        var items = WithServices(m_levelItemObj ?? RegisteredTemplate(LevelAssociations.ElementPath));
        var common = WithServices(m_commonTemplate ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var leaves = WithServices(m_leavesTemplate ?? RegisteredTemplate(LegacyItemTemplates.LeafPath));
        m_builder.Build(new(Model, items, Transform, GetCristalSprite, common, leaves, m_dinamitSprite, m_leavesList, m_leavesGrid, m_areas), m_seriesPool, out m_instants, out m_objectives);
        m_hasSiluet = true;
        SetSiluet();
        Events.OnChangePairInIngamePanel(m_hitCount);
        BuildLevelComplete();
        InitTimers();
        RestartRandomMove();
    }

    /// <summary>The last chosen series becomes current and the panel shows its four pictures in series order.</summary>
    public void SetSiluet()
    {
        if (m_objectives.Count == 0)
        {
            m_currentObjective = -1;
            m_objectiveSprite = null;
            Events.FillSiluetPanels(new List<Sprite>());
            return;
        }

        m_currentObjective = m_objectives[^1];
        m_objectiveSprite = m_seriesPool[m_currentObjective].SerieSprites;
        Events.FillSiluetPanels(m_objectiveSprite.Where(s => s is not null).Select(s => s!).ToList());
    }

    /// <summary>The next series takes the panel's cards; with none left the panel keeps the last one.</summary>
    public void ChangeSiluet()
    {
        if (m_objectives.Count == 0)
        {
            return;
        }

        m_currentObjective = m_objectives[^1];
        m_objectiveSprite = m_seriesPool[m_currentObjective].SerieSprites;
        for (var i = 0; i < m_objectiveSprite.Count; i++)
        {
            Events.ChangeSiluetPanel(m_objectiveSprite[i]!, i, null!, 1f);
        }
    }

    public override void OnItemActive(LevelItem obj)
    {
        base.OnItemActive(obj);
        if (obj is not Associations_Element item || m_currentState != GameState.InProgress)
        {
            return;
        }

        var matched = !item.m_isBlocked && TryMatchItem(item.m_isActiveByBot);
        if (!matched && !item.m_isActiveByBot)
        {
            var selected = m_instants.Where(e => e.m_isActive).ToList();
            if (selected.Count > 1)
            {
                foreach (var other in selected)
                {
                    if (!ReferenceEquals(other, item) && !other.m_isActiveByBot)
                    {
                        other.DeactivateItem();
                    }
                }
            }
        }

        CountClick(item);
    }

    /// <summary>The two selected copies of the current series' out-of-line picture clear the series.</summary>
    public bool TryMatchItem(bool isActiveByBot)
    {
        var candidates = m_instants.Where(e => e.m_isActive && e.m_isActiveByBot == isActiveByBot && !e.m_isMatchItem).ToList();
        var series = CurrentSeries;
        if (candidates.Count != 2 || series is null)
        {
            return false;
        }

        var sprite = candidates[0].SpriteRenderer?.Sprite;
        if (!ReferenceEquals(sprite, candidates[1].SpriteRenderer?.Sprite) || !series.IsOutOfLine(sprite))
        {
            return false;
        }

        m_loseLevelLocked = true;
        if (m_tutorialActive)
        {
            StoredState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + TUTORIAL_STEP.ToString(CultureInfo.InvariantCulture), 1);
            Events.OnCloseStepTutorial();
            m_tutorialActive = false;
            m_timer?.Resume();
        }

        m_objectives.Remove(m_currentObjective);
        var first = candidates[0];
        var second = candidates[1];
        Audio?.PlaySound("ho/pair_find_1");
        first.Combine(() => FlyToSlot(first, series), false);
        second.Combine(null, true);
        m_instants.Remove(first);
        m_instants.Remove(second);
        return true;
    }

    /// <summary>The other six items of the current series fly outwards and go when the first of them is out.</summary>
    public void DropItems(AssociativeSeriesObjective series)
    {
        ArgumentNullException.ThrowIfNull(series);
        var dropped = new List<Associations_Element>();
        foreach (var picture in series.SerieSprites)
        {
            dropped.AddRange(m_instants.Where(e => picture is not null && ReferenceEquals(e.SpriteRenderer?.Sprite, picture) && !dropped.Contains(e)));
        }

        var gone = false;
        foreach (var item in dropped)
        {
            m_instants.Remove(item);
            item.m_isMatchItem = true;
            var at = item.Transform.LocalPosition;
            item.MoveTo(new Vector3(at.X * 3f, at.Y * 3f, at.Z), GlobalConst.MOVE_AND_ROTATE_DURATION, () =>
            {
                if (!gone)
                {
                    gone = true;
                    DestroyItems(dropped);
                }
            });
        }
    }

    public static void DestroyItems(List<Associations_Element> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items.ToList())
        {
            if (!item.IsDestroyed)
            {
                item.DestroySelf();
            }
        }
    }

    /// <summary>Nothing once the level has ended; no series left wins; otherwise a clock at 0 or less loses.</summary>
    public override void CheckComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        m_loseLevelLocked = false;
        if (m_objectives.Count == 0)
        {
            OnComplete();
        }
        else if (m_timer is { CurrentTime: <= 0f })
        {
            OnTimeOver();
        }
    }

    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        var key = GlobalConst.TUTORIAL_STEP_NUMBER + TUTORIAL_STEP.ToString(CultureInfo.InvariantCulture);
        if (!StoredState.HasKey(key))
        {
            PrepareForTutorial();
        }
    }

    public override void OnLevelLoadingComplete()
    {
        m_timer?.Resume();
        TutorialStep();
    }

    public override void OnRestart()
    {
        base.OnRestart();
        m_objectiveSprite = null;
        RebuildBehindLoadingScreen();
    }

    protected override bool UnloadsItems => true;

    public override void OnResum()
    {
        // The lesson's text holds the clock until the first match.
        if (!(m_tutorialActive && Tutorial?.WillShowNumberedStep(TUTORIAL_STEP) == true))
        {
            ResumeClock();
        }
    }

    public override void LoseLevel(bool loseByBot)
    {
        m_timer?.Pause();
        base.LoseLevel(loseByBot);
    }

    public override Vector2 GetAreaSafePosition(LevelItem element) => m_builder?.GetCheckedPosition(element) ?? Vector2.Zero;

    public override LevelExitDataContainer? GetLevelExitData() => m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_hitCount) : null;

    /// <summary>The bot has no part in this kind.</summary>
    public static List<LevelItem> OnHintForBot() => new();

    /// <summary>The two copies of the current out-of-line picture (none while a match is under way), with the leaves near them moved aside.</summary>
    protected override List<Transform> OnHint()
    {
        var result = new List<Transform>();
        var picture = CurrentSeries?.GetOutOfLineSprite();
        var copies = picture is null ? new List<Associations_Element>() : m_instants.Where(e => ReferenceEquals(e.SpriteRenderer?.Sprite, picture) && !e.m_isMatchItem).ToList();
        if (copies.Count != 2)
        {
            return result;
        }

        result.AddRange(copies.Select(c => c.Transform));
        ClearLeavesFrom(copies);
        return result;
    }

    // The pictures of a series share no pair key: no press counts towards the mistakes that cut the combo.
    protected override int? KeyOf(LevelItem item) => null;

    protected override void InitEvents()
    {
        base.InitEvents();
        SubscribeHeapEvents(RestartRandomMove);
    }

    // The matched picture flies small to its card (the match counter when no card shows it) while the rest of the series leaves.
    private void FlyToSlot(Associations_Element matched, AssociativeSeriesObjective series)
    {
        if (m_currentState != GameState.InProgress)
        {
            matched.DestroySelf();
            return;
        }

        var card = series.OutOfLine;
        var target = card >= 0 && Events.GetSiluetItemPositions(card) is { } node
            ? AssociationsPanelPoint.OnTable(node, Transform)
            : AssociationsPanelPoint.FromScreen(UI?.MatchCounterPosition ?? Vector3.Zero, Transform);
        matched.SetLayerIndex(FLIGHT_LAYER);
        matched.ScaleTo(new Vector2(0.5f, 0.5f), GlobalConst.MOVE_AND_ROTATE_DURATION, null);
        matched.MoveTo(target with { Z = matched.Transform.LocalPosition.Z }, GlobalConst.MOVE_AND_ROTATE_DURATION, () =>
        {
            matched.DestroySelf();
            m_hitCount++;
            ChangeSiluet();
            CalculateScore(false);
            CheckComplete();
            RestartRandomMove();
        });
        DropItems(series);
    }

    private void PrepareForTutorial()
    {
        var picture = CurrentSeries?.GetOutOfLineSprite();
        var copies = picture is null ? new List<Associations_Element>() : m_instants.Where(e => ReferenceEquals(e.SpriteRenderer?.Sprite, picture)).ToList();
        if (copies.Count != 2)
        {
            return;
        }

        m_tutorialActive = true;
        Place(copies[0], 0f, -1f);
        Place(copies[1], 2f, 1f);

        // The lesson's box stands in the column at the right edge: no picture stays under it.
        LessonColumn.KeepFree(GameObject);
    }

    private void TutorialStep()
    {
        if (!m_tutorialActive)
        {
            return;
        }

        var term = string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", TUTORIAL_STEP);
        var text = m_localization is { } language && language.TryGetTranslation(term, out var translated) && !string.IsNullOrEmpty(translated) ? translated : term;
        Events.OnShowTutorial(new TutorialData { IsArrow = false, NeedOkBtn = false, Step = TUTORIAL_STEP, Z = 220, Text = text });

        // The text holds the clock while it shows; a build that shows no panel for the step leaves the clock running
        // (held with nothing on screen, it would stand still unexplained until the first match).
        if (Tutorial?.WillShowNumberedStep(TUTORIAL_STEP) == true)
        {
            m_timer?.Pause();
        }
    }

    private static void Place(LevelItem item, float x, float y)
    {
        var at = item.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(x, y, at.Z);
    }

    // Leaves near either copy go to the free cells away from both, one cell each, in turn.
    private void ClearLeavesFrom(List<Associations_Element> copies) =>
        PushLeavesAside(copies.Select(c => Flat(c.Transform.Position)).ToList(), HINT_LEAVES_RADIUS, leafOncePerItem: true, cellAtLeafIndex: false);

    private void RestartRandomMove() => RestartLooseMove(() => m_instants, () => m_builder?.GetRandomPosition());

    private void TakeShippedContent()
    {
        if (m_seriesPool.Count == 0)
        {
            m_seriesPool = AssociativeSeriesObjective.ShippedPool();
        }

        if (m_atlasCommonGroup.Count == 0)
        {
            m_atlasCommonGroup = LevelAssociations.ShippedAtlases();
        }

        TakeHeapPieces();
    }
}
