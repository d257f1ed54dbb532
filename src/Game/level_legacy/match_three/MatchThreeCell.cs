namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One position of the match-three board, absent positions included. Row 0 is the top row ("below" is row + 1);
/// column 0 the leftmost. A cell never reacts to input: its item does.
/// </summary>
public sealed class MatchThreeCell : MatchThreeElement
{
    private readonly MatchThreeCellModel m_cellModel = new();

    public MatchThreeCell(int row, int column)
    {
        Row = row;
        Column = column;
        LocalPosition = LocalPointOf(row, column);
    }

    public int Row { get; }

    public int Column { get; }

    public MatchThreeCellModel CellModel => m_cellModel;

    /// <summary>A cell that makes items from its pattern instead of from the level's colours.</summary>
    public bool IsGenereator { get; set; }

    /// <summary>The generator's icon name; empty for other cells.</summary>
    public string GeneratorIcon { get; set; } = string.Empty;

    /// <summary>The cell takes part in a swap right now; the match scan passes over it.</summary>
    public bool IsSwap { get; set; }

    /// <summary>The cell's kind from the markup (absent, empty, cell, factory, generator).</summary>
    public MatchThreeElementType MarkupKind { get; set; } = MatchThreeElementType.M3_None;

    public TypeOfCell CellType { get => m_cellModel.CellType; set => m_cellModel.CellType = value; }

    public MatchThreeItem? Item => m_cellModel.ItemOnCell;

    /// <summary>The point of a cell under the board's parent; the product is taken in whole hundredths first.</summary>
    public static Vector3 LocalPointOf(int row, int column) =>
        new(column * GlobalConst.CHIP_SIZE_AND_BORDER / 100f, row * GlobalConst.CHIP_SIZE_AND_BORDER / -100f, 0f);

    public bool IsFactoryConnect() => m_cellModel.IsFactoryConnect;

    public void SetFactoryConnect(bool connected) => m_cellModel.IsFactoryConnect = connected;

    /// <summary>Advances the generator's cycle, wrapping at its length.</summary>
    public void Calc_Gener_Incr()
    {
        var next = m_cellModel.GeneratorIncrement + 1;
        m_cellModel.GeneratorIncrement = next >= m_cellModel.GeneratorPatern.Count ? 0 : next;
    }

    /// <summary>Puts an item on the cell and the cell under the item.</summary>
    public void Bind(MatchThreeItem item)
    {
        m_cellModel.ItemOnCell = item;
        item.CurrentCell = this;
    }

    public override string ToString() => $"({Row},{Column}) {CellType} {Item?.CurrentMatchThreeType}";
}
