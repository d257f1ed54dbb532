namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation memory level (<c>memory</c>): face-down cards in one or more layers lying over each other, of
/// which only the top one is played. A layer shows all its cards for 2 s before it is played. The player turns
/// cards one at a time; two with the same picture vanish and score 20, two different ones turn back. A cleared
/// layer goes and the next is shown; the level is won when no layer is left, and lost when a counting-down clock
/// runs out.
/// <para>
/// Life: <see cref=<c>Initialize</c>/> (board built, <see cref=<c>IniteObjects</c>/>) → the loading screen finishes → the top
/// layer's preview with the clock standing → play → won: time score and stars, stored by the base; lost: the
/// time-over message, whose one button books the loss and leaves for the map (a lost level is never booked as won)
/// → <see cref="LevelBase.UnloadData"/>.
/// A restart builds the board again.
/// </para>
/// The level's layer keys are checked when it is built: a key that names no layer, or one that breaks the run of
/// consecutive keys, is left out and logged; a level with fewer pictures than pairs deals what the pictures reach.
/// </summary>
public sealed class LevelMemory : LevelBase
{
    public const int PairScore = 20;
    public const string TimeOverTerm = "common/ho_time_over";

    public List<Sprite> m_sprites = new();
    public GameObject? m_block;
    public Timer? m_timer;
    public List<MemoryLayer> m_layers = new();
    public List<int> m_usedIndexSprits = new();
    public Dictionary<int, List<MemoryItem>> m_pair = new();
    public int m_baseScore;
    public int m_currentLayer;
    public bool m_doubleScoreBoostEnabled;
    public bool m_isHintInProgress;
    public List<HintCircle> m_hintObjects = new();
    public Func<Transform, MemoryItem>? m_cardTemplate;

    private Transform? m_board;
    private int m_pairsVanishing;
    private int m_pairsDealt;
    private LocalizationService? m_localization;

    /// <summary>What the last build left out, one line each.</summary>
    public List<string> BuildProblems { get; } = new();

    /// <summary>The layer being played, or none.</summary>
    public MemoryLayer? TopLayer => m_layers.Count > 0 ? m_layers[^1] : null;

    /// <summary>The cards of the top layer still on the board.</summary>
    public IReadOnlyList<MemoryItem> TopCards => m_pair.TryGetValue(m_currentLayer, out var cards) ? cards : [];

    /// <summary>Whether the cover over the board is up.</summary>
    public bool IsBlocked => m_block is { ActiveSelf: true };

