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
public sealed partial class MatchThreeTurnLoop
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
    private readonly MatchThreeBombMasks m_masks;
    private readonly List<MatchThreeElementType> m_colours;
    private bool m_needCheck = true;
    private List<MatchThreeItem>? m_hint;
    private float m_idle;
    private bool m_hintShown;
    private float m_shuffleWait = -1f;
    private readonly List<(MatchThreeItem Item, Vector3 Target)> m_shuffled = new();
    private bool m_finalBombing;
    private int m_finalRounds;

    public MatchThreeTurnLoop(MatchThreeMarckUpModel markup, int gameMode, float totalScore, RandomSource random, MatchThreeBombMasks? masks = null)
    {
        m_masks = masks ?? MatchThreeBombMasks.Squares;
        m_markup = markup;
        m_gameMode = gameMode;
        m_totalScore = totalScore;
        m_random = random;
        LineModel = new MatchThreeLineModel();
        var builder = new MatchThree_Builder(markup, LineModel, random);
        Board = builder.BuildAll();
        var colours = markup.LevelColors.Select(c => (MatchThreeElementType)c).ToList();
        m_colours = colours;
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

        GoalPieces = TaskOneCounter + TaskTwoCounter;
        SetFactoryConnectOnStart();
    }

    /// <summary>The pieces the board's goals ask for, both goals together.</summary>
    public int GoalPieces { get; }

    /// <summary>The goal pieces collected so far.</summary>
    public int GoalPiecesCollected => LineModel.IsAllGoalsComplete ? GoalPieces : GoalPieces - TaskOneCounter - TaskTwoCounter;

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

    /// <summary>The timed mode ran out of moves with goals left, or the board was stuck past shuffling. Raised once.</summary>
    public event Action? Lost;

    /// <summary>No swap makes a run and no bomb is left: the board says so and shuffles.</summary>
    public event Action? NoMoreMatches;

    /// <summary>The hammer struck a cell (the level counts a hammer off).</summary>
    public event Action? HammerUsed;

    /// <summary>The board could not be made playable again; the loss that follows is for this, not for the moves.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>The hammer is in hand: the next tap strikes instead of selecting.</summary>
    public bool HammerArmed { get; set; }

    /// <summary>The swap the hint shows (the run's pieces, then the partner); none while the board has not been searched or is stuck.</summary>
    public IReadOnlyList<MatchThreeItem>? Hint => m_hint;

    /// <summary>The hint is on screen (the player has been idle for <see cref="HintDelay"/>).</summary>
    public bool IsHintShown => m_hintShown;

    /// <summary>A shuffle is under way (its message, then the chips sliding to their new places).</summary>
    public bool IsShuffling => m_shuffleWait >= 0f || m_shuffled.Count > 0;

    /// <summary>The last shuffle's figures, for tests and tools.</summary>
    public MatchThreeShuffle.Result? LastShuffle { get; private set; }

    /// <summary>The final bombing runs: goals reached, moves turning into bombs.</summary>
    public bool IsFinalBombing => m_finalBombing;

    /// <summary>Seconds of idle play before the hint shows.</summary>
    public const float HintDelay = 10f;

    /// <summary>Seconds the "no more matches" message stands before the chips move.</summary>
    public const float ShuffleMessageTime = 1.5f;

    /// <summary>The most rounds of the final bombing (fire what is on the board, or turn moves into bombs) before the level completes all the same.</summary>
    public const int MaxFinalRounds = 60;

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
        && m_listOfMatchingItems.Count == 0 && !IsShuffling && !SpecialsBusy && !HasOpenCell();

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

        StepSpecials(dt);
        if (m_analysisRunning)
        {
            AnalyzAll();
        }

        if (m_completionTime >= 0f && !m_finished)
        {
            m_completionTime += dt;
            if (m_completionTime >= CompletionDisplayTime)
            {
                m_finalBombing = true;
            }
        }

        if (m_finalBombing && !m_finished && IsAtRest)
        {
            FinalBombingRound();
        }

        StepShuffle(dt);
        StepAreaTiles(dt);
        if (m_needCheck && !m_finished && !LineModel.IsAllGoalsComplete && IsAtRest)
        {
            m_needCheck = false;
            CheckForPotentialMatches();
        }

        StepHint(dt);
        StepTiles(dt);
        m_stillFrames = m_motions.Count == 0 && m_listOfMovingItems.Count == 0 && m_slide is null && !SpecialsBusy ? m_stillFrames + 1 : 0;
    }

    private const int StillFramesForOpenRest = 10;
    private int m_stillFrames;
    private int m_movesAtGoals;

    // After every move, at the start and after a shuffle: the hint's swap, or the shuffle when there is none.
    private void CheckForPotentialMatches()
    {
        ResetHint();
        m_hint = MatchThreePotentialMatches.Find(Board, TaskOneType, TaskTwoType, m_random);
        if (m_hint is not null)
        {
            return;
        }

        ActivityChangeColiders(false);
        m_shuffleWait = 0f;
        NoMoreMatches?.Invoke();
    }

    private void StepShuffle(float dt)
    {
        if (m_shuffleWait >= 0f)
        {
            m_shuffleWait += dt;
            if (m_shuffleWait < ShuffleMessageTime)
            {
                return;
            }

            m_shuffleWait = -1f;
            var result = MatchThreeShuffle.Run(Board, m_colours, m_random);
            LastShuffle = result;
            if (!result.Playable)
            {
                // Nothing can be moved into a run: the level ends here rather than standing stuck.
                IsStuck = true;
                m_finished = true;
                Lost?.Invoke();
                return;
            }

            foreach (var (item, from) in result.Moved)
            {
                var target = item.CurrentCell!.LocalPosition + s_itemPosCorrection;
                item.LocalPosition = from + s_itemPosCorrection;
                item.Alpha = 0.4f;
                m_shuffled.Add((item, target));
            }
        }

        if (m_shuffled.Count == 0)
        {
            return;
        }

        for (var i = m_shuffled.Count - 1; i >= 0; i--)
        {
            var (item, target) = m_shuffled[i];
            item.LocalPosition = MatchThreeMotion.MoveTowards(item.LocalPosition, target, dt * 6f);
            if (Vector3.Distance(item.LocalPosition, target) <= 0.00001f)
            {
                item.Alpha = 1f;
                m_shuffled.RemoveAt(i);
            }
        }

        if (m_shuffled.Count == 0)
        {
            ActivityChangeColiders(!m_finished);
            m_needCheck = true;
        }
    }

    // The hint after the player has been idle: its run's pieces pulse (0.7 to 0.85 and back) and the partner nudges
    // toward them, every 2 s.
    private void StepHint(float dt)
    {
        if (StepTutorialDemonstration(dt))
        {
            return;
        }

        if (m_hint is null || m_finished || LineModel.IsAllGoalsComplete || !IsAtRest || HammerArmed)
        {
            ResetHint();
            return;
        }

        m_idle += dt;
        if (m_idle < HintDelay)
        {
            return;
        }

        m_hintShown = true;
        var phase = (m_idle - HintDelay) % 2f;
        const float step = GlobalConst.MATCHTHREE_AUTO_HINT_MOVE_SPEED;
        var grow = phase < step ? phase / step : phase < 5 * step ? 1f : phase < 6 * step ? 1f - ((phase - (5 * step)) / step) : 0f;
        var scale = RestScale + ((SelectedScale - RestScale) * grow);
        var pulsing = m_hint.Count == 1 ? m_hint.Count : m_hint.Count - 1;
        for (var i = 0; i < pulsing; i++)
        {
            m_hint[i].Scale = new Vector3(scale, scale, 1f);
        }

        if (m_hint.Count > 1 && m_hint[^1].CurrentCell is { } partnerCell && m_hint[0].CurrentCell is { } runCell)
        {
            var home = partnerCell.LocalPosition + s_itemPosCorrection;
            var toward = runCell.LocalPosition - partnerCell.LocalPosition;
            toward = toward == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(new Vector3(toward.X, toward.Y, 0f));
            var nudge = phase < 0.6f ? MathF.Sin(MathF.PI * phase / 0.6f) * 0.16f : 0f;
            m_hint[^1].LocalPosition = home + (toward * nudge);
        }
    }

    private static float RestScale => MatchThreeItem.RestScale.X;

    private static float SelectedScale => MatchThreeItem.SelectedScale.X;

    // The hint leaves: its pieces back to their rest size and place, the idle clock from 0.
    private void ResetHint()
    {
        ResetTutorialDemonstration();
        m_idle = 0f;
        if (!m_hintShown || m_hint is null)
        {
            return;
        }

        m_hintShown = false;
        foreach (var item in m_hint)
        {
            if (!item.IsActive)
            {
                item.Scale = MatchThreeItem.RestScale;
            }

            if (item.CurrentCell is { } cell && !m_listOfMovingItems.Contains(item))
            {
                item.LocalPosition = cell.LocalPosition + s_itemPosCorrection;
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

        ResetHint();
        if (HammerArmed)
        {
            Strike(cell);
            return;
        }

        if (item.ItemHoldType == ItemHoldType.Item_Hold_Not_Visible)
        {
            // A piece under a box cannot be picked.
            return;
        }

        if (cell.CellType == TypeOfCell.Cell_Ore)
        {
            // The rock lies over its item: a tap reaches the rock, which only the hammer breaks.
            return;
        }

        Sound?.Invoke("m3/klik_po_fishke");
        if (item.IsActive)
        {
            Deselect(item);
            if (MatchThreeKinds.IsBomb(item.CurrentMatchThreeType) && cell.CellType == TypeOfCell.Cell_Full && IsAtRest)
            {
                // A second tap on a selected bomb fires it, for a move.
                m_startMove = true;
                DecreaseMove(1);
                Detonate(cell);
            }

            return;
        }

        item.IsActive = true;
        item.Scale = MatchThreeItem.SelectedScale;
        OnActiveItem(cell);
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

        // A board lost for being stuck is searched again (and shuffled again when it must be).
        m_needCheck = IsStuck || m_needCheck;
        IsStuck = false;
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
            a.OnSwappedByPlayer();
            StartSwap(a, b);
            return;
        }
    }

    /// <summary>Lets go of a selected item (a drag that was cancelled).</summary>
    public void Deselect(MatchThreeItem item)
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
        foreach (var swapped in new[] { a, b })
        {
            if (MatchThreeKinds.IsBomb(swapped.CurrentMatchThreeType))
            {
                swapped.StayOnCloud = MatchThreeLineModel.CheckCellForClouds(swapped.CurrentCell);
            }
        }

        m_slide = new SwapSlide(a, b, SwapSpeed, () =>
        {
            MatchThreeItem.SuperSwap(a, b);
            SwapCollapse(b.CurrentCell!, a.CurrentCell!, true);
        });
    }

    /// <summary>
    /// The match check after a hand swap (<paramref name="isMovedByHand"/>) or a landing (<paramref name="bCell"/> none).
    /// </summary>
    public void SwapCollapse(MatchThreeCell aCell, MatchThreeCell? bCell, bool isMovedByHand, bool isBalloonMove = false)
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

        var byPlayer = isMovedByHand && !isBalloonMove;
        if (byPlayer && bCell is not null && StartRainbowSwap(aCell, bCell))
        {
            return;
        }

        if (byPlayer && bCell is not null && (IsBombCell(aCell) || IsBombCell(bCell)))
        {
            // A swapped bomb fires where it landed; the move counts.
            CollectSwappedAnchors(aCell, bCell, [], [], true);
            DecreaseMove(1);
            foreach (var cell in new[] { aCell, bCell })
            {
                if (IsBombCell(cell))
                {
                    Detonate(cell, cell == aCell ? bCell : aCell);
                }
            }

            m_analysisRunning = true;
            return;
        }

        var aList = MatchThreeAnalyzer.GetAllMatches(aCell, Board, isMovedByHand);
        var bList = bCell is null ? new List<MatchThreeCell>() : MatchThreeAnalyzer.GetAllMatches(bCell, Board, false);
        if (byPlayer && bCell is not null)
        {
            CollectSwappedAnchors(aCell, bCell, aList, bList, false);
        }

        AddToMatching(aList);
        AddToMatching(bList);
        if ((aList.Count > 2 || bList.Count > 2) && byPlayer)
        {
            DecreaseMove(1);
        }

        if (aList.Count > 2)
        {
            if (!isMovedByHand)
            {
                CalculateScore(GlobalConst.MATCHTHREE_SCORE_COMBO);
            }

            TotalCollapse(aList, isMovedByHand, bCell);
        }

        if (bList.Count > 2)
        {
            TotalCollapse(bList, isMovedByHand, aCell);
        }

        if (isBalloonMove)
        {
            // A balloon's rise (or a new balloon) spends no move and never slides back.
            aCell.IsSwap = false;
            if (bCell is not null)
            {
                bCell.IsSwap = false;
            }

            m_analysisRunning = true;
            m_needCheck = true;
        }
        else if (aList.Count <= 2 && bList.Count <= 2)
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
            SwapUndone?.Invoke();
        });
    }

    /// <summary>
    /// Removes the pieces of a run: score, goals, refill work, the hits on the run's tiles and its neighbours. A
    /// cascade run whose cells are all iced only cracks the ice and is collapsed again, at most
    /// <see cref="MaxIcedPasses"/> passes, until a cell is clear of ice; the pass that removes the pieces may leave a bomb. <paramref name="bCell"/> is the swap's other cell, for the clouds test.
    /// </summary>
    public void TotalCollapse(List<MatchThreeCell> cells, bool isMovedByHand, MatchThreeCell? bCell = null)
    {
        for (var pass = 1; ; pass++)
        {
            var allIced = !isMovedByHand && pass < MaxIcedPasses && AllIced(cells);
            if (!CollapsePass(cells, isMovedByHand, allIced, bCell) || !allIced)
            {
                return;
            }

            // The pieces of the run are still in place (ice held them); only they are collapsed again.
            cells = cells.Where(c => c.CellType is TypeOfCell.Cell_Full or TypeOfCell.Cell_Virtual_Hold_Matching && c.Item is { IsMatchable: true }).ToList();
            if (cells.Count < 3)
            {
                return;
            }
        }
    }

    // One pass of a collapse; false when a cell in transit put it off.
    private bool CollapsePass(List<MatchThreeCell> cells, bool isMovedByHand, bool allIced, MatchThreeCell? bCell)
    {
        m_collapsedSomething = true;
        Sound?.Invoke("m3/sobrali_match_" + m_random.Range(1, 4).ToString(CultureInfo.InvariantCulture));
        if (cells.Any(c => c.CellType == TypeOfCell.Cell_In_Action))
        {
            // A run through a cell in transit waits for that item's landing, which checks again.
            DecreaseFactoryRequest();
            m_listOfMatchingItems.Clear();
            return false;
        }

        // A run of four or more leaves a bomb on its first cell (sizes 1 to 4 for 4, 5, 6 and 7 or more pieces): its
        // chip turns into the bomb instead of going, once it is free of ice (the pass that cracks its last ice makes it).
        var bombAt = !allIced && cells.Count >= 4 ? cells[0] : null;
        var clouds = false;
        foreach (var cell in cells)
        {
            if (cell.Item is { } item)
            {
                var before = item.CurrentMatchThreeType;
                SpreadCloudsOnCollapse(ref clouds, cell, bCell, cells, false);
                if (cell != bombAt || !IsBombChip(item))
                {
                    ItemMatch(item);
                }

                HitTilesOfRunCell(cell, before);
                m_listOfMatchingItems.Remove(item);
            }
        }

        if (bombAt?.Item is { } piece && IsBombChip(piece))
        {
            // The bomb's own chip counts for a goal as it turns.
            CountForGoal(piece.CurrentMatchThreeType);
            CreateBomb(bombAt, Math.Min(cells.Count, 7));
        }

        return true;
    }

    private static bool IsBombChip(MatchThreeItem item) => item is { IsFree: true, IceLevel: 0 } && MatchThreeKinds.IsChip(item.CurrentMatchThreeType);

    /// <summary>The bomb kind a run of <paramref name="runLength"/> pieces makes (4 to 7 and more).</summary>
    public static MatchThreeElementType BombKindFor(int runLength) => Math.Clamp(runLength, 4, 7) switch
    {
        4 => MatchThreeElementType.M3_Bomb_1,
        5 => MatchThreeElementType.M3_Bomb_2,
        6 => MatchThreeElementType.M3_Bomb_3,
        _ => MatchThreeElementType.M3_Bomb_4,
    };

    /// <summary>A bomb kind's size (its radius and mask): 1 to 4; 0 for no bomb.</summary>
    public static int BombSize(MatchThreeElementType type) => type switch
    {
        MatchThreeElementType.M3_Bomb_1 => 1,
        MatchThreeElementType.M3_Bomb_2 => 2,
        MatchThreeElementType.M3_Bomb_3 => 3,
        MatchThreeElementType.M3_Bomb_4 => 4,
        _ => 0,
    };

    /// <summary>Turns the item of <paramref name="cell"/> into the bomb a run of <paramref name="runLength"/> makes; a bomb stays as it is.</summary>
    public void CreateBomb(MatchThreeCell cell, int runLength)
    {
        if (cell.Item is not { } item || MatchThreeKinds.IsBomb(item.CurrentMatchThreeType))
        {
            return;
        }

        Sound?.Invoke("m3/poyavlenie_bomby");
        var kind = BombKindFor(runLength);
        MatchThreeShuffle.SetLook(item, kind);
        item.IsItemColor = MatchItemColor.NONE;
        item.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
        item.Alpha = 1f;
        item.Scale = MatchThreeItem.RestScale;
        item.Name = MatchThreeKinds.NameOf(kind) + "_" + cell.Row.ToString(CultureInfo.InvariantCulture) + "_" + cell.Column.ToString(CultureInfo.InvariantCulture);
        cell.CellModel.BombOnCell = kind;
        cell.CellType = TypeOfCell.Cell_Full;
        item.ColliderEnabled = !LineModel.IsAllGoalsComplete && !m_finished;
    }

    private static bool IsBombCell(MatchThreeCell cell) =>
        cell.CellType == TypeOfCell.Cell_Full && cell.Item is { } item && MatchThreeKinds.IsBomb(item.CurrentMatchThreeType);

    /// <summary>
    /// Fires the bomb on <paramref name="cell"/>: its mask's cells are cleared, bombs among them fire in turn (each
    /// once). <paramref name="partner"/> is the swap's other cell, for the clouds test.
    /// </summary>
    public void Detonate(MatchThreeCell cell, MatchThreeCell? partner = null)
    {
        if (!IsBombCell(cell))
        {
            return;
        }

        BombFired?.Invoke(cell);
        m_boostBeOnCloud = CheckCellForClouds(cell, partner);

        Sound?.Invoke("m3/vzryv_bomby");
        m_collapsedSomething = true;
        m_analysisRunning = true;
        var hits = new List<MatchThreeCell>();
        var fired = new HashSet<MatchThreeCell>();
        Blast(cell, hits, fired);
        var clouds = false;
        var blasted = hits.Distinct().ToList();
        foreach (var hit in blasted)
        {
            SpreadCloudsOnCollapse(ref clouds, hit, null, blasted, true);
            if (hit.Item is { } item && hit.CellType == TypeOfCell.Cell_Full && !hit.IsSwap)
            {
                ItemMatch(item, true);
            }

            HitTilesOfBlastCell(hit);
        }
    }

    /// <summary>Cells fired bombs cleared so far in this level, for tests.</summary>
    public int BlastedCells { get; private set; }

    private void Blast(MatchThreeCell bomb, List<MatchThreeCell> hits, HashSet<MatchThreeCell> fired)
    {
        fired.Add(bomb);
        var size = BombSize(bomb.Item!.CurrentMatchThreeType);
        CalculateScore(BombScore(size));

        // A bomb feeds the rainbow progress; one fired by another's blast gives a size-one share more.
        AddRainbowScore(RainbowScoreOfBomb(size) + (fired.Count > 1 ? RainbowScoreOfBomb(1) : 0f));
        hits.Add(bomb);
        var rows = Board.GetLength(0);
        var cols = Board.GetLength(1);
        for (var r = Math.Max(0, bomb.Row - size); r <= Math.Min(rows - 1, bomb.Row + size); r++)
        {
            for (var c = Math.Max(0, bomb.Column - size); c <= Math.Min(cols - 1, bomb.Column + size); c++)
            {
                var cell = Board[r, c];
                if (cell == bomb || m_masks.At(size, r - bomb.Row, c - bomb.Column) <= 0 || !IsBlastable(cell.CellType))
                {
                    continue;
                }

                hits.Add(cell);
                BlastedCells++;
                if (IsBombCell(cell) && !fired.Contains(cell))
                {
                    Blast(cell, hits, fired);
                }
            }
        }
    }

    private static float BombScore(int size) => size switch
    {
        1 => GlobalConst.MATCHTHREE_SCORE_BOMB_1,
        2 => GlobalConst.MATCHTHREE_SCORE_BOMB_2,
        3 => GlobalConst.MATCHTHREE_SCORE_BOMB_3,
        _ => GlobalConst.MATCHTHREE_SCORE_BOMB_4,
    };

    // The cells a blast reaches: open and full ones, and those a tile holds or covers (the tiles take the blast).
    private static bool IsBlastable(TypeOfCell type) => type is TypeOfCell.Cell_Full or TypeOfCell.Cell_Emty
        or TypeOfCell.Cell_Virtual_Hold or TypeOfCell.Cell_Virtual_Hold_Matching or TypeOfCell.Cell_Ore;

    // The hammer on a cell: a tile that takes the hammer is struck as a blast strikes it (with the piece under it);
    // else a bomb fires and any other free piece is cleared. No move is spent.
    private void Strike(MatchThreeCell cell)
    {
        if (!IsAtRest || !CanStrike(cell))
        {
            return;
        }

        HammerArmed = false;
        var onTile = cell.CellModel.TilesOnCell.Any(t => t.TakesHammer && !t.IsDestroyed);
        if (onTile)
        {
            Sound?.Invoke("m3/use_hint");
            Sound?.Invoke("m3/hint_chips_kill");
        }

        Sound?.Invoke("m3/hammer");
        m_startMove = true;
        m_eraseMove = true;
        if (!onTile && IsBombCell(cell))
        {
            Detonate(cell);
        }
        else
        {
            m_collapsedSomething = true;
            m_analysisRunning = true;
            if (cell.CellType == TypeOfCell.Cell_Full && cell.Item is { IsFree: true } item)
            {
                ItemMatch(item);
            }

            HitTilesOfBlastCell(cell);
        }

        HammerUsed?.Invoke();
    }

    // One round of the final bombing, each on a board at rest: fire every bomb left; else, in the timed mode, turn
    // the moves left into bombs on random chips; else complete. The rounds are bounded, so a board whose chips never
    // come back still completes.
    private void FinalBombingRound()
    {
        m_finalRounds++;
        var bombs = Board.Cast<MatchThreeCell>().Where(IsBombCell).ToList();
        if (m_finalRounds <= MaxFinalRounds && (bombs.Count > 0 || FireRainbowsOnFinalBombing()))
        {
            m_startMove = true;
            foreach (var bomb in bombs)
            {
                Detonate(bomb);
            }

            return;
        }

        var chips = Board.Cast<MatchThreeCell>().Where(c => MatchThreePotentialMatches.IsSource(c) && MatchThreeKinds.IsColouredChip(c.Item!.CurrentMatchThreeType)).ToList();
        if (m_finalRounds <= MaxFinalRounds && m_gameMode == ModeTimed && MovesCount > 0 && chips.Count > 0)
        {
            while (MovesCount > 0 && chips.Count > 0)
            {
                var at = m_random.Range(0, chips.Count);
                CreateBomb(chips[at], m_random.Range(4, 6));
                chips.RemoveAt(at);
                MovesCount--;
            }

            MovesChanged?.Invoke(MovesCount);
            return;
        }

        m_finalBombing = false;
        m_onComplete = true;
        OnComplete();
    }

    /// <summary>Removes one piece: its cell empties, the score grows by 10 and a goal may count it.</summary>
    public void ItemMatch(MatchThreeItem item, bool bombCollapse = false)
    {
        m_stillFrames = 0;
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

        if (!item.IsFree || (bombCollapse && item.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor))
        {
            return;
        }

        var type = item.CurrentMatchThreeType;
        if (type == MatchThreeElementType.M3_Anchor)
        {
            ScheduleReplacementAnchor();
        }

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
        else if (type == MatchThreeElementType.M3_Freak || MatchThreeKinds.IsColouredChip(type) || type == MatchThreeElementType.M3_Anchor || MatchThreeKinds.IsBomb(type))
        {
            m_factoryRequestCounter++;
        }

        cell.CellModel.BombOnCell = null;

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
        m_stillFrames = 0;
        m_listOfMovingItems.Add(item);
        item.ColliderEnabled = false;
        moveModel.EndColumn = item.CurrentCell!.Column;
        m_motions.Add(new MatchThreeMotion(item, moveModel.EndPosition + s_itemPosCorrection, moveModel.StartSpeed, FallForce, () => OnFallHalf(moveModel), speed => OnFallFinish(moveModel, speed)));
    }

    private void OnFallHalf(MatchThreeMoveModel moveModel)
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
            OreStartsFalling(start, ore);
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
        if (!LineModel.IsAllGoalsComplete && !KeepsLandedInputOff(item))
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
            OreLanded(cell, ore);
        }

        m_listOfMovingItems.Remove(item);
        if (item.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor)
        {
            AnchorCollector(cell);
        }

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

        if (SettleFreedRuns())
        {
            return;
        }

        if (BalloonsHoldMoveEnd())
        {
            return;
        }

        m_collapsedSomething = false;
        m_moveFromFactory = false;
        m_factoryRequestCounter = 0;
        var rainbowsPlaced = PlaceEarnedRainbows();
        foreach (var cell in Board)
        {
            if (cell.Item is { } item && cell.CellType != TypeOfCell.Cell_Absent)
            {
                item.LocalPosition = cell.LocalPosition + s_itemPosCorrection;
                item.Scale = MatchThreeItem.RestScale;
            }
        }

        AreaTilesAtMoveEnd();
        m_blockedTileDestroyed = false;
        AddAnchorWhenMoveEnd();
        m_startMove = false;
        m_needCheck = true;
        if (!LineModel.IsAllGoalsComplete)
        {
            CheckWinLevel();
        }

        if (m_onComplete)
        {
            OnComplete();
            return;
        }

        AddMissingBalloons();

        // A rainbow on its way turns input back on when it lands.
        if (!LineModel.IsAllGoalsComplete && !m_finished && rainbowsPlaced == 0)
        {
            ActivityChangeColiders(true);
            MoveEnded?.Invoke();
        }
    }

    // A cell emptied by a run or in the middle of a fall: the board still has work, whatever the lists say (a cell
    // emptied in the frame the factories were counted off waits for the next analysis pass).
    private bool HasOpenCell()
    {
        // Open cells nothing has moved toward for a while are cells no factory, fall or portal can fill (a blast on a
        // board without factories): the board rests with them.
        if (m_stillFrames > StillFramesForOpenRest)
        {
            return false;
        }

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
            m_movesAtGoals = MovesCount;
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
        // The final bombing turns the moves left into bombs; they score as moves all the same.
        ModeTimed => m_movesAtGoals,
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
