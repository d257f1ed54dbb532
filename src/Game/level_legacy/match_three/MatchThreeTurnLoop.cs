namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The play of one match-three board, stepped once a frame by its level: item input (select, swap two neighbours,
/// slide back when the swap makes nothing), the match check, the removal of matched pieces with score and goals,
/// falls and refill through the analyser and the factory, the end of a move, and the win or the loss.
/// <para>
/// A move: <see cref="Tap"/> on two neighbours → the two items slide (speed 5) → the match check (the analysis
/// pauses) → runs are removed, or the items slide back (speed 2) and no move is counted → the analysis, once a frame,
/// starts falls and feeds → each landing checks its cell (cascades score a combo) → once nothing moves, waits or is
/// owed the move ends: input back on, the win and loss are checked. Won: the goals-complete display runs for 5 s,
/// then <see cref="Completed"/>. Lost (timed mode, no moves left): <see cref="Lost"/>.
/// </para>
/// Runs of four and more, bombs, rainbows, anchors, balloons' rise, obstacle hits, hints and the hammer come with
/// the special pieces; their places are marked where the move reaches them.
/// </summary>
public sealed class MatchThreeTurnLoop
{
    public const int ModeTimeless = 0;
    public const int ModeTimed = 1;

    private const float SwapSpeed = 5f;
    private const float UndoSpeed = 2f;
    private const float FallForce = 1.1f;
    private const float CompletionDisplayTime = 5f;

    private static readonly Vector3 s_itemPosCorrection = GlobalConst.MATCHTHREE_ITEM_CORRECT_POSITION;

    private readonly MatchThreeMarckUpModel m_markup;
    private int m_gameMode;
    private readonly float m_totalScore;
    private readonly RandomSource m_random;
    private readonly List<MatchThreeItem> m_listOfMovingItems = new();
    private readonly List<MatchThreeItem> m_listOfMatchingItems = new();
    private readonly List<MatchThreeMotion> m_motions = new();
    private readonly List<MatchThreeMotion> m_started = new();
    private SwapSlide? m_slide;
    private int m_factoryRequestCounter;
    private bool m_startMove;
    private bool m_collapsedSomething;
    private bool m_blockedTileDestroyed;
    private bool m_moveFromFactory;
    private bool m_analysisRunning = true;
    private bool m_onComplete;
    private float m_completionTime = -1f;
    private bool m_finished;

    public MatchThreeTurnLoop(MatchThreeMarckUpModel markup, int gameMode, float totalScore, RandomSource random)
    {
        m_markup = markup;
        m_gameMode = gameMode;
        m_totalScore = totalScore;
        m_random = random;
        LineModel = new MatchThreeLineModel();
        var builder = new MatchThree_Builder(markup, LineModel, random);
        Board = builder.BuildAll();
        var colours = markup.LevelColors.Select(c => (MatchThreeElementType)c).ToList();
        Factory = new MatchThreeFactory(Board, LineModel, colours, random, MoveItem, OnItemFed);
        Analyzer = new MatchThreeAnalyzer(Board, MoveItem, SwapTwoCells, Factory.FactoryAction);
        MovesCount = gameMode == ModeTimed ? markup.MovesCount : 0;
        if (markup.TaskOneCount > 0)
        {
            TaskOneType = (MatchThreeElementType)markup.TaskOneType;
            TaskOneCounter = markup.TaskOneCount;
        }

        if (markup.TaskTwoCount > 0)
        {
            TaskTwoType = (MatchThreeElementType)markup.TaskTwoType;
            TaskTwoCounter = markup.TaskTwoCount;
        }

        SetFactoryConnectOnStart();
    }

    /// <summary>The score changed; the new total.</summary>
    public event Action<float>? ScoreChanged;

    /// <summary>Moves left (timed mode) or made (other modes) changed.</summary>
    public event Action<int>? MovesChanged;

    /// <summary>A goal counter changed.</summary>
    public event Action? GoalsChanged;

    /// <summary>A piece was removed from its cell (its look may burst there).</summary>
    public event Action<MatchThreeCell, MatchThreeElementType>? PieceRemoved;

    /// <summary>A sound to play, by its path under "sounds/".</summary>
    public event Action<string>? Sound;

    /// <summary>All goals are reached: the goals-complete display starts and input stays off.</summary>
    public event Action? AllGoalsComplete;

    /// <summary>The level is won; its final numbers. Raised once.</summary>
    public event Action<MatchThreeResult>? Completed;

    /// <summary>The timed mode ran out of moves with goals left. Raised once.</summary>
    public event Action? Lost;

    public MatchThreeCell[,] Board { get; }

    public MatchThreeAnalyzer Analyzer { get; }

    public MatchThreeFactory Factory { get; }

    public MatchThreeLineModel LineModel { get; }

    public int GameMode => m_gameMode;

    public int MovesCount { get; private set; }

    public MatchThreeElementType TaskOneType { get; private set; } = MatchThreeElementType.M3_None;

    public MatchThreeElementType TaskTwoType { get; private set; } = MatchThreeElementType.M3_None;

    public int TaskOneCounter { get; private set; }

    public int TaskTwoCounter { get; private set; }

    public float Score { get; private set; }

    /// <summary>Nothing moves, slides, waits to be removed or is owed by a factory, and no move is under way.</summary>
    public bool IsAtRest => !m_startMove && m_slide is null && m_motions.Count == 0 && m_listOfMovingItems.Count == 0
        && m_listOfMatchingItems.Count == 0 && !HasOpenCell();

    /// <summary>The level has ended, won or lost.</summary>
    public bool IsFinished => m_finished;

    /// <summary>One frame of play.</summary>
    public void Step(float dt)
    {
        if (m_slide is { } slide && slide.Step(dt))
        {
            m_slide = null;
            slide.Finish();
        }

        m_started.Clear();
        m_started.AddRange(m_motions);
        foreach (var motion in m_started)
        {
            if (motion.Step(dt))
            {
                m_motions.Remove(motion);
            }
        }

        if (m_analysisRunning)
        {
            AnalyzAll();
        }

        if (m_completionTime >= 0f && !m_finished)
        {
            m_completionTime += dt;
            if (m_completionTime >= CompletionDisplayTime)
            {
                // The final bombing of the pieces left on the board comes with the special pieces; without it the
                // level completes as soon as the display has run.
                m_onComplete = true;
                OnComplete();
            }
        }
    }

    /// <summary>The player taps the item on <paramref name="cell"/>.</summary>
    public void Tap(MatchThreeCell cell)
    {
        if (m_finished || cell.Item is not { ColliderEnabled: true } item || cell.CellType is TypeOfCell.Cell_Factory or TypeOfCell.Cell_Absent)
        {
            return;
        }

        Sound?.Invoke("m3/klik_po_fishke");
        if (item.IsActive)
        {
            Deselect(item);
            return;
        }

        item.IsActive = true;
        item.Scale = MatchThreeItem.SelectedScale;
        OnActiveItem(cell);
    }

    /// <summary>The pointer, held down, enters the item on <paramref name="cell"/>: a drag from a selected item onto a neighbour swaps them.</summary>
    public void PointerEnter(MatchThreeCell cell, bool pointerDown)
    {
        if (pointerDown && !m_finished && cell.Item is { ColliderEnabled: true })
        {
            OnActiveItem(cell);
        }
    }

    /// <summary>The debug win: both goals are reached and the win is checked, once.</summary>
    public void ConsoleWinLevel()
    {
        if (LineModel.IsAllGoalsComplete || m_finished)
        {
            return;
        }

        TaskOneCounter = 0;
        TaskTwoCounter = 0;
        GoalsChanged?.Invoke();
        m_onComplete = false;
        CheckWinLevel();
    }

    /// <summary>The debug loss: the board plays on with one move left, as in the timed mode, so the next move loses it.</summary>
    public void ConsoleLoseLevel()
    {
        if (m_finished || LineModel.IsAllGoalsComplete)
        {
            return;
        }

        m_gameMode = ModeTimed;
        MovesCount = 1;
        MovesChanged?.Invoke(MovesCount);
    }

    /// <summary>A lost board plays on with <paramref name="moves"/> more moves (the lose window's continue); nothing for a board not lost.</summary>
    public void Continue(int moves)
    {
        if (!m_finished || m_completionTime >= 0f || LineModel.IsAllGoalsComplete)
        {
            return;
        }

        m_finished = false;
        MovesCount += Math.Max(1, moves);
        MovesChanged?.Invoke(MovesCount);
        ActivityChangeColiders(true);
    }

    // A tapped (or entered) item A asks the item selected before it to swap. A swap needs two free neighbours in a
    // row or a column; any other pair moves the selection to A.
    private void OnActiveItem(MatchThreeCell aCell)
    {
        var a = aCell.Item!;
        if (aCell.CellType == TypeOfCell.Cell_Emty && a.IsActive)
        {
            Deselect(a);
        }

        foreach (var bCell in Board)
        {
            var b = bCell.Item;
            if (b is null || b == a || !b.IsActive)
            {
                continue;
            }

            if (!MatchThreeItem.AreVerticalOrHorizontalNeighbors(aCell, bCell) || !a.IsFree || !b.IsFree || !a.IsActive
                || aCell.CellType is TypeOfCell.Cell_Factory or TypeOfCell.Cell_In_Action || bCell.CellType is TypeOfCell.Cell_In_Action)
            {
                Deselect(b);
                continue;
            }

            Deselect(a);
            Deselect(b);
            StartSwap(a, b);
            return;
        }
    }

    private static void Deselect(MatchThreeItem item)
    {
        item.IsActive = false;
        item.Scale = MatchThreeItem.RestScale;
    }

    // A (the item just tapped) slides to B's cell and B to A's; then the model exchanges them and the cell where the
    // first-selected item B now stands is checked first.
    private void StartSwap(MatchThreeItem a, MatchThreeItem b)
    {
        a.ColliderEnabled = false;
        b.ColliderEnabled = false;
        var aCell = a.CurrentCell!;
        var bCell = b.CurrentCell!;
        aCell.IsSwap = true;
        bCell.IsSwap = true;
        m_slide = new SwapSlide(a, b, SwapSpeed, () =>
        {
            MatchThreeItem.SuperSwap(a, b);
            SwapCollapse(b.CurrentCell!, a.CurrentCell!, true);
        });
    }

    /// <summary>
    /// The match check after a hand swap (<paramref name="isMovedByHand"/>) or a landing (<paramref name="bCell"/> none).
    /// </summary>
    public void SwapCollapse(MatchThreeCell aCell, MatchThreeCell? bCell, bool isMovedByHand)
    {
        if (isMovedByHand)
        {
            m_startMove = true;
            Sound?.Invoke("m3/swap_fishek");
            m_analysisRunning = false;

            // The swapped items already stand in their new cells; searching with the swap marks on would run a match
            // across the other swapped cell (R R x R R) and take chips that do not touch.
            aCell.IsSwap = false;
            if (bCell is not null)
            {
                bCell.IsSwap = false;
            }
        }

        var aList = MatchThreeAnalyzer.GetAllMatches(aCell, Board, isMovedByHand);
        var bList = bCell is null ? new List<MatchThreeCell>() : MatchThreeAnalyzer.GetAllMatches(bCell, Board, false);
        AddToMatching(aList);
        AddToMatching(bList);
        if ((aList.Count > 2 || bList.Count > 2) && isMovedByHand)
        {
            DecreaseMove(1);
        }

        if (aList.Count > 2)
        {
            if (!isMovedByHand)
            {
                CalculateScore(GlobalConst.MATCHTHREE_SCORE_COMBO);
            }

            TotalCollapse(aList, isMovedByHand);
        }

        if (bList.Count > 2)
        {
            TotalCollapse(bList, isMovedByHand);
        }

        if (aList.Count <= 2 && bList.Count <= 2)
        {
            if (isMovedByHand && bCell is not null)
            {
                UndoSwap(aCell, bCell);
            }
        }
        else if (isMovedByHand)
        {
            m_analysisRunning = true;
        }
    }

    private void AddToMatching(List<MatchThreeCell> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.Item is { } item && !m_listOfMatchingItems.Contains(item))
            {
                m_listOfMatchingItems.Add(item);
            }
        }
    }

    // The swap made nothing: both items slide back at speed 2 and the board is as it was, without a move counted.
    private void UndoSwap(MatchThreeCell aCell, MatchThreeCell bCell)
    {
        var a = aCell.Item!;
        var b = bCell.Item!;
        aCell.IsSwap = true;
        bCell.IsSwap = true;
        m_slide = new SwapSlide(a, b, UndoSpeed, () =>
        {
            MatchThreeItem.SuperSwap(a, b);
            bCell.CellType = TypeOfCell.Cell_Full;
            a.ColliderEnabled = !LineModel.IsAllGoalsComplete;
            b.ColliderEnabled = !LineModel.IsAllGoalsComplete;
            aCell.IsSwap = false;
            bCell.IsSwap = false;
            m_startMove = false;
            m_analysisRunning = true;
        });
    }

    /// <summary>Removes the pieces of a run: score, goals, refill work.</summary>
    public void TotalCollapse(List<MatchThreeCell> cells, bool isMovedByHand)
    {
        m_collapsedSomething = true;
        Sound?.Invoke("m3/sobrali_match_" + m_random.Range(1, 4).ToString(CultureInfo.InvariantCulture));
        if (cells.Any(c => c.CellType == TypeOfCell.Cell_In_Action))
        {
            // A run through a cell in transit waits for that item's landing, which checks again.
            DecreaseFactoryRequest();
            m_listOfMatchingItems.Clear();
            return;
        }

        foreach (var cell in cells)
        {
            if (cell.Item is { } item)
            {
                ItemMatch(item);
                m_listOfMatchingItems.Remove(item);
            }
        }

        // A run of four or more leaves a bomb on its first cell; bombs come with the special pieces.
    }

    /// <summary>Removes one piece: its cell empties, the score grows by 10 and a goal may count it.</summary>
    public void ItemMatch(MatchThreeItem item)
    {
        var cell = item.CurrentCell!;
        for (var r = 0; r < Board.GetLength(0); r++)
        {
            if (Board[r, cell.Column].Item is { } inColumn)
            {
                inColumn.ColliderEnabled = false;
            }
        }

        if (cell.CellType == TypeOfCell.Cell_In_Action || item.CurrentMatchThreeType == MatchThreeElementType.M3_Rainbow)
        {
            DecreaseFactoryRequest();
            m_listOfMatchingItems.Remove(item);
            return;
        }

        if (item.IceLevel != 0)
        {
            // The ice takes the hit (obstacle rules).
            DecreaseFactoryRequest();
            return;
        }

        if (!item.IsFree)
        {
            return;
        }

        var type = item.CurrentMatchThreeType;
        cell.CellType = TypeOfCell.Cell_Emty;
        item.Alpha = 0f;
        item.AtlasOffset = MatchThreeAtlas.Nothing;
        if (type is >= MatchThreeElementType.M3_Balloon_White and <= MatchThreeElementType.M3_Balloon_Yellow)
        {
            cell.CellModel.BalloonOnCell = null;
            LineModel.RemoveFromBalloonsOnField(item);
        }
        else if (type == MatchThreeElementType.M3_ItemAddMove)
        {
            MovesCount += item.AddMoveCount;
            MovesChanged?.Invoke(MovesCount);
            m_factoryRequestCounter++;
        }
        else if (type == MatchThreeElementType.M3_Freak || MatchThreeKinds.IsColouredChip(type) || type == MatchThreeElementType.M3_Anchor)
        {
            m_factoryRequestCounter++;
        }

        PieceRemoved?.Invoke(cell, type);
        CalculateScore(GlobalConst.MATCHTHREE_SCORE_MATCH);
        CountForGoal(type);
        item.CurrentMatchThreeType = MatchThreeElementType.M3_Emty_Item;
    }

    // A piece counts for goal one before goal two, and a balloon for a goal of any balloon colour.
    private void CountForGoal(MatchThreeElementType type)
    {
        bool Counts(MatchThreeElementType goal, int counter) =>
            counter > 0 && (type == goal || (MatchThreeKinds.IsBalloon(type) && MatchThreeKinds.IsBalloon(goal)));

        if (Counts(TaskOneType, TaskOneCounter))
        {
            TaskOneCounter--;
            GoalsChanged?.Invoke();
        }
        else if (Counts(TaskTwoType, TaskTwoCounter))
        {
            TaskTwoCounter--;
            GoalsChanged?.Invoke();
        }
    }

    /// <summary>Every fall step: the landing cell takes the item and the item's cell the placeholder; both are in action.</summary>
    public void SwapTwoCells(MatchThreeCell aCell, MatchThreeCell bCell)
    {
        var aItem = aCell.Item!;
        var bItem = bCell.Item!;
        bCell.CellType = TypeOfCell.Cell_In_Action;
        bCell.Bind(aItem);
        if (aCell.CellType != TypeOfCell.Cell_Factory)
        {
            aCell.CellType = TypeOfCell.Cell_In_Action;
        }

        aCell.Bind(bItem);
        bItem.LocalPosition = aCell.LocalPosition + s_itemPosCorrection;
    }

    /// <summary>The move handler of falls and factory spawns: the analyser and the factory have exchanged the cells.</summary>
    public void MoveItem(MatchThreeMoveModel moveModel)
    {
        var item = moveModel.ItemToMove!;
        m_listOfMovingItems.Add(item);
        item.ColliderEnabled = false;
        moveModel.EndColumn = item.CurrentCell!.Column;
        m_motions.Add(new MatchThreeMotion(item, moveModel.EndPosition + s_itemPosCorrection, moveModel.StartSpeed, FallForce, () => OnFallHalf(moveModel), speed => OnFallFinish(moveModel, speed)));
    }

    private static void OnFallHalf(MatchThreeMoveModel moveModel)
    {
        if (moveModel.StartCell is not { } start)
        {
            return;
        }

        var model = start.CellModel;
        (moveModel.BombOnCell, model.BombOnCell) = (model.BombOnCell, null);
        (moveModel.RainbowOnCell, model.RainbowOnCell) = (model.RainbowOnCell, null);
        (moveModel.BalloonOnCell, model.BalloonOnCell) = (model.BalloonOnCell, null);
        if (model.IceOnCell is { } ice)
        {
            moveModel.IceOnCell = ice;
            model.TilesOnCell.Remove(ice);
            model.IceOnCell = null;
            ice.CurrentCell = null;
        }

        if (model.OreOnCell is { } ore)
        {
            moveModel.OreOnCell = ore;
            model.TilesOnCell.Remove(ore);
            model.OreOnCell = null;
            ore.CurrentCell = null;
        }

        if (start.CellType != TypeOfCell.Cell_Factory)
        {
            start.CellType = TypeOfCell.Cell_Emty;
        }
    }

    private void OnFallFinish(MatchThreeMoveModel moveModel, float speed)
    {
        var item = moveModel.ItemToMove!;
        var cell = item.CurrentCell!;
        var rows = Board.GetLength(0);
        MatchThreeCell? next = null;
        MatchThreeCell? below = null;
        if (cell.CellModel.PortalOnCell is not { } portal)
        {
            next = Analyzer.SuperNewCheckBottomCell(cell, 1);
            if (next is not null && moveModel.EndCell!.Row < rows - 1)
            {
                below = Board[moveModel.EndCell.Row + 1, moveModel.EndCell.Column];
            }
        }
        else if (portal.TeleportAction())
        {
            next = Analyzer.SuperNewCheckBottomCell(portal.AnotherSide!, 0);
            below = cell;
        }

        if (next is not null)
        {
            if (below is not null)
            {
                SwapCollapse(below, null, false);
            }

            moveModel.StartSpeed = speed;
            moveModel.EndPosition = next.LocalPosition;
            moveModel.EndCell = next;
            moveModel.EndColumn = next.Column;
            moveModel.StartCell = cell;
            if (next.Item is { } waiting)
            {
                m_listOfMatchingItems.Remove(waiting);
            }

            SwapTwoCells(cell, next);
            MoveItem(moveModel);
            m_listOfMovingItems.Remove(item);
            return;
        }

        Land(item, cell, moveModel);
    }

    private void Land(MatchThreeItem item, MatchThreeCell cell, MatchThreeMoveModel moveModel)
    {
        Sound?.Invoke("m3/Match 3_fishka_falling");
        if (!LineModel.IsAllGoalsComplete)
        {
            item.ColliderEnabled = true;
        }

        cell.CellType = TypeOfCell.Cell_Full;
        var model = cell.CellModel;
        model.BombOnCell = moveModel.BombOnCell;
        model.RainbowOnCell = moveModel.RainbowOnCell;
        model.BalloonOnCell = moveModel.BalloonOnCell;
        item.MorphRange = -1f;
        if (moveModel.IceOnCell is { } ice)
        {
            model.IceOnCell = ice;
            model.TilesOnCell.Add(ice);
            ice.CurrentCell = cell;
        }

        if (moveModel.OreOnCell is { } ore)
        {
            model.OreOnCell = ore;
            model.TilesOnCell.Add(ore);
            ore.CurrentCell = cell;
            cell.CellType = TypeOfCell.Cell_Ore;
        }

        m_listOfMovingItems.Remove(item);
        if (cell.Row > 0 && Board[cell.Row - 1, cell.Column] is { CellType: TypeOfCell.Cell_In_Action } above
            && above.Item?.CurrentMatchThreeType == item.CurrentMatchThreeType
            && MatchThreeAnalyzer.GetMatchesVertically(cell, Board, false).Count > 0)
        {
            // The item still falling onto this one checks the run when it lands.
            return;
        }

        SwapCollapse(cell, null, false);
    }

    // One pass over every column, then the end of the move once something was removed and the factories rest.
    private void AnalyzAll()
    {
        for (var c = 0; c < Board.GetLength(1); c++)
        {
            Analyzer.AnalyzAllCellsInColumn(Board[0, c]);
        }

        if (m_blockedTileDestroyed && !m_moveFromFactory)
        {
            m_blockedTileDestroyed = false;
            MoveEnd();
        }

        if (m_collapsedSomething && !m_moveFromFactory)
        {
            m_factoryRequestCounter = 0;
            MoveEnd();
        }

        m_moveFromFactory = false;
    }

    private void OnItemFed()
    {
        DecreaseFactoryRequest();
        m_moveFromFactory = true;
    }

    private void DecreaseFactoryRequest()
    {
        if (m_factoryRequestCounter > 0)
        {
            m_factoryRequestCounter--;
        }
    }

    /// <summary>The end of a move: nothing until the board rests; then items snap to their cells, input comes back and the win and loss are checked.</summary>
    public void MoveEnd()
    {
        if (m_listOfMovingItems.Count > 0 || m_listOfMatchingItems.Count > 0 || m_factoryRequestCounter > 0 || m_motions.Count > 0 || HasOpenCell())
        {
            return;
        }

        if (!m_startMove)
        {
            // Runs the refill made outside a move (a board that starts with empty cells) cost no move, but the
            // items of their columns lost their input and get it back.
            if (m_collapsedSomething)
            {
                m_collapsedSomething = false;
                ActivityChangeColiders(!m_finished);
            }

            return;
        }

        m_collapsedSomething = false;
        m_moveFromFactory = false;
        m_factoryRequestCounter = 0;
        foreach (var cell in Board)
        {
            if (cell.Item is { } item && cell.CellType != TypeOfCell.Cell_Absent)
            {
                item.LocalPosition = cell.LocalPosition + s_itemPosCorrection;
                item.Scale = MatchThreeItem.RestScale;
            }
        }

        m_blockedTileDestroyed = false;
        m_startMove = false;
        if (!LineModel.IsAllGoalsComplete)
        {
            CheckWinLevel();
        }

        if (m_onComplete)
        {
            OnComplete();
            return;
        }

        if (!LineModel.IsAllGoalsComplete && !m_finished)
        {
            ActivityChangeColiders(true);
        }
    }

    // A cell emptied by a run or in the middle of a fall: the board still has work, whatever the lists say (a cell
    // emptied in the frame the factories were counted off waits for the next analysis pass).
    private bool HasOpenCell()
    {
        foreach (var cell in Board)
        {
            if (cell.CellType is TypeOfCell.Cell_Emty or TypeOfCell.Cell_In_Action)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns input on the board on or off (items in a swap keep theirs).</summary>
    public void ActivityChangeColiders(bool active)
    {
        foreach (var cell in Board)
        {
            if (cell.Item is { } item && !cell.IsSwap)
            {
                item.ColliderEnabled = active && !LineModel.IsAllGoalsComplete;
            }
        }
    }

    /// <summary>After every move: won when both goals are reached (checked first), lost in the timed mode with no moves left.</summary>
    public void CheckWinLevel()
    {
        if (TaskOneCounter == 0 && TaskTwoCounter == 0 && !m_onComplete)
        {
            ActivityChangeColiders(false);
            LineModel.IsAllGoalsComplete = true;
            m_completionTime = 0f;
            AllGoalsComplete?.Invoke();
        }
        else if (m_gameMode == ModeTimed && MovesCount == 0 && !m_finished)
        {
            m_finished = true;
            ActivityChangeColiders(false);
            Lost?.Invoke();
        }
    }

    private void OnComplete()
    {
        if (m_finished)
        {
            return;
        }

        m_finished = true;
        var bonus = MovesToScore(MovesForBonus());
        Score += bonus;
        var stars = StarsFor(Score, m_totalScore);
        Completed?.Invoke(new MatchThreeResult(Score, stars, stars - 1, bonus));
    }

    /// <summary>Stars by the final score in every mode: 3 above the level's total score, 2 above 0.625 of it, else 1.</summary>
    public static int StarsFor(float score, float totalScore) =>
        score > GlobalConst.NEEDE_SCORE_FOR_THREE_STAR * totalScore ? 3 : score > GlobalConst.NEEDE_SCORE_FOR_TWO_STAR * totalScore ? 2 : 1;

    // Moves left score in every mode, moves used never do: the timed mode counts down from the board's limit; the
    // others count moves made up, against 30 moves (timeless) or the board's limit (hard).
    private int MovesForBonus() => m_gameMode switch
    {
        ModeTimed => MovesCount,
        ModeTimeless => Math.Max(0, GlobalConst.MATCHTHREE_TIMELESS_MOVES_COUNT - MovesCount),
        _ => Math.Max(0, m_markup.MovesCount - MovesCount),
    };

    /// <summary>The bonus of <paramref name="moves"/> moves: 20 each for the first half (and the middle one), 40 after, 40 more for an odd count.</summary>
    public static int MovesToScore(int moves)
    {
        var score = 0;
        for (var i = 0; i < moves; i++)
        {
            score += i <= moves / 2 ? GlobalConst.MATCHTHREE_SCORE_FOR_ONE_MOVE_V1 : GlobalConst.MATCHTHREE_SCORE_FOR_ONE_MOVE_V2;
        }

        return moves % 2 == 1 ? score + GlobalConst.MATCHTHREE_SCORE_FOR_ONE_MOVE_V2 : score;
    }

    private void CalculateScore(float scoreCount)
    {
        Score += scoreCount;
        ScoreChanged?.Invoke(Score);
    }

    /// <summary>A move is counted: down in the timed mode (never below 0), up in the others.</summary>
    public void DecreaseMove(int decreaseCount)
    {
        if (m_gameMode == ModeTimed)
        {
            if (MovesCount < 1)
            {
                return;
            }

            MovesCount = Math.Max(0, MovesCount - decreaseCount);
        }
        else
        {
            MovesCount += decreaseCount;
        }

        MovesChanged?.Invoke(MovesCount);
    }

    /// <summary>Marks every cell fed straight from a factory above it (items reach it without a slide).</summary>
    public void SetFactoryConnectOnStart()
    {
        foreach (var cell in Board)
        {
            cell.SetFactoryConnect(CheckFactoryConnect(cell));
        }
    }

    private bool CheckFactoryConnect(MatchThreeCell cell)
    {
        for (var r = cell.Row; r >= 0; r--)
        {
            switch (Board[r, cell.Column].CellType)
            {
                case TypeOfCell.Cell_Factory:
                    return true;
                case TypeOfCell.Cell_Absent or TypeOfCell.Cell_Virtual_Hold or TypeOfCell.Cell_Virtual_Hold_Matching:
                    return false;
            }
        }

        return false;
    }

    // Two items sliding into each other's cells at a constant speed; the finish runs once both have arrived.
    private sealed class SwapSlide(MatchThreeItem a, MatchThreeItem b, float speed, Action onFinish)
    {
        private readonly Vector3 m_aTarget = b.CurrentCell!.LocalPosition + s_itemPosCorrection;
        private readonly Vector3 m_bTarget = a.CurrentCell!.LocalPosition + s_itemPosCorrection;

        public bool Step(float dt)
        {
            a.LocalPosition = MatchThreeMotion.MoveTowards(a.LocalPosition, m_aTarget, dt * speed);
            b.LocalPosition = MatchThreeMotion.MoveTowards(b.LocalPosition, m_bTarget, dt * speed);
            return Vector3.Distance(a.LocalPosition, m_aTarget) <= 0.00001f && Vector3.Distance(b.LocalPosition, m_bTarget) <= 0.00001f;
        }

        public void Finish() => onFinish();
    }
}
