namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Feeds new items into the column below a factory cell: the placeholder of the lowest empty cell it reaches becomes
/// a new piece of a level colour (or the generator's next entry) and travels down from the factory.
/// </summary>
public sealed class MatchThreeFactory
{
    private readonly MatchThreeCell[,] m_tilesArray;
    private readonly MatchThreeLineModel m_lineModel;
    private readonly IReadOnlyList<MatchThreeElementType> m_levelColors;
    private readonly RandomSource m_random;
    private readonly Action<MatchThreeMoveModel> m_itemMove;
    private readonly Action m_itemFed;
    private MatchThreeMoveModel? _moveModel;
    private MatchThreeElementType _typeFromGenerator = MatchThreeElementType.M3_None;

    /// <param name="itemFed">Told before each new item moves: one piece of refill work is done and the factory is feeding.</param>
    public MatchThreeFactory(MatchThreeCell[,] tilesArray, MatchThreeLineModel lineModel, IReadOnlyList<MatchThreeElementType> levelColors, RandomSource random, Action<MatchThreeMoveModel> itemMove, Action itemFed)
    {
        if (levelColors.Count == 0)
        {
            throw new MatchThreeBoardException("the level lists no chip colour");
        }

        m_tilesArray = tilesArray;
        m_lineModel = lineModel;
        m_levelColors = levelColors;
        m_random = random;
        m_itemMove = itemMove;
        m_itemFed = itemFed;
    }

    /// <summary>The last move record made.</summary>
    public MatchThreeMoveModel? LastMove => _moveModel;

    /// <summary>
    /// Feeds one new item into the lowest empty cell of the unbroken run below the factory. The last row is fed too:
    /// a factory right above it would otherwise never fill it.
    /// </summary>
    public void FactoryAction(MatchThreeCell currentFactory, int needNewAnchor)
    {
        var rows = m_tilesArray.GetLength(0);
        MatchThreeCell? target = null;
        for (var r = currentFactory.Row + 1; r < rows && m_tilesArray[r, currentFactory.Column].CellType == TypeOfCell.Cell_Emty; r++)
        {
            target = m_tilesArray[r, currentFactory.Column];
        }

        if (target?.Item is not { } item)
        {
            return;
        }

        target.CellType = TypeOfCell.Cell_In_Action;
        item.LocalPosition = currentFactory.LocalPosition + GlobalConst.MATCHTHREE_ITEM_CORRECT_POSITION;
        var type = GetCurrentTypeForNewItem(needNewAnchor);
        _typeFromGenerator = type;
        var moveModel = new MatchThreeMoveModel();
        if (m_lineModel.IsAllGoalsComplete || needNewAnchor > 0 || !currentFactory.IsGenereator || GeneratorAction(currentFactory, item, moveModel))
        {
            type = _typeFromGenerator;
            item.AtlasOffset = MatchThreeAtlas.SetOffset(type);
            if (type != MatchThreeElementType.M3_Freak)
            {
                item.MakeOrdinaryPiece();
            }
        }
        else
        {
            type = _typeFromGenerator;
        }

        item.IsExist = true;
        item.CurrentMatchThreeType = type;
        item.Name = MatchThreeKinds.NameOf(type) + "_" + target.Row + "_" + target.Column;
        item.Alpha = 1f;
        item.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
        MatchThreeLineModel.SetCurrentItemColor(item);

        moveModel.ItemToMove = item;
        moveModel.StartSpeed = 2f;
        moveModel.EndPosition = target.LocalPosition;
        moveModel.EndCell = target;
        moveModel.AcellAnalyz = target;
        moveModel.OneItemMatchCell = target;
        moveModel.StartColumn = currentFactory.Column;
        _moveModel = moveModel;
        m_itemFed();
        m_itemMove(moveModel);
    }

    /// <summary>An anchor when one is needed, else a level colour drawn uniformly from the list (a colour listed twice is twice as likely).</summary>
    public MatchThreeElementType GetCurrentTypeForNewItem(int isAnchor) =>
        isAnchor > 0 ? MatchThreeElementType.M3_Anchor : m_levelColors[m_random.Range(0, m_levelColors.Count)];

    /// <summary>
    /// Takes the generator's next entry as the new item's type. True when the item is then set up as an ordinary
    /// piece; false when it keeps its look and flags (a bomb or a rainbow rides on it as its own look).
    /// </summary>
    public bool GeneratorAction(MatchThreeCell currentFactory, MatchThreeItem item, MatchThreeMoveModel moveModel)
    {
        var pattern = currentFactory.CellModel.GeneratorPatern;
        if (pattern.Count == 0)
        {
            return true;
        }

        var entry = (MatchThreeElementType)pattern[Math.Clamp(currentFactory.CellModel.GeneratorIncrement, 0, pattern.Count - 1)];
        currentFactory.Calc_Gener_Incr();
        _typeFromGenerator = entry;
        switch (entry)
        {
            case MatchThreeElementType.M3_Ramdom_Chip:
                _typeFromGenerator = GetCurrentTypeForNewItem(0);
                return true;
            case >= MatchThreeElementType.M3_Chip_White and <= MatchThreeElementType.M3_Chip_Yellow:
                return true;
            case >= MatchThreeElementType.M3_Bomb_1 and <= MatchThreeElementType.M3_Bomb_4:
                item.IsItemColor = MatchItemColor.NONE;
                item.IsDestroyByNeighbour = false;
                moveModel.BombOnCell = entry;
                return false;
            case MatchThreeElementType.M3_Rainbow:
                item.IsItemColor = MatchItemColor.NONE;
                moveModel.RainbowOnCell = entry;
                return false;
            case MatchThreeElementType.M3_Freak:
                item.IsCanDestroyNeighbor = false;
                item.IsDestroyByBomb = true;
                item.IsMatchable = false;
                item.IsDestroyByNeighbour = true;
                item.IsItemColor = MatchItemColor.NONE;
                return true;
            default:
                return false;
        }
    }
}
