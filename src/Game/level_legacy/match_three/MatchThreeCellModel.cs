namespace Lanternmoor.Game.Legacy;

/// <summary>What sits on one cell: its item (every playable cell has one, the empty placeholder included), its tiles and its state.</summary>
public sealed class MatchThreeCellModel
{
    private MatchThreeItem? m_itemOnCell;
    private List<MatchThreeTile> m_tilesOnCell = new();
    private object? m_bombOnCell;
    private object? m_rainbowOnCell;
    private MatchThreeTile? m_anchorGetter;
    private TypeOfCell m_cellType = TypeOfCell.Cell_None;
    private bool m_isFactoryConnect;
    private MatchThreeTile? m_iceOnCell;
    private MatchThreeTile? m_oreOnCell;
    private MatchThreeTile? m_gnomeOnCell;
    private MatchThreePortal? m_portalOnCell;
    private List<int> _generatorPatern = new();
    private int _generatorIncrement;
    private bool _isBalloonGenerator;
    private object? _balloonOnCell;

    public MatchThreeItem? ItemOnCell { get => m_itemOnCell; set => m_itemOnCell = value; }

    public List<MatchThreeTile> TilesOnCell { get => m_tilesOnCell; set => m_tilesOnCell = value; }

    /// <summary>The bomb look that rides on the cell's item; moves with it.</summary>
    public object? BombOnCell { get => m_bombOnCell; set => m_bombOnCell = value; }

    /// <summary>The rainbow look that rides on the cell's item; moves with it.</summary>
    public object? RainbowOnCell { get => m_rainbowOnCell; set => m_rainbowOnCell = value; }

    public MatchThreeTile? AnchorGetter { get => m_anchorGetter; set => m_anchorGetter = value; }

    public TypeOfCell CellType { get => m_cellType; set => m_cellType = value; }

    public bool IsFactoryConnect { get => m_isFactoryConnect; set => m_isFactoryConnect = value; }

    /// <summary>The ice on the cell; it travels with a falling item.</summary>
    public MatchThreeTile? IceOnCell { get => m_iceOnCell; set => m_iceOnCell = value; }

    /// <summary>The ore on the cell; it travels with a falling item.</summary>
    public MatchThreeTile? OreOnCell { get => m_oreOnCell; set => m_oreOnCell = value; }

    public MatchThreeTile? GnomeOnCell { get => m_gnomeOnCell; set => m_gnomeOnCell = value; }

    public MatchThreePortal? PortalOnCell { get => m_portalOnCell; set => m_portalOnCell = value; }

    /// <summary>A generator cell's cycle of element numbers.</summary>
    public List<int> GeneratorPatern { get => _generatorPatern; set => _generatorPatern = value; }

    public int GeneratorIncrement { get => _generatorIncrement; set => _generatorIncrement = value; }

    public bool IsBalloonGenerator { get => _isBalloonGenerator; set => _isBalloonGenerator = value; }

    /// <summary>The balloon look that rides on the cell's item; moves with it.</summary>
    public object? BalloonOnCell { get => _balloonOnCell; set => _balloonOnCell = value; }
}
