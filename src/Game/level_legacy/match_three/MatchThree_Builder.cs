/*
 * Builds one level's board from its markup in passes that each read what the one before left on
 * the cells. The constructor refuses bad markup, BuildCells makes the grid and sets each CellType,
 * BuildItem binds pieces and marks cells full or empty, BuildTile lays holds over those states,
 * and BuildMatchThreeObjects adds portals and cartons and turns placeholders into extra-move
 * pieces. CellType and the item's ItemHoldType are shared by the passes, and a later write wins,
 * so the order decides the final state. Factories, balloons and balloon generators are also handed
 * to the line model, which is how they can be found without scanning the board.
 */
namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Turns a level's match-three markup into the board: cells, items, tiles and the objects on cells (portals, carton
/// boxes, extra-move pieces), each placed, named and registered on its cell. The level runs the four steps in order,
/// at start and again on restart, on a new board each time. <see cref="Validate"/> is run first: a markup that
/// cannot make a board stops the build with a clear reason instead of failing half-way.
/// </summary>
public sealed partial class MatchThree_Builder
{
    /// <summary>Redraws of one random chip before a colour that makes no run is picked outright.</summary>
    public const int RedrawLimit = 16;

    /// <summary>
    /// The fallback palette for PickColourWithoutRun, tried in this order once the level's own
    /// colours have failed. A chip coloured from here may therefore have a colour the level does
    /// not list.
    /// </summary>
    private static readonly MatchThreeElementType[] s_allColours =
    [
        MatchThreeElementType.M3_Chip_White, MatchThreeElementType.M3_Chip_Blue, MatchThreeElementType.M3_Chip_Red,
        MatchThreeElementType.M3_Chip_Green, MatchThreeElementType.M3_Chip_Purple, MatchThreeElementType.M3_Chip_Yellow,
    ];

    /// <summary>
    /// Kept by reference and read afresh by each step. Validate runs only in the constructor, so
    /// grids changed afterwards are built without being checked again.
    /// </summary>
    private readonly MatchThreeMarckUpModel m_currentLevelModel;
    /// <summary>
    /// Receives the factories, balloons and balloon generators met during the build. The steps here
    /// add to its lists and do not empty them.
    /// </summary>
    private readonly MatchThreeLineModel m_lineModel;
    private readonly RandomSource m_random;
    /// <summary>
    /// Repeats in the markup's list are kept, which weights the draw: with white, white, red, two
    /// of the three indexes give white.
    /// </summary>
    private readonly List<MatchThreeElementType> m_levelColors;
    private int m_pureRowsCount = -1;

    /// <summary>
    /// Throws MatchThreeBoardException before any field is set, so a builder that exists has markup
    /// that passed every check in Validate.
    /// </summary>
    public MatchThree_Builder(MatchThreeMarckUpModel levelModel, MatchThreeLineModel lineModel, RandomSource random)
    {
        Validate(levelModel);
        m_currentLevelModel = levelModel;
        m_lineModel = lineModel;
        m_random = random;
        // ToList takes a copy, so later changes to the markup's colour list do not reach the
        // random draws.
        m_levelColors = levelModel.LevelColors.Select(c => (MatchThreeElementType)c).ToList();
    }

    /// <summary>Markup rows that are not entirely absent; -1 until the cells are built.</summary>
    public int pureRowsCount => m_pureRowsCount;

    /// <summary>The most redraws one random chip needed in the last build.</summary>
    public int MostRedraws { get; private set; }

    /// <summary>Random chips whose colour was picked outright after the redraws ran out.</summary>
    public int PickedOutright { get; private set; }

    /// <summary>The four steps in order on a new board of the markup's size.</summary>
    public MatchThreeCell[,] BuildAll()
    {
        // The order is fixed. Items need cells to bind to, tiles write their holds onto the items
        // and over the full or empty state, and extra-move pieces need the placeholder items.
        // Running BuildItem after BuildTile would reset held cells to full or empty.
        var board = new MatchThreeCell[m_currentLevelModel.RowsCount, m_currentLevelModel.ColumnsCount];
        BuildCells(board);
        BuildItem(board);
        BuildTile(board);
        BuildMatchThreeObjects(board);
        return board;
    }

