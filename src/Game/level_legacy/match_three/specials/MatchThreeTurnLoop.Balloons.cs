namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Balloons: at the end of every move (not after a hammer blow) each balloon rises one row, swapping with the piece
/// above it, and a stack of balloons rises together; a balloon with no playable cell above flies away, uncounted,
/// and its cell refills. While a balloon goal is open, missing balloons come back from the balloon generators.
/// <para>
/// The move end waits for the rises it started, and only for those: it goes on once none of them is under way (a
/// balloon that was skipped, or one added since, cannot hold it), and after <see cref="BalloonHoldLimit"/> seconds
/// at the most. A new balloon's colour is drawn from the level's colours that fit, never by drawing again and again.
/// </para>
/// </summary>
public sealed partial class MatchThreeTurnLoop
{
    /// <summary>The longest the end of a move waits for its balloons.</summary>
    public const float BalloonHoldLimit = 6f;

    private const float BalloonRiseSpeed = 2f;
    private const float BalloonFlySpeed = 3f;
    private const float BalloonFadeTime = 3f;

    private readonly List<SwapSlide> m_balloonRises = new();
    private readonly List<MatchThreeItem> _balloonsMoving = new();
    private readonly List<MatchThreeItem> m_flyingAway = new();
    private bool _balloonsStartMove;
    private bool _balloonsEndMove;
    private float m_balloonHold;

    /// <summary>Balloons rising or flying away now.</summary>
    public IReadOnlyList<MatchThreeItem> BalloonsMoving => _balloonsMoving;

    /// <summary>The last move end waited for balloons that rose.</summary>
    public bool BalloonsRoseLastMove { get; private set; }

    private bool BalloonsBusy => m_balloonRises.Count > 0 || _balloonsMoving.Count > 0;

    // The move end's balloon step: true while it must wait for the rises it started.
    private bool BalloonsHoldMoveEnd()
    {
        if (LineModel.AllBalloonsOnField.Count > 0 && !LineModel.IsAllGoalsComplete)
        {
            if (_balloonsStartMove)
            {
                if (m_balloonRises.Count == 0 || m_balloonHold >= BalloonHoldLimit)
                {
                    _balloonsEndMove = true;
                }

                if (!_balloonsEndMove)
                {
                    return true;
                }
            }
            else if (!_balloonsEndMove && BalloonsMoveEndAction())
            {
                m_balloonHold = 0f;
                BalloonsRoseLastMove = true;
                return true;
            }
        }

        _balloonsStartMove = false;
        _balloonsEndMove = false;
        return false;
    }

    /// <summary>Starts this move end's rises and fly-aways; true when a rise was started (the move end then waits).</summary>
    public bool BalloonsMoveEndAction()
    {
        var started = false;
        foreach (var balloon in LineModel.AllBalloonsOnField.ToList())
        {
            if (balloon.CurrentCell is not { Row: >= 1 } cell || !balloon.IsExist || !MatchThreeKinds.IsBalloon(balloon.CurrentMatchThreeType))
            {
                continue;
            }

            if (CheckForLastCellOnRow(balloon))
            {
                balloon.IsExist = false;
                BalloonFlyAway(balloon);
            }
            else if (cell.Row >= 2 && BalloonCanMoveUp(balloon) && !m_eraseMove)
            {
                _balloonsStartMove = true;
                BalloonMoveUp(cell, Board[cell.Row - 1, cell.Column]);
                started = true;
            }
        }

        LineModel.AllBalloonsOnField.RemoveAll(b => !b.IsExist);
        return started;
    }

