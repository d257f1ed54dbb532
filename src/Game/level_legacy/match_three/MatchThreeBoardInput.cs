namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The pointer on the match-three board: one hit area over the whole board turns a press into a tap on the cell
/// under it and a drag that enters a neighbour into the swap request, as a tap on that neighbour would.
/// </summary>
public sealed class MatchThreeBoardInput : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private MatchThreeTurnLoop? m_loop;
    private MatchThreeCell? m_lastCell;
    private bool m_down;

    /// <summary>The board the pointer plays.</summary>
    public MatchThreeTurnLoop? Loop => m_loop;

    public void Attach(MatchThreeTurnLoop loop)
    {
        m_loop = loop;
        var rows = loop.Board.GetLength(0);
        var cols = loop.Board.GetLength(1);
        var step = GlobalConst.CHIP_SIZE_AND_BORDER / 100f;
        var area = GameObject.GetComponent<BoxCollider2D>() ?? GameObject.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(cols * step, rows * step);
        area.Offset = new Vector2((cols - 1) * step / 2f, -(rows - 1) * step / 2f);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        m_down = true;
        m_lastCell = CellAt(eventData.Position);
        if (m_lastCell is not null)
        {
            m_loop?.Tap(m_lastCell);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        var cell = CellAt(eventData.Position);
        if (cell is not null && cell != m_lastCell)
        {
            m_lastCell = cell;
            m_loop?.PointerEnter(cell, m_down);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        m_down = false;
        m_lastCell = null;
    }

    /// <summary>The cell under a screen point; none off the board.</summary>
    public MatchThreeCell? CellAt(Vector2 screen)
    {
        if (m_loop is null)
        {
            return null;
        }

        var camera = Camera.Main;
        var world = camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        var local = Vector3.Transform(world, Transform.WorldToLocal);
        var step = GlobalConst.CHIP_SIZE_AND_BORDER / 100f;
        var col = (int)MathF.Round(local.X / step);
        var row = (int)MathF.Round(-local.Y / step);
        var board = m_loop.Board;
        return row < 0 || col < 0 || row >= board.GetLength(0) || col >= board.GetLength(1) ? null : board[row, col];
    }
}