    /// <summary>
    /// Throws <see cref="MatchThreeBoardException"/> for a markup that cannot make a board: no rows or columns, a size
    /// beyond 10 by 13 or unlike its grids, no colour, a colour that is no chip, or a cell, item or tile number that is no element.
    /// </summary>
    public static void Validate(MatchThreeMarckUpModel markup)
    {
        // The checks go from coarse to fine, and the first failure throws. Size and grid shape
        // come before the cell loop because that loop indexes the grids by rows and cols.
        int rows = markup.RowsCount, cols = markup.ColumnsCount;
        if (rows <= 0 || cols <= 0)
        {
            throw new MatchThreeBoardException($"the board has {rows} rows and {cols} columns");
        }

        if (rows > GlobalConst.MATCHTHREE_ROWS_COUNT || cols > GlobalConst.MATCHTHREE_COLUMNS_COUNT)
        {
            throw new MatchThreeBoardException($"the board of {rows} by {cols} is larger than {GlobalConst.MATCHTHREE_ROWS_COUNT} by {GlobalConst.MATCHTHREE_COLUMNS_COUNT}");
        }

        // The build steps index these three grids with the markup's row and column counts, so a
        // smaller grid would fail in the middle of a build and a larger one would be silently cut
        // off.
        if (markup.CellsMarkup.GetLength(0) != rows || markup.CellsMarkup.GetLength(1) != cols
            || markup.ItemsMarkup.GetLength(0) != rows || markup.ItemsMarkup.GetLength(1) != cols
            || markup.TilesOnCellMarkup.GetLength(0) != rows || markup.TilesOnCellMarkup.GetLength(1) != cols)
        {
            throw new MatchThreeBoardException($"the grids do not have the board's size {rows} by {cols}");
        }

        // Random chips are drawn by an index into this list, and an empty list has no index to
        // give.
        if (markup.LevelColors.Count == 0)
        {
            throw new MatchThreeBoardException("the level lists no chip colour");
        }

        foreach (var colour in markup.LevelColors)
        {
            // The enum cast accepts any number, so the colour has to be tested here. Random chips
            // take their type straight from this list, and a non-chip would end up on the board as
            // an ordinary piece.
            if (!MatchThreeKinds.IsColouredChip((MatchThreeElementType)colour))
            {
                throw new MatchThreeBoardException($"the level colour {colour} is no chip colour");
            }
        }

        var playable = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var kind = markup.CellsMarkup[r, c];
                // BuildCells casts the kind straight to TypeOfCell for everything but generators,
                // so other numbers have to be stopped here. A kind of 4, for example, would come
                // out as Cell_Full before any item was placed.
                if (kind is not (0 or 1 or 2 or 3 or 550))
                {
                    throw new MatchThreeBoardException($"the cell ({r},{c}) has the kind {kind}, which is no cell");
                }

                // Kinds 0, 3 and 550 do not count as playable, so a board made of those alone is
                // refused after the loop.
                if (kind is 1 or 2)
                {
                    playable++;
                }

                // Kind 0 becomes Cell_Absent, and BuildItem skips such cells, so a meaningless
                // item number there does no harm and is let through.
                if (kind != 0 && !MatchThreeKinds.IsDefined(markup.ItemsMarkup[r, c]))
                {
                    throw new MatchThreeBoardException($"the item {markup.ItemsMarkup[r, c]} on ({r},{c}) is no element");
                }

                // A null entry means the cell has no tiles. TilesOf is the same unpacking that
                // BuildTile uses, so the numbers checked are the numbers built.
                if (markup.TilesOnCellMarkup[r, c] is { } tiles)
                {
                    foreach (var tile in MatchThreeAnalyzer.TilesOf(tiles))
                    {
                        if (!MatchThreeKinds.IsDefined(tile))
                        {
                            throw new MatchThreeBoardException($"the tile {tile} on ({r},{c}) is no element");
                        }
                    }
                }

                foreach (var element in markup.ObjectsOnCellMarkup[r, c])
                {
                    if (element.elementIndex is (int)MatchThreeElementType.M3_Portal_IN or (int)MatchThreeElementType.M3_Portal_OUT)
                    {
                        // The markup stores the target row one lower than the board row, while the
                        // column is stored as it is. A connection of (-1, 4) leads to row 0,
                        // column 4, and on a board of 10 rows a stored 9 gives row 10 and is
                        // refused. BuildMatchThreeObjects must use the same shift.
                        var pr = element.portalConnect[0] + 1;
                        var pc = element.portalConnect[1];
                        if (pr < 0 || pr >= rows || pc < 0 || pc >= cols)
                        {
                            throw new MatchThreeBoardException($"the portal on ({r},{c}) leads outside the board");
                        }
                    }
                }
            }
        }

        if (playable == 0)
        {
            throw new MatchThreeBoardException("the board has no playable cell");
        }
    }

    /// <summary>Cells from the cells markup; factories and generators join the line model's factory list.</summary>
    public void BuildCells(MatchThreeCell[,] board)
    {
        var markup = m_currentLevelModel;
        var pure = 0;
        for (var r = 0; r < markup.RowsCount; r++)
        {
            var allAbsent = true;
            for (var c = 0; c < markup.ColumnsCount; c++)
            {
                var kind = (MatchThreeElementType)markup.CellsMarkup[r, c];
                // Stays true only while every cell so far in the row is absent, so a single other
                // cell makes the row count as pure. Ten rows with two wholly absent give 8.
                allAbsent &= kind == MatchThreeElementType.M3_Absent_Cell;
                var cell = new MatchThreeCell(r, c) { MarkupKind = kind, CurrentMatchThreeType = kind };
                cell.Name = MatchThreeKinds.NameOf(kind) + "_" + r + "_" + c;
                var objects = markup.ObjectsOnCellMarkup[r, c];
                // Only the first object on a cell can carry a generator pattern. Patterns on later
                // objects are not read.
                if (objects.Count > 0 && objects[0].generatorPatern.Count > 0)
                {
                    // Copied into a new list, so changes to the cell's pattern during play leave
                    // the markup intact for the next build.
                    cell.CellModel.GeneratorPatern = new List<int>(objects[0].generatorPatern);
                    cell.IsGenereator = true;
                    cell.GeneratorIcon = objects[0].generatorIcon;
                }

                board[r, c] = cell;
                // Generators have no TypeOfCell of their own and become factories. Other kinds
                // carry over by number: 1 gives Cell_Emty and 2 gives Cell_In_Action, which
                // BuildItem later replaces with full or empty.
                cell.CellType = kind == MatchThreeElementType.M3_Generator ? TypeOfCell.Cell_Factory : (TypeOfCell)(int)kind;
                // On an anchor-generator level only factories with a pattern join the list. On
                // other levels every factory does.
                if (cell.CellType == TypeOfCell.Cell_Factory && (!markup.IsAnchorGeneratorLevel || cell.IsGenereator))
                {
                    m_lineModel.AllFactorysOnField.Add(cell);
                }
            }

            if (!allAbsent)
            {
                pure++;
            }
        }

        m_pureRowsCount = pure;
    }

    /// <summary>
    /// Items: the fixed ones first, then random chips in reading order, each redrawn while it completes a run with
    /// what is already placed, at most <see cref="RedrawLimit"/> times, then given a colour that makes no run.
    /// </summary>
    public void BuildItem(MatchThreeCell[,] board)
    {
        var markup = m_currentLevelModel;
        MostRedraws = 0;
        PickedOutright = 0;
        // Fixed items go down before any random chip, so the run test in the second pass sees them
        // on all sides, including those below and to the right of the chip being drawn.
        for (var r = 0; r < markup.RowsCount; r++)
        {
            for (var c = 0; c < markup.ColumnsCount; c++)
            {
                var number = markup.ItemsMarkup[r, c];
                var cell = board[r, c];
                if (number == (int)MatchThreeElementType.M3_Ramdom_Chip || cell.CellType == TypeOfCell.Cell_Absent)
                {
                    continue;
                }

                // An extra-move piece is made by the objects step out of the placeholder left here.
                if (number == (int)MatchThreeElementType.M3_ItemAddMove)
                {
                    number = (int)MatchThreeElementType.M3_Emty_Item;
                }

                var type = (MatchThreeElementType)number;
                var item = NewItem(cell, type);
                // A factory cell still gets its item bound, but it keeps Cell_Factory and its item
                // is not registered as a balloon, bomb or rainbow.
                if (number != (int)MatchThreeElementType.M3_Emty_Item && cell.CellType != TypeOfCell.Cell_Factory)
                {
                    cell.CellType = TypeOfCell.Cell_Full;
                    MatchThreeLineModel.SetCurrentItemColor(item);
                    if (type >= MatchThreeElementType.M3_Balloon_White && MatchThreeKinds.IsBalloon(type))
                    {
                        cell.CellModel.BalloonOnCell = type;
                        m_lineModel.AddToAllBalloonsOnField(item);
                    }
                    else if (MatchThreeKinds.IsBomb(type))
                    {
                        cell.CellModel.BombOnCell = type;
                        // Set after SetCurrentItemColor and so overrides it: a bomb ends without a
                        // colour, and so does the rainbow below.
                        item.IsItemColor = MatchItemColor.NONE;
                    }
                    else if (type == MatchThreeElementType.M3_Rainbow)
                    {
                        cell.CellModel.RainbowOnCell = type;
                        item.IsItemColor = MatchItemColor.NONE;
                    }
                }
                else if (cell.CellType != TypeOfCell.Cell_Factory)
                {
                    cell.CellType = TypeOfCell.Cell_Emty;
                }
            }
        }

        for (var r = 0; r < markup.RowsCount; r++)
        {
            for (var c = 0; c < markup.ColumnsCount; c++)
            {
                var cell = board[r, c];
                if (markup.ItemsMarkup[r, c] != (int)MatchThreeElementType.M3_Ramdom_Chip || cell.CellType is TypeOfCell.Cell_Absent or TypeOfCell.Cell_Factory)
                {
                    continue;
                }

                // The count is the exclusive upper bound of the index, so the last listed colour
                // can still be drawn.
                var item = NewItem(cell, m_levelColors[m_random.Range(0, m_levelColors.Count)]);
                cell.CellType = TypeOfCell.Cell_Full;
                var redraws = 0;
                // The chip is already bound, so the test sees it in place, while random cells
                // further on are still without items. A match list of three or more counts as a
                // run.
                while (MatchThreeAnalyzer.GetAllMatches(cell, board, false).Count >= 3)
                {
                    // Tested before redrawing, so a chip gets its first draw plus at most 16
                    // redraws. If the seventeenth colour still makes a run, the chip is picked
                    // outright and counts 16 towards MostRedraws.
                    if (redraws == RedrawLimit)
                    {
                        PickedOutright++;
                        Recolour(item, PickColourWithoutRun(cell, board));
                        break;
                    }

                    redraws++;
                    Recolour(item, m_levelColors[m_random.Range(0, m_levelColors.Count)]);
                }

                MostRedraws = Math.Max(MostRedraws, redraws);
            }
        }
    }

    // A level colour when one makes no run, else any chip colour that does not (at most four neighbours' colours block).
    private MatchThreeElementType PickColourWithoutRun(MatchThreeCell cell, MatchThreeCell[,] board)
    {
        // Each colour is tried on the real item, because GetAllMatches reads the board. Level
        // colours come first and Distinct spares testing repeats. If every colour made a run, the
        // item would keep the last one tried, yellow.
        foreach (var colour in m_levelColors.Distinct().Concat(s_allColours))
        {
            Recolour(cell.Item!, colour);
            if (MatchThreeAnalyzer.GetAllMatches(cell, board, false).Count < 3)
            {
                return colour;
            }
        }

        return cell.Item!.CurrentMatchThreeType;
    }

    /// <summary>
    /// Changes the type and all that is derived from it together, so picture, match colour and name
    /// stay in step. The behaviour flags are left alone, so it suits only a change from one chip
    /// colour to another. The item must already be bound, since the name reads CurrentCell.
    /// </summary>
    private static void Recolour(MatchThreeItem item, MatchThreeElementType colour)
    {
        item.CurrentMatchThreeType = colour;
        item.AtlasOffset = MatchThreeAtlas.SetOffset(colour);
        item.IsItemColor = MatchThreeKinds.ColourOf(colour);
        item.Name = MatchThreeKinds.NameOf(colour) + "_" + item.CurrentCell!.Row + "_" + item.CurrentCell.Column;
    }

    /// <summary>
    /// Creates the item with the flags its type needs and binds it to the cell, but leaves CellType
    /// to the caller. An M3_Emty_Item gets no behaviour flags, as it is only a placeholder.
    /// </summary>
    private static MatchThreeItem NewItem(MatchThreeCell cell, MatchThreeElementType type)
    {
        var item = new MatchThreeItem
        {
            CurrentMatchThreeType = type,
            AtlasOffset = MatchThreeAtlas.SetOffset(type),
            Name = MatchThreeKinds.NameOf(type) + "_" + cell.Row + "_" + cell.Column,
            LocalPosition = cell.LocalPosition + GlobalConst.MATCHTHREE_ITEM_CORRECT_POSITION,
            ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal,
        };
        if (type == MatchThreeElementType.M3_Anchor)
        {
            item.InitAnchor();
        }
        else if (type == MatchThreeElementType.M3_Freak)
        {
            item.IsMatchable = false;
            item.IsCanDestroyNeighbor = false;
            item.IsDestroyByNeighbour = true;
        }
        else if (type != MatchThreeElementType.M3_Emty_Item)
        {
            item.MakeOrdinaryPiece();
        }

        // Comes after the type-specific setup, so the colour derived from the type is the one that
        // stays.
        item.IsItemColor = MatchThreeKinds.ColourOf(type);
        cell.Bind(item);
        return item;
    }

    /// <summary>Tiles from the tiles-on-cell markup, with the hold each kind puts on its cell and item.</summary>
    public void BuildTile(MatchThreeCell[,] board)
    {
        var markup = m_currentLevelModel;
        for (var r = 0; r < markup.RowsCount; r++)
        {
            for (var c = 0; c < markup.ColumnsCount; c++)
            {
                if (markup.TilesOnCellMarkup[r, c] is not { } entry)
                {
                    continue;
                }

                var cell = board[r, c];
                foreach (var number in MatchThreeAnalyzer.TilesOf(entry))
                {
                    AddTile(cell, (MatchThreeElementType)number);
                }
            }
        }

        // Runs once, when the tiles of every cell are in place.
        CreateGnomeObjects(board);
    }

    /// <summary>
    /// Makes one tile and applies its effect to the cell and item. With several tiles on a cell,
    /// each hold overwrites the one before, so the order given by TilesOf decides the final
    /// ItemHoldType and CellType. The item may be null, in which case only the cell's side changes.
    /// </summary>
    private void AddTile(MatchThreeCell cell, MatchThreeElementType type)
    {
        if (type == MatchThreeElementType.M3_Emty_Tile)
        {
            return;
        }

        // A balloon generator is a mark on the cell and an entry in the line model, not a tile, so
        // nothing is added to TilesOnCell.
        if (type == MatchThreeElementType.M3_Balloon_Generator)
        {
            cell.CellModel.IsBalloonGenerator = true;
            m_lineModel.AddToBalloonsFactory(cell);
            return;
        }

        // NewAreaTile gets the first say, and a null from it means the type is an ordinary
        // one-cell tile. Only tiles that are not area tiles are moved to the cell's position
        // below.
        MatchThreeTile tile = NewAreaTile(cell, type) ?? MatchThreeTileKinds.Create(type);
        if (tile is not MatchThreeAreaTile)
        {
            tile.LocalPosition = cell.LocalPosition;
        }

        tile.CurrentCell = cell;
        tile.Name = MatchThreeKinds.NameOf(type) + "_" + cell.Row + "_" + cell.Column;
        var item = cell.Item;
        var model = cell.CellModel;
        switch (type)
        {
            case MatchThreeElementType.M3_Anchor_Getter:
                model.AnchorGetter = tile;
                // Returns instead of breaking, so the getter is reachable through AnchorGetter but
                // is not in TilesOnCell, and the cell and item keep their state.
                return;
            case MatchThreeElementType.M3_Rock_Ore_1 or MatchThreeElementType.M3_Rock_Ore_2 or MatchThreeElementType.M3_Rock_Ore_3:
                Hold(ItemHoldType.Item_Can_Move_Diagonal, TypeOfCell.Cell_Ore);
                model.OreOnCell = tile;
                break;
            case MatchThreeElementType.M3_Chain_1 or MatchThreeElementType.M3_Chain_2:
                // A chained piece stays visible and its cell is in the matching kind of hold,
                // unlike darkness, which uses Cell_Virtual_Hold. The chained item is also no
                // longer destroyed by a neighbour.
                Hold(ItemHoldType.Item_Hold_Visible, TypeOfCell.Cell_Virtual_Hold_Matching);
                if (item is not null)
                {
                    item.IsDestroyByNeighbour = false;
                }

                break;
            case >= MatchThreeElementType.M3_Box_1 and <= MatchThreeElementType.M3_Box_4:
                Hold(ItemHoldType.Item_Hold_Not_Visible, TypeOfCell.Cell_Virtual_Hold_Matching);
                break;
            case MatchThreeElementType.M3_Darkness:
                Hold(ItemHoldType.Item_Hold_Not_Visible, TypeOfCell.Cell_Virtual_Hold);
                break;
            case MatchThreeElementType.M3_Ice_1 or MatchThreeElementType.M3_Ice_2:
                model.IceOnCell = tile;
                if (item is not null)
                {
                    item.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
                    // Ice lives on the item as a level of 1 or 2 as well as being a tile, and the
                    // cell keeps its current state. The level must follow the tile's type, so a
                    // new ice type would need its own number here.
                    item.IceLevel = type == MatchThreeElementType.M3_Ice_1 ? 1 : 2;
                    item.IsDestroyByBomb = false;
                }

                break;
            case MatchThreeElementType.M3_Grass_1 or MatchThreeElementType.M3_Grass_2 or MatchThreeElementType.M3_Grass_3
                or MatchThreeElementType.M3_Clouds or MatchThreeElementType.M3_Slim:
                if (item is not null)
                {
                    item.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
                }

                break;
        }

        model.TilesOnCell.Add(tile);

        // The cell's state changes even when there is no item to hold, so an empty cell under a
        // box or darkness still counts as held.
        void Hold(ItemHoldType hold, TypeOfCell state)
        {
            if (item is not null)
            {
                item.ItemHoldType = hold;
            }

            cell.CellType = state;
        }
    }

    /// <summary>Portals, carton boxes and extra-move pieces from the objects-on-cell markup.</summary>
    public void BuildMatchThreeObjects(MatchThreeCell[,] board)
    {
        var markup = m_currentLevelModel;
        for (var r = 0; r < markup.RowsCount; r++)
        {
            for (var c = 0; c < markup.ColumnsCount; c++)
            {
                var cell = board[r, c];
                foreach (var element in markup.ObjectsOnCellMarkup[r, c])
                {
                    var type = (MatchThreeElementType)element.elementIndex;
                    switch (type)
                    {
                        case MatchThreeElementType.M3_Portal_IN or MatchThreeElementType.M3_Portal_OUT:
                            // AnotherSide is taken directly from the board, so every cell must
                            // exist before this step. The row has the same shift of one that
                            // Validate checked.
                            var portal = new MatchThreePortal(type)
                            {
                                CurrentCell = cell,
                                AnotherSide = board[element.portalConnect[0] + 1, element.portalConnect[1]],
                                Name = MatchThreeKinds.NameOf(type) + "_" + r + "_" + c,
                                LocalPosition = cell.LocalPosition + GlobalConst.MATCHTHREE_PORTAL_POS,
                            };
                            cell.CellModel.PortalOnCell = portal;
                            // Held twice on purpose of lookup: PortalOnCell gives direct access,
                            // and TilesOnCell includes it among the cell's tiles.
                            cell.CellModel.TilesOnCell.Add(portal);
                            break;
                        case >= MatchThreeElementType.M3_Carton_Box_1 and <= MatchThreeElementType.M3_Carton_Box_3:
                            // Overwrites whatever state the item and tile steps left, so a carton
                            // hides and holds the piece under it whatever other tiles lie there.
                            cell.CellType = TypeOfCell.Cell_Virtual_Hold_Matching;
                            if (cell.Item is { } held)
                            {
                                held.ItemHoldType = ItemHoldType.Item_Hold_Not_Visible;
                            }

                            var carton = MatchThreeTileKinds.Create(type);
                            carton.CurrentCell = cell;
                            carton.LocalPosition = cell.LocalPosition;
                            carton.Name = MatchThreeKinds.NameOf(type) + "_" + r + "_" + c;
                            cell.CellModel.TilesOnCell.Add(carton);
                            break;
                        // Reuses the placeholder that BuildItem bound instead of creating an item.
                        // Without an item on the cell the guard fails and the object is passed
                        // over.
                        case MatchThreeElementType.M3_ItemAddMove when cell.Item is { } piece:
                            piece.CurrentMatchThreeType = type;
                            piece.AtlasOffset = MatchThreeAtlas.SetOffset(type);
                            piece.Name = MatchThreeKinds.NameOf(type) + "_" + r + "_" + c;
                            // Like the freak: no run takes it, a run beside it or a blast does, and it hits nothing.
                            piece.IsMatchable = false;
                            piece.IsDestroyByNeighbour = true;
                            piece.IsDestroyByBomb = true;
                            piece.IsCanDestroyNeighbor = false;
                            piece.IsItemColor = MatchItemColor.NONE;
                            piece.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
                            piece.AddMoveCount = element.addMoveCount;
                            // BuildItem had marked the cell empty because of the placeholder. It
                            // now holds a real piece, so the state has to change with it.
                            cell.CellType = TypeOfCell.Cell_Full;
                            break;
                    }
                }
            }
        }
    }
}
