namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The pointer on the match-three board: one hit area over the whole board. A press taps the piece under it, as a
/// tap does, except that a second press on a selected piece waits for the release, where it stays a tap only when
/// the pointer never moved further than <see cref="DragThreshold"/> of a cell. A press that moved further is a drag:
/// released back near its start or off the board it is cancelled; released elsewhere it taps the neighbour it points
/// to (the cell it ends on, or, when it ends on its own cell, the neighbour in its main direction), so the swap has
/// exactly the two taps' checks, refusals, slide and move.
/// </summary>
public sealed class MatchThreeBoardInput : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>How far, in cells, the pointer moves before a press becomes a drag.</summary>
    public const float DragThreshold = 0.3f;

    private MatchThreeTurnLoop? m_loop;
    private MatchThreeCell? m_pressCell;
    private Vector2 m_pressPoint;
    private bool m_tapOnRelease;
    private bool m_selectedByPress;
    private bool m_moved;

    /// <summary>The board the pointer plays.</summary>
    public MatchThreeTurnLoop? Loop => m_loop;

    public void Attach(MatchThreeTurnLoop loop)
    {
        m_loop = loop;
        var rows = loop.Board.GetLength(0);
        var cols = loop.Board.GetLength(1);
        var step = Step;
        var area = GameObject.GetComponent<BoxCollider2D>() ?? GameObject.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(cols * step, rows * step);
        area.Offset = new Vector2((cols - 1) * step / 2f, -(rows - 1) * step / 2f);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        m_pressCell = null;
        m_moved = false;
        m_tapOnRelease = false;
        m_selectedByPress = false;
        if (m_loop is not { } loop || LocalAt(eventData.Position) is not { } local || CellOfLocal(local) is not { } cell)
        {
            return;
        }

        m_pressCell = cell;
        m_pressPoint = local;
        if (cell.Item is { IsActive: true } && !loop.HammerArmed)
        {
            // Pressing the selected piece again: a tap deselects it (or fires a bomb), a drag swaps it.
            m_tapOnRelease = true;
            return;
        }

        loop.Tap(cell);
        m_selectedByPress = cell.Item is { IsActive: true };
        if (!m_selectedByPress)
        {
            // The press struck with the hammer, swapped with the piece selected before, or was refused: nothing to drag.
            m_pressCell = null;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_pressCell is not null && LocalAt(eventData.Position) is { } local && Vector2.Distance(local, m_pressPoint) > DragThreshold * Step)
        {
            m_moved = true;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var from = m_pressCell;
        m_pressCell = null;
        if (m_loop is not { } loop || from is null)
        {
            return;
        }

        var local = LocalAt(eventData.Position);
        var far = local is { } l && Vector2.Distance(l, m_pressPoint) > DragThreshold * Step;
        if (!m_moved && !far)
        {
            if (m_tapOnRelease)
            {
                loop.Tap(from);
            }

            return;
        }

        var target = local is { } end && far ? TargetOf(from, end) : null;
        if (target is null)
        {
            // Back to the start or off the board: the drag is cancelled, and a piece it selected is let go.
            if (m_selectedByPress && from.Item is { IsActive: true } item)
            {
                loop.Deselect(item);
            }

            return;
        }

        loop.Tap(target);
    }

    // The cell a drag released at a local point asks to swap with: the cell it ends on, or, on its own cell, the
    // neighbour it points to; none off the board.
    private MatchThreeCell? TargetOf(MatchThreeCell from, Vector2 end)
    {
        var board = m_loop!.Board;
        var (row, col) = IndexAt(end);
        if (!Inside(board, row, col))
        {
            return null;
        }

        if (board[row, col] != from)
        {
            return board[row, col];
        }

        var toward = end - m_pressPoint;
        var (fromRow, fromCol) = IndexAt(m_pressPoint);
        (row, col) = MathF.Abs(toward.X) >= MathF.Abs(toward.Y)
            ? (fromRow, fromCol + MathF.Sign(toward.X))
            : (fromRow - MathF.Sign(toward.Y), fromCol);
        return Inside(board, row, col) ? board[row, col] : null;
    }

    private static float Step => GlobalConst.CHIP_SIZE_AND_BORDER / 100f;

    private static (int Row, int Col) IndexAt(Vector2 local) => ((int)MathF.Round(-local.Y / Step), (int)MathF.Round(local.X / Step));

    private static bool Inside(MatchThreeCell[,] board, int row, int col) => row >= 0 && col >= 0 && row < board.GetLength(0) && col < board.GetLength(1);

    // The board's local point under a screen point.
    private Vector2? LocalAt(Vector2 screen)
    {
        var camera = Camera.Main;
        var world = camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        var local = Vector3.Transform(world, Transform.WorldToLocal);
        return new Vector2(local.X, local.Y);
    }

    private MatchThreeCell? CellOfLocal(Vector2? local)
    {
        if (m_loop is null || local is not { } l)
        {
            return null;
        }

        var (row, col) = IndexAt(l);
        return Inside(m_loop.Board, row, col) ? m_loop.Board[row, col] : null;
    }

    /// <summary>The cell under a screen point; none off the board.</summary>
    public MatchThreeCell? CellAt(Vector2 screen) => CellOfLocal(LocalAt(screen));

    /// <summary>The screen point of a point of the board given in cells from the middle of the top left cell (column, row).</summary>
    public Vector2 ScreenPointOf(float column, float row)
    {
        var world = Transform.TransformPoint(new Vector3(column * Step, -row * Step, 0f));
        var screen = Camera.Main is { } camera ? camera.WorldToScreenPoint(world) : world;
        return new Vector2(screen.X, screen.Y);
    }
}
