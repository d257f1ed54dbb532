namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation pipeline level (<c>pepline</c>): a 7 by 7 field of pipe tiles. Sources hold coloured fluid,
/// drains show the colour they want, mixers add up what flows into them. A tap turns a tile a quarter; after every
/// turn the flow is traced again from the sources through every pair of touching pipe ends. The level is won when
/// every drain is reached by fluid of exactly its own colour, and lost when a counting-down clock runs out.
/// <para>
/// Life: <see cref=<c>Initialize</c>/> (field built, tiles turned away from the solution, a source's outlet untangled,
/// clock set by the profile's mode) → the loading screen finishes → <see cref=<c>OnLevelLoadingComplete</c>/> (cover
/// down, clock runs, the turning lesson the first time) → taps: cover up, every tile reset, a 0.3 s turn, the
/// flow checked after 0.2 s, cover down → won: results after 1.4 s; lost: the time-over message, whose one button
/// books the loss and leaves for the map → <see cref=<c>UnloadData</c>/>. A restart builds the field again.
/// </para>
/// Two ends touch when they face each other across the border of neighbouring cells; a trace takes every step
/// from one pipe to the next with one colour at most once per check, so rings of mixers end; the win is decided
/// once, after a check has traced everything.
/// </summary>
public sealed class LevelPepline : LevelBase
{
    /// <summary>The lesson's steps: what the level is about (with an OK button), then a tap on a tile.</summary>
    public const int IntroStep = 50;
    public const int TurnStep = 51;

    /// <summary>How long the flow settles after a turn before it is checked.</summary>
    public const float CheckDelay = 0.2f;

    /// <summary>How long the win waits before the results, for the drains to be seen full.</summary>
    public const float WinDelay = 1.4f;

    /// <summary>How many quarter turns the untangling gives one tile before it gives up on it.</summary>
    public const int UntangleTurns = 3;

    public Transform? m_fieldParent;
    public GameObject? m_blocker;
    public Func<Transform, PepletsType, PeplineItem>? m_peplitesObject;
    public List<Sprite> m_backgrounds = new();
    public List<PeplineItem> m_startItems = new();
    public Dictionary<PeplineItem, bool> m_fishItems = new();
    public List<PeplineItem> m_CheckItems = new();
    public bool m_isBlockerShowed;
    public List<PeplineItem> m_fildLogic = new();
    public PeplineBuilder? m_builder;
    public Timer? m_timer;
    public Timer? m_timNOP;
    public bool m_isWin;

    private readonly Dictionary<(int Row, int Column), PeplineItem> m_cells = new();
    private LocalizationService? m_localization;
    private Routine? m_untangle;

    /// <summary>Whether the cover over the field is up (taps do not reach the tiles).</summary>
    public bool IsBlocked => m_blocker is { ActiveSelf: true };

    /// <summary>Whether the untangling of the sources' outlets has finished.</summary>
    public bool IsUntangled => m_untangle is not { IsRunning: true };

    /// <summary>What the last build left out.</summary>
    public IReadOnlyList<string> BuildProblems => m_builder?.Problems ?? [];

