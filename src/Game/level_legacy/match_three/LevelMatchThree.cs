namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation match-three level: a board from the level's markup (or, when the model carries none, from
/// the shipped board the model's first group names, "m3_" + group + 1), played by a <see cref="MatchThreeTurnLoop"/>
/// stepped each frame and drawn by a <see cref="MatchThreeBoardView"/>. The in-game panel's match-three side shows
/// its moves, goals and hammer: the level answers the side's request (<c>OnGetMatchThreePanelEvent</c>) and tells it
/// every change (<c>OnMatchThreePanelChangedEvent</c>); it answers the current-level request with its number.
/// <para>
/// Life: <see cref="Initialize"/> (board built; a markup that cannot make one is logged and the level goes back
/// with the energy given back) → play (<see cref="Update"/> steps the loop) → won: the result (moves bonus, stars,
/// hammers) goes to the base's <see cref="LevelBase.OnComplete"/>, which stores it and opens the level-complete
/// window; lost (timed mode, no moves left): the lose window, whose continue gives <see cref="ContinueMoves"/> moves
/// and whose give-up books the loss → <see cref="LevelBase.UnloadData"/>. A restart (<c>OnReloadButtonClickEvent</c>)
/// builds a new board in the same place. The debug win runs the board's own win, once; the debug loss leaves the
/// board one move.
/// </para>
/// </summary>
public sealed partial class LevelMatchThree : LevelBase
{
    public const string BoardNamePrefix = "m3_";

    /// <summary>The moves a continue bought in the lose window gives the board.</summary>
    public const int ContinueMoves = 5;

    private readonly Subscriptions m_subscriptions = new();
    private FileManager? m_files;
    private MatchThreeTurnLoop? m_loop;
    private MatchThreeBoardView? m_view;
    private GameObject? m_boardObject;
    private MatchThreeMarckUpModel? m_markup;
    private bool m_completing;
    private bool m_hammerActive;
    private MatchThreeBombMasks m_masks = MatchThreeBombMasks.Squares;
    private MeshRenderer? m_highlight;
    private ILevelCursor? m_cursor;

    /// <summary>The running board; none before <see cref="Initialize"/> or when it could not be built.</summary>
    public MatchThreeTurnLoop? Loop => m_loop;

    /// <summary>The board's pointer input (for tools that play it).</summary>
    public MatchThreeBoardInput? Input { get; private set; }

    /// <summary>The hammer is in hand: the next tap on the board strikes.</summary>
    public bool IsHammerActive => m_hammerActive;

    /// <summary>The first level number of the first-generation scenario's match-three levels, one level a board.</summary>
    public const int FirstBoardLevelNumber = 3000;

    /// <summary>
    /// The match-three level number the board's own rules read (its tutorial steps, the two rainbows of level 5, the
    /// hammer of level 10): the board's number n of its file "m3_n", the scenario's level number counted from
    /// <see cref="FirstBoardLevelNumber"/> as 1; 0 for a level before that block (a bonus part, which plays its board
    /// without the board's own rules).
    /// </summary>
    public int MatchThreeLevelNumber => m_currentLevelModel is { } model ? Math.Max(0, model.LevelNumber - FirstBoardLevelNumber + 1) : 0;

