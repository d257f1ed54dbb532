namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation match-three level: a board from the level's markup (or, when the model carries none, from
/// the shipped board the model's first group names, "m3_" + group + 1), played by a <see cref="MatchThreeTurnLoop"/>
/// stepped each frame, drawn by a <see cref="MatchThreeBoardView"/>, with the moves and the two goals beside it.
/// <para>
/// Life: <see cref="Initialize"/> (board built; a markup that cannot make one is logged and the level goes back
/// with the energy given back) → play (<see cref="Update"/> steps the loop) → won: the result (moves bonus, stars,
/// hammers) goes to the base's <see cref="LevelBase.OnComplete"/>, which stores it and opens the level-complete
/// window; lost (timed mode, no moves left): the lose window, and giving up books the loss → <see cref="LevelBase.UnloadData"/>.
/// The debug win runs the board's own win, once.
/// </para>
/// </summary>
public sealed class LevelMatchThree : LevelBase
{
    public const string BoardNamePrefix = "m3_";

    private FileManager? m_files;
    private MatchThreeTurnLoop? m_loop;
    private MatchThreeBoardView? m_view;
    private MatchThreeLevelPanel? m_panel;
    private bool m_completing;

    /// <summary>The running board; none before <see cref="Initialize"/> or when it could not be built.</summary>
    public MatchThreeTurnLoop? Loop => m_loop;

    /// <summary>The board's pointer input (for tools that play it).</summary>
    public MatchThreeBoardInput? Input { get; private set; }

    [Inject]
    public void ConstructMatchThree(FileManager files) => m_files = files;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost)
    {
        base.Initialize(levelModel, boost);
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        MatchThreeMarckUpModel markup;
        try
        {
            markup = MarkupOf(levelModel);
            m_loop = new MatchThreeTurnLoop(markup, ProfilesContainer.CurrentProfile.Mode, levelModel.TotalScore > 0 ? levelModel.TotalScore : 1000f, RandomSource.Global);
        }
        catch (MatchThreeBoardException failure)
        {
            Log.Error("[LevelMatchThree] Level " + levelModel.LevelNumber + " has no board: " + failure.Message);
            m_currentState = GameState.Lose;
            Events.OnLevelNotBuilt();
            return;
        }

        m_loop.Completed += OnBoardWon;
        m_loop.Lost += OnBoardLost;
        m_loop.Sound += sound => Audio?.PlaySound(sound);
        m_loop.ScoreChanged += score => m_score = score;

        var board = new GameObject("Board", Transform);
        Place(board.Transform, m_loop.Board);
        m_view = board.AddComponent<MatchThreeBoardView>();
        m_view.Show(m_loop.Board, MatchThreePictures.Load());
        Input = board.AddComponent<MatchThreeBoardInput>();
        Input.Attach(m_loop);
        m_panel = new GameObject("Goals", Transform).AddComponent<MatchThreeLevelPanel>();
        m_panel.Transform.LocalPosition = new Vector3(board.Transform.LocalPosition.X - 3.4f, 2.6f, 0f);
        m_panel.Attach(m_loop);
        m_score = 0f;
        if (UI?.Loadingscreen is { IsDestroyed: false, IsPendingDestroy: false } loading && !loading.GameObject.IsDestroyed)
        {
            loading.FinalizeLoading(null);
        }
    }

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

    protected override void Update()
    {
        if (m_loop is { IsFinished: false } loop)
        {
            loop.Step(Time.DeltaTime);
        }
    }

    private MatchThreeMarckUpModel MarkupOf(LevelModel levelModel)
    {
        if (levelModel.ModelForMatchTree.RowsCount > 0)
        {
            return levelModel.ModelForMatchTree;
        }

        var name = BoardNamePrefix + ((levelModel.Groups.Count > 0 ? levelModel.Groups[0] : 0) + 1).ToString(CultureInfo.InvariantCulture);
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
        board.LocalPosition = new Vector3(1.2f - ((cols - 1) * step * scale / 2f), -0.5f + ((rows - 1) * step * scale / 2f), 0f);
    }

    private void OnBoardWon(MatchThreeResult result)
    {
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
        OnComplete();
    }

    private void OnBoardLost()
    {
        m_currentState = GameState.Lose;
        m_levelData.Score = MathF.Round(m_score, MidpointRounding.ToEven);
        m_levelData.LevelNumber = m_currentLevelModel!.LevelNumber;
        if (Outcome is { } outcome)
        {
            outcome.LevelLost(m_currentLevelModel, m_levelData, false, OnLoseComplete);
        }
        else
        {
            // Without the windows around the level the loss is final at once.
            OnLoseComplete();
        }
    }
}