    [Inject]
    public void ConstructMemory(LocalizationService? localization = null) => m_localization = localization;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost)
    {
        base.Initialize(levelModel, boost);
        Audio?.PlayRandomMusic();
        m_currentState = GameState.InProgress;
        m_hintObjects = new List<HintCircle>();
        if (m_sprites.Count == 0)
        {
            m_sprites = ShippedPictures(levelModel);
        }

        m_board ??= MakeBoard();
        m_block ??= MakeBlocker(m_board);
        IniteObjects();
        InitializeNonConsumableBoost(m_nonConsumableLevelBoosts);
    }

    /// <summary>The board, built again: layers, pictures, clock by the profile's mode, the panel's numbers.</summary>
    public void IniteObjects()
    {
        foreach (var layer in m_layers)
        {
            layer.Remove();
        }

        m_layers = new List<MemoryLayer>();
        m_usedIndexSprits = new List<int>();
        m_pair = new Dictionary<int, List<MemoryItem>>();
        m_baseScore = 0;
        m_currentLayer = 0;
        m_pairsVanishing = 0;
        BuildProblems.Clear();
        var model = Model;
        m_timer ??= AddTimer();
        StartBoardClock(m_timer, model.Time, () => LoseLevel(TimeOverTerm));
        m_timer.Pause();

        foreach (var key in CheckedKeys(model.Layers))
        {
            var layer = new GameObject("Layer" + key.ToString(CultureInfo.InvariantCulture), m_board).AddComponent<MemoryLayer>();
            var depth = m_layers.Count;
            layer.Transform.LocalPosition = new Vector3(0.26f * depth, 0.26f * depth, -1f * depth);
            layer.Build(key, m_cardTemplate ?? MakeCard, RandomSource.Global);
            var cards = new List<MemoryItem>();
            m_pair[key] = cards;
            layer.Initialize(GetSprite, cards);
            var pairs = layer.SetSprite(cards);
            if (pairs < layer.Items.Count / 2 || cards.Count == 0)
            {
                Problem($"layer {key} holds {pairs} pairs: the level's pictures ran out");
            }

            if (cards.Count == 0)
            {
                m_pair.Remove(key);
                layer.Remove();
                continue;
            }

            m_layers.Add(layer);
            m_currentLayer = key;
            if (m_layers.Count >= 2)
            {
                m_layers[^2].SetActiveLayer(false, null);
            }
        }

        if (m_layers.Count == 0)
        {
            Log.Error("[LevelMemory] Level " + model.LevelNumber + " has no layer to play.");
        }

        BuildLevelComplit();
        m_pairsDealt = CalculateCurentItems();
        Events.OnChangePairInIngamePanel(m_pairsDealt);
    }

    /// <summary>The loading screen finishes, then the first preview; without one it follows in the next frame.</summary>
    public void BuildLevelComplit()
    {
        SetBlocker(true);
        if (UI?.Loadingscreen is { IsDestroyed: false, IsPendingDestroy: false } loading && !loading.GameObject.IsDestroyed && !loading.GameObject.IsPendingDestroy)
        {
            loading.FinalizeLoading(ShowLevelBegin);
        }
        else
        {
            StartRoutine(NextFrame(ShowLevelBegin));
        }
    }

    public void ShowLevelBegin()
    {
        m_timer?.Resume();
        ShowAllElements();
    }

    /// <summary>The top layer's preview with the clock standing; the clock runs when it ends.</summary>
    public void ShowAllElements()
    {
        SetBlocker(false);
        m_timer?.Pause();
        if (TopLayer is { } top)
        {
            top.SetActiveLayer(true, ResumeTimer);
        }
    }

    /// <summary>A random picture not given out in this build; none once every picture is out.</summary>
    public Sprite? GetSprite()
    {
        var free = Enumerable.Range(0, m_sprites.Count).Where(i => !m_usedIndexSprits.Contains(i)).ToList();
        if (free.Count == 0)
        {
            return null;
        }

        var index = free[RandomSource.Global.Range(0, free.Count)];
        m_usedIndexSprits.Add(index);
        return m_sprites[index];
    }

    /// <summary>A card has turned face up: with another face-up card of the top layer, a pair vanishes or both turn back.</summary>
    public void OnItemActive(LevelItem obj)
    {
        if (obj is not MemoryItem card || m_currentState != GameState.InProgress || !m_pair.TryGetValue(m_currentLayer, out var cards))
        {
            return;
        }

        var other = cards.FirstOrDefault(c => c.m_isActive && !ReferenceEquals(c, card));
        if (other is null)
        {
            return;
        }

        if (other.Key == card.Key)
        {
            Events.OnShowHidBlock(true);
            Audio?.PlaySound("ho/pair_find_1");
            cards.Remove(other);
            cards.Remove(card);
            m_pairsVanishing++;
            other.MatchItem();
            card.MatchItem(PairGone);
            CalculateScore();
        }
        else
        {
            other.UnActive();
            card.UnActive();
        }
    }

    /// <summary>A pair scores 20 and the panel's count of pairs left drops; a layer is cleared once its last pair has vanished.</summary>
    public void CalculateScore()
    {
        m_baseScore += PairScore;
        Events.OnChangePairInIngamePanel(CalculateCurentItems());
    }

    /// <summary>The pairs left on the board, all layers together.</summary>
    public int CalculateCurentItems() => m_pair.Values.Sum(c => c.Count) / 2;

    /// <summary>The pairs turned up so far of those dealt on every layer.</summary>
    public override LevelExitDataContainer? GetLevelExitData() =>
        m_currentLevelModel is { } model ? LevelExitDataLegacy.Of(model, m_pairsDealt - CalculateCurentItems(), m_pairsDealt) : null;

    public override void OnComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        m_currentState = GameState.Win;
        m_timer?.Pause();
        WinCalculateScore();
        base.OnComplete();
    }

    /// <summary>The result: the time left, doubled with the double-score booster; the pairs' score is kept as the base score.</summary>
    public void WinCalculateScore()
    {
        var model = Model;
        var elapsed = m_timer?.FullTime ?? 0f;
        var a = TimeScore(model.Time, elapsed);
        var b = m_doubleScoreBoostEnabled ? a * 2f : a;
        m_score = b;
        m_levelData.Score = MathF.Round(b, MidpointRounding.ToEven);
        m_levelData.ComboScore = 0f;
        m_levelData.TimeScore = a;
        m_levelData.ExtraScore = 0f;
        m_levelData.BaseScore = m_baseScore;
        m_levelData.CristalFound = 0;
        m_levelData.StarCount = b > GlobalConst.NEEDE_SCORE_FOR_THREE_STAR * model.TotalScore ? 3 : b > GlobalConst.NEEDE_SCORE_FOR_TWO_STAR * model.TotalScore ? 2 : 1;
        m_levelData.TimeLeft = m_timer?.CurrentTime ?? 0f;
        m_levelData.LevelNumber = model.LevelNumber;
        m_levelData.EnabledNonconsumableBoosts = m_nonConsumableLevelBoosts;
    }

    /// <summary>10 a second left of the level's time plus 180, or 2 a second left of the 90 extra seconds; never below 0.</summary>
    public static float TimeScore(float time, float elapsed)
    {
        var a = elapsed < time
            ? ((time - elapsed) * GlobalConst.BASE_TIME_SCORE_MULTIPLIER) + (GlobalConst.LEVEL_EXTRA_TIME * GlobalConst.EXTRA_TIME_SCORE_MULTIPLIER)
            : (GlobalConst.LEVEL_EXTRA_TIME + time - elapsed) * GlobalConst.EXTRA_TIME_SCORE_MULTIPLIER;
        return MathF.Max(0f, a);
    }

    /// <summary>
    /// The clock ran out: the level is lost (once, and it can no longer be won) and the time-over message shows; its
    /// one button books the loss and leaves for the map.
    /// </summary>
    public void LoseLevel(string message)
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        Log.Info("[LevelMemory] " + message);
        m_currentState = GameState.Lose;
        m_timer?.Pause();
        SetBlocker(true);
        m_levelData.Score = 0f;
        m_levelData.BaseScore = m_baseScore;
        m_levelData.LevelNumber = Model.LevelNumber;
        ShowTimeOverMessage(Localization);
    }

    /// <summary>The hint: circles on a pair of the top layer, for a Hint booster, which it spends; nothing while circles show.</summary>
    public bool OnHintButtonClick()
    {
        if (m_currentState != GameState.InProgress || m_isHintInProgress || !HaveBoost(ConsumableLevelBoostType.Hint) || OnHintCards().Count < 2)
        {
            Audio?.PlaySound("no_hint");
            return false;
        }

        if (!DebitBoost(ConsumableLevelBoostType.Hint))
        {
            return false;
        }

        ShowHintCircle();
        Audio?.PlaySound("hint work");
        return true;
    }

    /// <summary>Circles on the hint's two cards, gone after <see cref="GlobalConst.CIRCLEHINT_DURATION"/>.</summary>
    public void ShowHintCircle()
    {
        foreach (var card in OnHintCards())
        {
            m_isHintInProgress = true;
            var go = GameObject.World.Templates.Instantiate(LegacyItemTemplates.HintCirclePath, card.Transform);
            if (go?.GetComponent<HintCircle>() is { } circle)
            {
                circle.Events ??= Events;
                circle.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
                circle.Initialize(card.GameObject.InstanceId);
                m_hintObjects.Add(circle);
            }
        }

        StartRoutine(WaitThen(GlobalConst.CIRCLEHINT_DURATION, HideHint));
    }

    public void HideHint()
    {
        m_isHintInProgress = false;
        foreach (var circle in m_hintObjects.Where(c => c is not null && !c.IsDestroyed && !c.GameObject.IsDestroyed))
        {
            circle.DestroySelf();
        }

        m_hintObjects.Clear();
    }

    public void ShowHidBlocker(bool flag) => SetBlocker(flag);

    /// <summary>The freeze stands the clock for its time and the hint circles a pair, each for a booster it spends; the line hint does nothing here.</summary>
    public void InvokeConsumableBoost(ConsumableLevelBoostType type, bool spentFromInventory)
    {
        switch (type)
        {
            case ConsumableLevelBoostType.FreezeTime:
                UseFreeze();
                break;
            case ConsumableLevelBoostType.Hint:
                OnHintButtonClick();
                break;
        }
    }

    public void FreezeTime() => FreezeBoardClock(m_timer, ResumeTimer);

    /// <summary>
    /// The freeze booster: while the level plays and no freeze runs, one booster from the inventory stands the clock
    /// for its time; false (and the "no hint" sound) when there is none or a freeze runs.
    /// </summary>
    public bool UseFreeze() => UseBoardFreeze(m_currentState == GameState.InProgress, m_timer, ResumeTimer);

    public void EnableDoubleScore() => m_doubleScoreBoostEnabled = true;

    public override void OnRestart()
    {
        base.OnRestart();
        Events.OnDestroyItem();
        HideHint();
        Events.ShowLoadingScreen(null!);
        m_currentState = GameState.InProgress;
        IniteObjects();
    }

    protected override bool UnloadsItems => true;

    protected override void InitEvents()
    {
        base.InitEvents();
        LevelSubscriptions.Add(
            Events.SubscribeOnItemActiveEvent(OnItemActive),
            Events.SubscribeOnReloadButtonClickEvent(OnRestart),
            Events.SubscribeOnShowHidBlockEvent(ShowHidBlocker),
            Events.SubscribeOnConsumableLevelBoostInvokeEvent(InvokeConsumableBoost),
            Events.SubscribeOnConsoleLoseLevelEvent(RunOutIn));
    }

    /// <summary>The hint's targets: the last card of the top layer and the first other card with its key.</summary>
    protected override List<Transform> OnHint() => OnHintCards().Select(c => c.Transform).ToList();

    private List<MemoryItem> OnHintCards()
    {
        var cards = TopCards;
        if (cards.Count == 0)
        {
            return [];
        }

        var last = cards[^1];
        var mate = cards.FirstOrDefault(c => !ReferenceEquals(c, last) && c.Key == last.Key);
        return mate is null ? [] : [last, mate];
    }

    // A pair has vanished: once nothing vanishes and the top layer is empty, it goes and the next is shown, or the level is won.
    private void PairGone()
    {
        m_pairsVanishing--;
        if (m_pairsVanishing > 0 || m_currentState != GameState.InProgress || TopCards.Count > 0)
        {
            return;
        }

        if (TopLayer is { } top)
        {
            top.Remove();
            m_layers.RemoveAt(m_layers.Count - 1);
        }

        m_pair.Remove(m_currentLayer);
        m_currentLayer--;
        if (m_layers.Count > 0)
        {
            m_timer?.Pause();
            TopLayer!.SetActiveLayer(true, ResumeTimer);
        }
        else
        {
            OnComplete();
        }
    }

    private void ResumeTimer()
    {
        if (m_currentState == GameState.InProgress)
        {
            m_timer?.Resume();
        }
    }

    // The level's layer keys as they can be played: names of layer templates in a run of consecutive keys, bottom first.
    private List<int> CheckedKeys(IReadOnlyList<int> keys)
    {
        var checkedKeys = new List<int>();
        foreach (var key in keys)
        {
            if (!MemoryLayer.IsLayout(key))
            {
                Problem($"layer key {key} names no layer; it is left out");
            }
            else if (checkedKeys.Count > 0 && key != checkedKeys[^1] + 1)
            {
                Problem($"layer key {key} does not follow {checkedKeys[^1]}; it is left out");
            }
            else
            {
                checkedKeys.Add(key);
            }
        }

        if (checkedKeys.Count == 0 && keys.Count == 0)
        {
            checkedKeys.Add(0);
        }

        return checkedKeys;
    }

    private void Problem(string text)
    {
        BuildProblems.Add(text);
        Log.Warning("[LevelMemory] Level " + Model.LevelNumber + ": " + text + ".");
    }

    // The console's loselevel: the clock runs out in that many seconds, whatever the mode.
    private void RunOutIn(float seconds)
    {
        if (m_currentState == GameState.InProgress && m_timer is { } timer)
        {
            timer.Initialize(seconds, () => LoseLevel(TimeOverTerm));
        }
    }

    private void InitializeNonConsumableBoost(List<NonConsumableLevelBoostType> boosts)
    {
        if (boosts.Contains(NonConsumableLevelBoostType.DoubleScore))
        {
            EnableDoubleScore();
        }
    }

    private void SetBlocker(bool shown) => m_block?.SetActive(shown);

    private LocalizationService Localization => m_localization ??= LocalizationService.For(GameObject.World);

    private LevelModel Model => m_currentLevelModel ?? throw new InvalidOperationException("[LevelMemory] The level is not initialised.");


    private Transform MakeBoard()
    {
        var board = new GameObject("Board", Transform).Transform;
        board.LocalPosition = new Vector3(0.4f, -0.7f, 0f);
        return board;
    }

    private static GameObject MakeBlocker(Transform board)
    {
        var blocker = new GameObject("Blocker", board);
        blocker.Transform.LocalPosition = new Vector3(0f, 0f, -30f);
        blocker.AddComponent<BoxCollider2D>().Size = new Vector2(13f, 9f);
        blocker.SetActive(false);
        return blocker;
    }

    private MemoryItem MakeCard(Transform parent)
    {
        var go = new GameObject("MemoryItem", parent);
        var card = go.AddComponent<MemoryItem>();
        card.Events = Events;
        card.Audio = Audio;
        card.Tutorial = Tutorial;
        var back = new GameObject(LegacyItemTemplates.SpriteChildName, go.Transform);
        card.m_spriteRenderer = LevelKindPieces.AddRenderer(back, LevelKindPieces.MemoryBack, MemoryItem.CardWidth);
        card.m_spriteRenderer.SortingOrder = 2;
        var face = new GameObject("Face", go.Transform);
        face.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        card.m_face = LevelKindPieces.AddRenderer(face, LevelKindPieces.MemoryFace, MemoryItem.CardWidth);
        card.m_face.SortingOrder = 2;
        var picture = new GameObject("Picture", face.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        card.m_picture = picture.AddComponent<SpriteRenderer>();
        card.m_picture.SortingOrder = 3;
        face.SetActive(false);
        return card;
    }

    // The pictures of the level's first group among the shipped common sets.
    private static List<Sprite> ShippedPictures(LevelModel model)
    {
        var sets = ResourceLevelService.CammonSubpacksIn(1);
        var pack = 1 + Math.Clamp(model.Groups.Count > 0 ? model.Groups[0] : 0, 0, sets - 1);
        return LegacyHeapKit.ShippedSet(ResourceLevelService.CAMMON_PATH, pack).GetSprites().ToList();
    }
}