    [Inject]
    public void ConstructMatchThree(FileManager files, ILevelCursor? cursor = null)
    {
        m_files = files;
        m_cursor = cursor;
    }

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost)
    {
        // The panel's side asks as soon as the level starts, before the board stands: it is answered, with nothing yet.
        m_subscriptions.Add(Events.SubscribeOnGetMatchThreePanelEvent(PanelState));
        base.Initialize(levelModel, boost);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        try
        {
            m_markup = MarkupOf(levelModel);
            m_masks = MasksOf();
            NewBoard();
        }
        catch (MatchThreeBoardException failure)
        {
            Log.Error("[LevelMatchThree] Level " + levelModel.LevelNumber + " has no board: " + failure.Message);
            m_currentState = GameState.Lose;
            Events.OnLevelNotBuilt();
            return;
        }

        if (UI?.Loadingscreen is { IsDestroyed: false, IsPendingDestroy: false } loading && !loading.GameObject.IsDestroyed)
        {
            loading.FinalizeLoading(null);
        }
    }

    /// <summary>What the in-game panel's match-three side shows now; none while no board stands.</summary>
    public MatchThreePanelState? PanelState() => m_loop is not { } loop
        ? null
        : new MatchThreePanelState(
            loop.MovesCount,
            loop.GameMode == MatchThreeTurnLoop.ModeTimed,
            loop.TaskOneType,
            loop.TaskOneCounter,
            loop.TaskTwoType,
            loop.TaskTwoCounter,
            m_eraseCount,
            !loop.IsFinished && !loop.LineModel.IsAllGoalsComplete,
            m_hammerActive);

    /// <summary>How far the player got: the goal pieces collected of those the goals ask for.</summary>
    public override LevelExitDataContainer? GetLevelExitData() => m_currentLevelModel is { } model && m_loop is { } loop
        ? new LevelExitDataContainer
        {
            LevelType = model.Type,
            CurrentProgress = loop.GoalPiecesCollected,
            OverallProgress = loop.GoalPieces,
            CurrentLevelDifficulty = (LevelDifficulty)model.CurrentLevelDifficulty,
        }
        : null;

    /// <summary>A win from outside the board (the debug console) runs the board's own win; the board's result completes the level.</summary>
    public override void OnComplete()
    {
        if (!m_completing)
        {
            m_loop?.ConsoleWinLevel();
            return;
        }

        base.OnComplete();
    }

    /// <summary>A restart: the hammer count is read again and a new board of the same markup stands where the old one stood, score 0, moves by mode.</summary>
    public override void OnRestart()
    {
        if (m_markup is null || m_currentState == GameState.Win)
        {
            return;
        }

        base.OnRestart();
        m_currentState = GameState.InProgress;
        m_completing = false;
        m_score = 0f;
        TakeDownTutorialStep();
        NewBoard();
        ShowMatchThreeTutorial(null, true);
    }

    protected override void InitEvents()
    {
        base.InitEvents();
        m_subscriptions.Add(
            Events.SubscribeOnGetCurrentLevelEvent(() => m_currentLevelModel?.LevelNumber ?? -1),
            Events.SubscribeOnReloadButtonClickEvent(OnRestart),
            Events.SubscribeOnEraseActivateEvent(ToggleHammer),
            Events.SubscribeOnConsoleLoseLevelEvent(_ => m_loop?.ConsoleLoseLevel()),
            Events.SubscribeOnLevelTimeRestoredEvent((_, _, _, _, _) => ContinueAfterLoss()));
        InitTutorialEvents();
    }

    protected override void UninitEvents()
    {
        if (m_hammerActive)
        {
            SetHammer(false);
        }

        TakeDownTutorialStep();
        m_subscriptions.Dispose();
        base.UninitEvents();
    }

    protected override void Update()
    {
        // A finished board still lets what falls land.
        if (m_loop is { } loop && (!loop.IsFinished || !loop.IsAtRest))
        {
            loop.Step(Time.DeltaTime);
        }

        UpdateHammerHighlight();
        OfferTutorialAtStart();
        UpdateTutorialMarks();
    }

    // A board from the markup: a new turn loop, drawn and played in the board object (placed once, kept by a restart).
    private void NewBoard()
    {
        var model = m_currentLevelModel!;
        var loop = new MatchThreeTurnLoop(m_markup!, ProfilesContainer.CurrentProfile.Mode, model.TotalScore > 0 ? model.TotalScore : 1000f, RandomSource.Global, m_masks);
        m_loop = loop;
        loop.HammerUsed += OnHammerUsed;
        loop.NoMoreMatches += () => ShowMessage("Level/m3_no_more_matches", MatchThreeTurnLoop.ShuffleMessageTime);
        loop.AllGoalsComplete += () => ShowMessage("Level/m3_all_goals_complete", 1.5f);
        loop.Completed += OnBoardWon;
        loop.Lost += OnBoardLost;
        loop.Sound += sound => Audio?.PlaySound(sound);
        loop.ScoreChanged += score => m_score = score;
        loop.MovesChanged += _ => PublishPanel();
        loop.GoalsChanged += PublishPanel;
        loop.AllGoalsComplete += PublishPanel;
        if (m_boardObject is null)
        {
            m_boardObject = new GameObject("Board", Transform);
            Place(m_boardObject.Transform, loop.Board);
            m_view = m_boardObject.AddComponent<MatchThreeBoardView>();
            Input = m_boardObject.AddComponent<MatchThreeBoardInput>();
        }

        m_view!.Show(loop.Board, MatchThreePictures.Load());
        loop.TileEffect += m_view.PlayTileEffect;
        AttachSpecials(loop);
        Input!.Attach(loop);
        WatchTutorial(loop);
        SetHammer(false);
        PublishPanel();
    }

    private void ShowMessage(string term, float seconds)
    {
        if (UI is { } ui)
        {
            ui.ShowMatchThreeLevelComplete(this.Term(term), null!, seconds);
        }
    }

    // The bomb masks the board blasts with: the shipped ones, validated; a board without them (a bare level) uses full squares.
    private MatchThreeBombMasks MasksOf()
    {
        var read = new MatchThreeBombExplosionMarkUpModel();
        if (m_files is null || !m_files.ReadMatchThreeBombsXML(read))
        {
            Log.Warning("[LevelMatchThree] No bomb masks could be read; bombs blast full squares.");
            return MatchThreeBombMasks.Squares;
        }

        return new MatchThreeBombMasks(read.ExplosionsMarkup.Select(m => (IReadOnlyList<int>)m).ToList());
    }

    private void OnHammerUsed()
    {
        m_eraseCount = Math.Max(0, m_eraseCount - 1);
        Events.OnChangeEraseCount(m_eraseCount);
        Events.OnInventoryCounterChanged();
        SetHammer(false);
        PublishPanel();
    }

    // The hammer in hand: the pointer becomes the hammer and the cell under it is highlighted; out of hand, the usual pointer.
    private void SetHammer(bool active)
    {
        var was = m_hammerActive;
        m_hammerActive = active;
        if (m_loop is { } loop)
        {
            loop.HammerArmed = active;
        }

        if (m_highlight is not null)
        {
            m_highlight.Enabled = false;
        }

        if (active)
        {
            m_cursor?.SetCursorTexture(MatchThreePictures.HammerCursor(), GlobalConst.MATCHTHREE_HAMMER_CURSOR_HOT_SPOT);
        }
        else if (was)
        {
            m_cursor?.SetDefaultCursor();
        }
    }

    // The highlight follows the cell under the pointer while the hammer is in hand.
    private void UpdateHammerHighlight()
    {
        if (!m_hammerActive || Input is null || m_boardObject is null)
        {
            return;
        }

        if (m_highlight is null)
        {
            m_highlight = new GameObject("HammerHighlight", m_boardObject.Transform).AddComponent<MeshRenderer>();
            m_highlight.SortingOrder = 25;
            m_highlight.Sprite = MatchThreePictures.Load();
            m_highlight.Mesh = MatchThreeBoardView.CellQuad(MatchThreePictures.OffsetOf(MatchThreePictures.HighlightCell), 0.56f);
        }

        var cell = Input.CellAt(GameObject.World.Input.PointerPosition);
        var shown = cell is not null && m_loop is { } loop && loop.CanStrike(cell);
        m_highlight.Enabled = shown;
        if (shown)
        {
            m_highlight.Transform.LocalPosition = cell!.LocalPosition + new Vector3(0f, 0f, -1f);
        }
    }

    private void PublishPanel()
    {
        if (PanelState() is { } state)
        {
            Events.OnMatchThreePanelChanged(state);
        }
    }

    // The hammer button (through the level controller, which has checked the count): the hammer goes into or out of hand.
    private void ToggleHammer()
    {
        if (m_loop is not { IsFinished: false } loop || loop.LineModel.IsAllGoalsComplete)
        {
            return;
        }

        SetHammer(!m_hammerActive && m_eraseCount > 0);
        PublishPanel();
    }

    // The lose window's continue: the board gets moves and plays on.
    private void ContinueAfterLoss()
    {
        if (m_currentState != GameState.Lose || m_loop is null)
        {
            return;
        }

        m_currentState = GameState.InProgress;
        ResetLoseCompletion();
        m_loop.Continue(ContinueMoves);
        PublishPanel();
    }

    private MatchThreeMarckUpModel MarkupOf(LevelModel levelModel)
    {
        if (levelModel.ModelForMatchTree.RowsCount > 0)
        {
            return levelModel.ModelForMatchTree;
        }

        var name = BoardNamePrefix + BoardNumberOf(levelModel).ToString(CultureInfo.InvariantCulture);
        var model = m_files?.ReadMatchThreeXML(name) ?? throw new MatchThreeBoardException("the board file \"" + name + "\" cannot be read");
        var markup = MatchThreeMarkupConverter.ToMarkup(model);
        MatchThree_Builder.Validate(markup);
        levelModel.ModelForMatchTree = markup;
        levelModel.m_rowsCount = markup.RowsCount;
        levelModel.m_columnsCount = markup.ColumnsCount;
        levelModel.m_movesCount = markup.MovesCount;
        return markup;
    }

    // The board in the middle of the play area, scaled down when it is taller than the area leaves room for.
    private static void Place(Transform board, MatchThreeCell[,] cells)
    {
        var step = GlobalConst.CHIP_SIZE_AND_BORDER / 100f;
        var rows = cells.GetLength(0);
        var cols = cells.GetLength(1);
        var scale = MathF.Min(1f, 8.6f / (rows * step));
        board.LocalScale = new Vector3(scale, scale, 1f);
        board.LocalPosition = new Vector3(-((cols - 1) * step * scale / 2f), -0.5f + ((rows - 1) * step * scale / 2f), 0f);
    }

    private void OnBoardWon(MatchThreeResult result)
    {
        TakeDownTutorialStep();
        SetHammer(false);
        m_currentState = GameState.Win;
        m_score = result.Score;
        m_eraseCount += result.HammersEarned;
        Events.OnInventoryCounterChanged();
        m_levelData.BaseScore = result.Score;
        m_levelData.Score = MathF.Round(result.Score, MidpointRounding.ToEven);
        m_levelData.StarCount = result.Stars;
        m_levelData.LevelNumber = m_currentLevelModel!.LevelNumber;
        m_levelData.HammerCount = m_eraseCount;
        m_levelData.EnabledNonconsumableBoosts = m_nonConsumableLevelBoosts;
        m_completing = true;
        PublishPanel();
        OnComplete();
    }

    private void OnBoardLost()
    {
        TakeDownTutorialStep();
        m_currentState = GameState.Lose;
        m_levelData.Score = MathF.Round(m_score, MidpointRounding.ToEven);
        m_levelData.LevelNumber = m_currentLevelModel!.LevelNumber;
        SetHammer(false);
        PublishPanel();
        if (Outcome is { } outcome)
        {
            outcome.LevelLostOnMoves(m_currentLevelModel, m_levelData, ContinueMoves, OnLoseComplete);
        }
        else
        {
            // Without the windows around the level the loss is final at once.
            OnLoseComplete();
        }
    }
}