    [Inject]
    public void ConstructPipeline(LocalizationService? localization = null) => m_localization = localization;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        m_currentLevelModel = levelModel;
        Audio?.PlayRandomMusic();
        m_fieldParent ??= MakeField();
        m_blocker ??= MakeBlocker(m_fieldParent);
        BuildField();
        m_timer = AddTimer();
        m_timNOP = AddTimer();
        base.Initialize(levelModel, boost);
        m_currentState = GameState.InProgress;
        BuildLevelComplit();
        StartLevelTimer();
        m_untangle = StartRoutine(Check());
    }

    /// <summary>The loading screen finishes, then the level starts; without one it starts in the next frame.</summary>
    public void BuildLevelComplit()
    {
        if (UI?.Loadingscreen is { IsDestroyed: false, IsPendingDestroy: false } loading && !loading.GameObject.IsDestroyed && !loading.GameObject.IsPendingDestroy)
        {
            loading.FinalizeLoading(OnLevelLoadingComplete);
        }
        else
        {
            StartRoutine(NextFrame(OnLevelLoadingComplete));
        }
    }

    public void OnLevelLoadingComplete()
    {
        SetBlocker(false);
        m_timer?.Resume();
        ShowTurorial();
    }

    /// <summary>
    /// The lesson, the first time a player meets the kind: step 50 (with its OK button, which stores its key and asks
    /// for the next step), then step 51 pointing at the field's second tile until the first turn. When the tutorials
    /// would not show the step, the level plays without it.
    /// </summary>
    public void ShowTurorial()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        if (!StoredState.HasKey(StepKey(IntroStep)) && Tutorial?.WillShowNumberedStep(IntroStep) == true)
        {
            SetBlocker(true);
            m_timer?.Pause();
            Events.OnShowTutorial(new TutorialData
            {
                Text = StepText(IntroStep),
                Step = IntroStep,
                Z = GlobalConst.TUTORIAL_OBJECT_Z,
                NeedOkBtn = true,
            });
            return;
        }

        if (!StoredState.HasKey(StepKey(TurnStep)) && m_fildLogic.Count > 1 && Tutorial?.WillShowNumberedStep(TurnStep) == true)
        {
            SetBlocker(false);
            Events.OnShowTutorial(new TutorialData
            {
                objects = [m_fildLogic[1].GameObject],
                Text = StepText(TurnStep),
                Step = TurnStep,
                Z = GlobalConst.TUTORIAL_OBJECT_Z,
                IsArrow = true,
            });
            return;
        }

        SetBlocker(false);
        m_timer?.Resume();
    }

    /// <summary>A turn starts: every tile but the sources and drains stops taking taps, every pipe forgets the last check.</summary>
    public void InitDefaults()
    {
        foreach (var item in m_fildLogic)
        {
            if (!item.IsStart && !item.IsFinish)
            {
                item.SetTapEnabled(false);
            }

            item.InitDefaults();
        }
    }

    /// <summary>A turn has ended: colours of pipes no longer reached go, the ends link up, and 0.2 s later the flow is checked.</summary>
    public void CheckItems()
    {
        var key = StepKey(TurnStep);
        if (!StoredState.HasKey(key))
        {
            StoredState.SetState(key, 1);
            ResumeTimer();
        }

        foreach (var item in m_fildLogic)
        {
            if (!item.IsStart && !item.IsFinish)
            {
                item.ResetColor();
            }
        }

        foreach (var item in m_fildLogic)
        {
            item.TurnOnColliders();
        }

        LinkEnds();
        if (m_timNOP is { } delay)
        {
            delay.Pause();
            delay.Initialize(CheckDelay, EvaluateFlow);
        }
        else
        {
            EvaluateFlow();
        }
    }

    /// <summary>The flow traced from every source, then from every reached mixer; the win once every drain has its own colour.</summary>
    public void EvaluateFlow()
    {
        m_timNOP?.Pause();
        m_fishItems = m_fishItems.Keys.ToDictionary(k => k, _ => false);
        var steps = new HashSet<(Peplet, Peplet, Color32)>();
        foreach (var start in m_startItems)
        {
            start.ChekElements(steps);
        }

        foreach (var mix in m_CheckItems)
        {
            if (mix.Elements.Count > 0 && mix.Elements[0].isActive)
            {
                mix.ChekElements(steps);
            }
        }

        foreach (var item in m_fildLogic)
        {
            if (!item.IsStart && !item.IsFinish)
            {
                item.SetFluidColor();
                item.SetTapEnabled(true);
            }
        }

        if (!m_isWin && m_currentState == GameState.InProgress && m_fishItems.Count > 0 && m_fishItems.Values.All(v => v))
        {
            m_timer?.Pause();
            Audio?.PlaySound("pipeline/win");
            OnComplete();
        }

        if (!m_isWin)
        {
            SetBlocker(false);
        }
    }

    /// <summary>A drain reached in this check, with whether the fluid is its own colour; its pipe shows what reached it.</summary>
    public void CheckFinish(PeplineItem item, bool flag)
    {
        if (!m_fishItems.ContainsKey(item))
        {
            return;
        }

        m_fishItems[item] = flag;
        foreach (var pipe in item.Elements)
        {
            var reached = pipe.Elements.Select(e => e.m_triggerPeplet).FirstOrDefault(p => p is not null && p.isActive);
            if (reached is not null && pipe.m_fluid is { } fluid)
            {
                fluid.Color = PipePictures.Tint(reached.CurrentColor);
            }
        }
    }

    public void ShowBlock()
    {
        if (!m_isBlockerShowed)
        {
            SetBlocker(true);
        }
    }

    public void ResumeTimer()
    {
        if (m_currentState == GameState.InProgress)
        {
            m_timer?.Resume();
        }
    }

    /// <summary>Only the freeze acts here, for a booster it spends: the clock stands for its time, then runs on while the level plays.</summary>
    public void InvokeConsumableBoost(ConsumableLevelBoostType type, bool spentFromInventory)
    {
        if (type == ConsumableLevelBoostType.FreezeTime)
        {
            UseFreeze();
        }
    }

    public void FreezeTime() => FreezeBoardClock(m_timer, ResumeTimer);

    /// <summary>
    /// The clock ran out: the level is lost, once, and the time-over message shows; its one button books the loss
    /// and leaves for the map.
    /// </summary>
    public void LoseLevel(string message)
    {
        if (m_currentState != GameState.InProgress || m_isWin)
        {
            return;
        }

        Log.Info("[LevelPepline] " + message);
        m_currentState = GameState.Lose;
        m_timer?.Pause();
        SetBlocker(true);
        m_levelData.Score = 0f;
        m_levelData.LevelNumber = Model.LevelNumber;
        ShowTimeOverMessage(m_localization ??= LocalizationService.For(GameObject.World));
    }

    /// <summary>
    /// The freeze booster: while the level plays and no freeze runs, one booster from the inventory stands the clock
    /// for its time; false (and the "no hint" sound) when there is none or a freeze runs.
    /// </summary>
    public bool UseFreeze() => UseBoardFreeze(m_currentState == GameState.InProgress && !m_isWin, m_timer, ResumeTimer);

    public Sprite? GetSprite() => m_backgrounds.Count == 0 ? PipePictures.Load(PipePictures.Plate) : m_backgrounds[RandomSource.Global.Range(0, m_backgrounds.Count)];

    /// <summary>The win: the score from the level's reference score and the time left, stored after 1.4 s; once.</summary>
    public override void OnComplete()
    {
        if (m_isWin || m_currentState == GameState.Lose)
        {
            return;
        }

        m_isWin = true;
        m_currentState = GameState.Win;
        m_timer?.Pause();
        SetBlocker(true);
        var model = Model;
        var baseScore = model.TotalScore * GlobalConst.NEEDE_SCORE_FOR_ONE_STAR;
        float timeScore;
        if (ProfilesContainer.CurrentProfile.Mode == 0)
        {
            timeScore = MathF.Max(0f, MathF.Min(model.Time - (m_timer?.CurrentTime ?? 0f), model.Time) * 80f);
        }
        else
        {
            timeScore = MathF.Max(0f, ((model.Time - (m_timer?.FullTime ?? 0f)) * GlobalConst.BASE_TIME_SCORE_MULTIPLIER) + (GlobalConst.LEVEL_EXTRA_TIME * GlobalConst.EXTRA_TIME_SCORE_MULTIPLIER));
        }

        m_score = baseScore + timeScore;
        m_levelData.Score = MathF.Round(m_score, MidpointRounding.ToEven);
        m_levelData.TimeScore = timeScore;
        m_levelData.BaseScore = baseScore;
        m_levelData.StarCount = StarsOf(m_score, model.TotalScore);
        m_levelData.TimeLeft = m_timer?.CurrentTime ?? 0f;
        m_levelData.LevelNumber = model.LevelNumber;
        m_levelData.EnabledNonconsumableBoosts = m_nonConsumableLevelBoosts;
        StartRoutine(WaitThen(WinDelay, base.OnComplete));
    }

    public static int StarsOf(float score, int totalScore) =>
        score > totalScore * GlobalConst.NEEDE_SCORE_FOR_THREE_STAR ? 3 : score > totalScore * GlobalConst.NEEDE_SCORE_FOR_TWO_STAR ? 2 : 1;

    /// <summary>The reload button: the tiles go and a new field is built behind the loading screen; the stored lesson keys stay.</summary>
    public override void OnRestart()
    {
        Events.ShowLoadingScreen(null!);
        Events.OnDestroyItem();
        if (m_untangle is not null)
        {
            StopRoutine(m_untangle);
        }

        m_isWin = false;
        m_currentState = GameState.InProgress;
        BuildField();
        BuildLevelComplit();
        m_untangle = StartRoutine(Check());
        StartLevelTimer();
        base.OnRestart();
    }

    protected override bool UnloadsItems => true;

    protected override void InitEvents()
    {
        base.InitEvents();
        LevelSubscriptions.Add(
            Events.SubscribeOnRotatePepletEvent(CheckItems),
            Events.SubscribeOnPepletClickEvent(ShowBlock),
            Events.SubscribeOnRotatePepletStartEvent(InitDefaults),
            Events.SubscribeOnCheckFinishEvent(CheckFinish),
            Events.SubscribeOnReloadButtonClickEvent(OnRestart),
            Events.SubscribeOnSetTutorialStepEvent(ShowTurorial),
            Events.SubscribeOnResumePipelineTimerEvent(ResumeTimer),
            Events.SubscribeOnConsumableLevelBoostInvokeEvent(InvokeConsumableBoost),
            Events.SubscribeOnConsoleLoseLevelEvent(RunOutIn));
    }

    /// <summary>
    /// So that no tile touches a source's outlet when play begins: 0.1 s after the build, each source's first end
    /// that touches a pipe has that tile turned a quarter, a tenth of a second apart, at most three times (a tile
    /// that touches it in every turn is left as it is).
    /// </summary>
    private IEnumerator Check()
    {
        yield return new WaitForSeconds(0.1f);
        foreach (var start in m_startItems)
        {
            for (var turn = 0; turn < UntangleTurns; turn++)
            {
                if (start.Elements.Count == 0 || start.Elements[0].Elements.Count == 0 || start.Elements[0].Elements[0].m_triggerPeplet is not { } touching)
                {
                    break;
                }

                start.Elements[0].Elements[0].m_triggerPeplet = null;
                touching.MyItem.TurnAtOnce();
                LinkEnds();
                yield return new WaitForSeconds(0.1f);
            }
        }
    }


    private LevelModel Model => m_currentLevelModel ?? throw new InvalidOperationException("[LevelPepline] The level is not initialised.");

    private static string StepKey(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    private string StepText(int step) =>
        (m_localization ?? LocalizationService.For(GameObject.World)).GetTranslation(string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step));

    private void BuildField()
    {
        m_fildLogic = new List<PeplineItem>();
        m_startItems = new List<PeplineItem>();
        m_fishItems = new Dictionary<PeplineItem, bool>();
        m_builder = new PeplineBuilder(RandomSource.Global);
        m_builder.Build(Model, m_peplitesObject ?? MakeTile, m_fieldParent!, m_fildLogic, m_startItems, m_fishItems, GetSprite);
        m_CheckItems = m_fildLogic.Where(t => t.IsMix).ToList();
        m_cells.Clear();
        foreach (var item in m_fildLogic)
        {
            m_cells[item.Cell] = item;
        }

        if (m_startItems.Count == 0 || m_fishItems.Count == 0)
        {
            Log.Error("[LevelPepline] Level " + Model.LevelNumber + " has " + m_startItems.Count + " sources and " + m_fishItems.Count + " drains; it cannot be won.");
        }

        LinkEnds();
    }

    // Every pair of ends facing each other across the border of neighbouring cells, both taking contacts, link up.
    private void LinkEnds()
    {
        foreach (var item in m_fildLogic)
        {
            foreach (var pipe in item.Elements)
            {
                foreach (var end in pipe.Elements)
                {
                    if (!end.m_isContactOn)
                    {
                        continue;
                    }

                    var side = end.CurrentSide;
                    var (dr, dc) = PipeTileShapes.Step(side);
                    if (!m_cells.TryGetValue((item.Cell.Row + dr, item.Cell.Column + dc), out var neighbour))
                    {
                        continue;
                    }

                    var facing = PipeTileShapes.Opposite(side);
                    foreach (var other in neighbour.Elements)
                    {
                        if (other.Elements.Any(e => e.m_isContactOn && e.CurrentSide == facing))
                        {
                            end.m_triggerPeplet = other;
                        }
                    }
                }
            }
        }
    }

    private void StartLevelTimer()
    {
        StartBoardClock(m_timer!, Model.Time, () => LoseLevel("the level's time is over"));
    }

    // The console's loselevel: the clock runs out in that many seconds, whatever the mode.
    private void RunOutIn(float seconds)
    {
        if (m_currentState == GameState.InProgress && !m_isWin && m_timer is { } timer)
        {
            timer.Initialize(seconds, () => LoseLevel(TimeOverMessage.MessageTerm));
        }
    }

    private void SetBlocker(bool shown)
    {
        m_isBlockerShowed = shown;
        m_blocker?.SetActive(shown);
    }

    private Transform MakeField()
    {
        var field = new GameObject("Field", Transform).Transform;
        field.LocalPosition = new Vector3(0.4f, -0.9f, 0f);
        field.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        return field;
    }

    // An invisible cover in front of the field that takes the taps while it is up.
    private static GameObject MakeBlocker(Transform field)
    {
        var blocker = new GameObject("Blocker", field);
        blocker.Transform.LocalPosition = new Vector3(0f, 0f, -30f);
        blocker.AddComponent<BoxCollider2D>().Size = new Vector2(9f, 9f);
        blocker.SetActive(false);
        return blocker;
    }

    private PeplineItem MakeTile(Transform parent, PepletsType type)
    {
        var go = new GameObject("item", parent);
        var item = go.AddComponent<PeplineItem>();
        item.Events = Events;
        item.Audio = Audio;
        item.Tutorial = Tutorial;
        item.GameState = StoredState;
        var shell = new GameObject(LegacyItemTemplates.SpriteChildName, go.Transform).AddComponent<SpriteRenderer>();
        shell.SortingOrder = 2;
        item.m_spriteRenderer = shell;
        var plate = new GameObject("Plate", parent).AddComponent<SpriteRenderer>();
        plate.SortingOrder = 1;
        item.m_becgraund = plate;
        return item;
    }
}