    /// <summary>No playable cell above the item: only holes and factories, or the item is on the top row.</summary>
    public bool CheckForLastCellOnRow(MatchThreeItem item)
    {
        var cell = item.CurrentCell!;
        for (var r = cell.Row - 1; r >= 0; r--)
        {
            if (Board[r, cell.Column].CellType is TypeOfCell.Cell_Emty or TypeOfCell.Cell_In_Action or TypeOfCell.Cell_Full
                or TypeOfCell.Cell_Virtual_Hold or TypeOfCell.Cell_Virtual_Hold_Matching or TypeOfCell.Cell_Ore)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The balloon may swap with the piece above it: that cell is full (or empty), holds no balloon, takes no part
    /// in a swap, and its piece is free and not iced.
    /// </summary>
    public bool BalloonCanMoveUp(MatchThreeItem item)
    {
        var cell = item.CurrentCell!;
        if (cell.Row < 1)
        {
            return false;
        }

        var above = Board[cell.Row - 1, cell.Column];
        return above.CellType is TypeOfCell.Cell_Full or TypeOfCell.Cell_Emty && above.Item is { } piece && !MatchThreeKinds.IsBalloon(piece.CurrentMatchThreeType)
            && !above.IsSwap && piece.IsFree && piece.IceLevel == 0 && above.CellModel.IceOnCell is null;
    }

    /// <summary>The cell right below <paramref name="cell"/> when it holds a balloon; none on the last row.</summary>
    public MatchThreeCell? CheckNeighborBalloons(MatchThreeCell cell)
    {
        if (cell.Row + 1 >= Board.GetLength(0))
        {
            return null;
        }

        var below = Board[cell.Row + 1, cell.Column];
        return below.Item is { } item && MatchThreeKinds.IsBalloon(item.CurrentMatchThreeType) ? below : null;
    }

    // The balloon on start swaps with the piece on end (the cell above); the balloon below it, if any, follows into start.
    private void BalloonMoveUp(MatchThreeCell start, MatchThreeCell end)
    {
        var balloon = start.Item!;
        var piece = end.Item!;
        var below = CheckNeighborBalloons(start);
        var endWasEmpty = end.CellType == TypeOfCell.Cell_Emty;
        start.CellType = TypeOfCell.Cell_In_Action;
        end.CellType = TypeOfCell.Cell_In_Action;
        start.IsSwap = true;
        end.IsSwap = true;
        piece.IsActive = false;
        piece.Scale = MatchThreeItem.RestScale;
        balloon.ColliderEnabled = false;
        piece.ColliderEnabled = false;
        _balloonsMoving.Add(balloon);
        m_balloonRises.Add(new SwapSlide(balloon, piece, BalloonRiseSpeed, () =>
        {
            MatchThreeItem.SuperSwap(balloon, piece);
            end.CellType = TypeOfCell.Cell_Full;

            // What came down from an empty cell leaves an empty cell behind, for the refill.
            start.CellType = endWasEmpty ? TypeOfCell.Cell_Emty : TypeOfCell.Cell_Full;
            start.IsSwap = false;
            end.IsSwap = false;
            _balloonsMoving.Remove(balloon);
            if (piece.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor)
            {
                AnchorCollector(start);
            }

            if (below is { CellType: TypeOfCell.Cell_Full } && below.Item is { } next && MatchThreeKinds.IsBalloon(next.CurrentMatchThreeType) && start.CellType == TypeOfCell.Cell_Full)
            {
                BalloonMoveUp(below, start);
            }
            else if (m_balloonRises.Count == 0)
            {
                _balloonsEndMove = true;
            }

            SwapCollapse(end, start, true, true);
        }));
    }

    /// <summary>The balloon flies away from the top of its column: it fades and rises a unit, then its cell empties for the refill. It counts for no goal.</summary>
    public void BalloonFlyAway(MatchThreeItem item)
    {
        var cell = item.CurrentCell!;
        _balloonsMoving.Add(item);
        m_flyingAway.Add(item);
        cell.IsSwap = true;
        item.ColliderEnabled = false;
        var target = item.LocalPosition + new Vector3(0f, 1f, 0f);
        m_motions.Add(new MatchThreeMotion(item, target, BalloonFlySpeed, 1f, null, _ =>
        {
            cell.IsSwap = false;
            m_startMove = true;
            m_collapsedSomething = true;
            cell.CellType = TypeOfCell.Cell_Emty;
            cell.CellModel.BalloonOnCell = null;
            item.Alpha = 0f;
            item.AtlasOffset = MatchThreeAtlas.Nothing;
            item.CurrentMatchThreeType = MatchThreeElementType.M3_Emty_Item;
            item.IsItemColor = MatchItemColor.NONE;
            _balloonsMoving.Remove(item);
            m_flyingAway.Remove(item);
        }));
    }

    private void StepBalloons(float dt)
    {
        if (_balloonsStartMove && !_balloonsEndMove)
        {
            m_balloonHold += dt;
        }

        if (m_balloonRises.Count > 0)
        {
            foreach (var rise in m_balloonRises.ToList())
            {
                if (rise.Step(dt))
                {
                    m_balloonRises.Remove(rise);
                    rise.Finish();
                }
            }
        }

        foreach (var item in m_flyingAway)
        {
            item.Alpha = Math.Max(0f, item.Alpha - (dt / BalloonFadeTime));
        }
    }

    // At a move end, while a balloon goal is open: one new balloon for each one missing from the board's count.
    private void AddMissingBalloons()
    {
        var missing = m_markup.BalloonsOnField - LineModel.AllBalloonsOnField.Count;
        for (var i = 0; i < missing && BalloonGoalOpen(); i++)
        {
            CheckAddNewBalloon();
        }
    }

    private bool BalloonGoalOpen() =>
        (MatchThreeKinds.IsBalloon(TaskOneType) && TaskOneCounter > 0) || (MatchThreeKinds.IsBalloon(TaskTwoType) && TaskTwoCounter > 0);

    /// <summary>Adds one balloon on a chip at a balloon generator, else beside one; none when no such chip stands.</summary>
    public void CheckAddNewBalloon()
    {
        var candidates = LineModel.AllBalloonsFactoryOnField.Where(CheckItemForBalloons).ToList();
        if (candidates.Count == 0)
        {
            var last = Board.GetLength(1) - 1;
            foreach (var generator in LineModel.AllBalloonsFactoryOnField)
            {
                var sides = generator.Column == 0 ? new[] { 1 } : generator.Column == last ? new[] { -1 } : new[] { 1, -1 };
                foreach (var side in sides)
                {
                    var neighbour = Board[generator.Row, generator.Column + side];
                    if (CheckItemForBalloons(neighbour))
                    {
                        candidates.Add(neighbour);
                    }
                }
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var cell = AddNewBalloon(candidates);
        SwapCollapse(cell, null, false, true);
    }

    /// <summary>A cell a new balloon may take: full, without ice, holding a chip.</summary>
    public static bool CheckItemForBalloons(MatchThreeCell cell) =>
        cell.CellType == TypeOfCell.Cell_Full && cell.CellModel.IceOnCell is null && cell.Item is { } item && MatchThreeKinds.IsChip(item.CurrentMatchThreeType);

    /// <summary>
    /// Turns a random one of <paramref name="cells"/> into a balloon of a level colour; with more than three colours,
    /// one unlike its side and upper neighbours when there is such a colour. The chosen cell.
    /// </summary>
    public MatchThreeCell AddNewBalloon(List<MatchThreeCell> cells)
    {
        var cell = cells[m_random.Range(0, cells.Count)];
        var item = cell.Item!;
        var colours = m_colours.Where(MatchThreeKinds.IsColouredChip).Distinct().ToList();
        if (colours.Count > 3)
        {
            var unlike = colours.Where(c => BalloonNaighborColor(cell, MatchThreeKinds.ColourOf(c))).ToList();
            colours = unlike.Count > 0 ? unlike : colours;
        }

        var type = (MatchThreeElementType)((int)colours[m_random.Range(0, colours.Count)] + 100);
        item.CurrentMatchThreeType = type;
        item.IsItemColor = MatchThreeKinds.ColourOf(type);
        item.AtlasOffset = MatchThreeAtlas.SetOffset(type);
        item.Name = MatchThreeKinds.NameOf(type) + "_" + cell.Row.ToString(CultureInfo.InvariantCulture) + "_" + cell.Column.ToString(CultureInfo.InvariantCulture);
        item.IsExist = true;
        cell.CellModel.BalloonOnCell = type;
        LineModel.AddToAllBalloonsOnField(item);
        return cell;
    }

    /// <summary>False when <paramref name="colour"/> is the colour of the item beside the cell (right, left) or above it.</summary>
    public bool BalloonNaighborColor(MatchThreeCell cell, MatchItemColor colour)
    {
        var last = Board.GetLength(1) - 1;
        bool Same(int r, int c) => r >= 0 && c >= 0 && c <= last && Board[r, c].Item is { } item && item.IsItemColor == colour;
        var right = cell.Column < last && Same(cell.Row, cell.Column + 1);
        var left = cell.Column > 0 && Same(cell.Row, cell.Column - 1);
        var above = Same(cell.Row - 1, cell.Column);
        return !(right || left || above);
    }
}
