namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Turns a board file as read (<see cref="MatchThreeModel"/>: attributes, goals, colour settings and fields of cells
/// with the things on them) into the grids the board builder reads. The first field is the board. A listed cell
/// takes its kind (absent, empty, cell; a factory when marked so, a generator when it also has a pattern), its item
/// (a random chip when the file gives none), its tiles and its objects (portals, carton boxes, extra-move pieces,
/// gnome parts); a position the file does not list is a hole. Colours come from the colour settings, each listed as
/// often as its weight (shares reduced by their common divisor).
/// </summary>
public static class MatchThreeMarkupConverter
{
    /// <summary>The grids of the file's first field; <see cref="MatchThreeBoardException"/> for a file that cannot make them.</summary>
    public static MatchThreeMarckUpModel ToMarkup(MatchThreeModel model)
    {
        if (model.Fields.Count == 0 || model.SizeFields.Count == 0)
        {
            throw new MatchThreeBoardException("the board file has no field");
        }

        var rows = (int)model.SizeFields[0].X;
        var cols = (int)model.SizeFields[0].Y;
        if (rows <= 0 || cols <= 0 || rows > GlobalConst.MATCHTHREE_ROWS_COUNT || cols > GlobalConst.MATCHTHREE_COLUMNS_COUNT)
        {
            throw new MatchThreeBoardException($"the board's field is {rows} by {cols}");
        }

        var markup = new MatchThreeMarckUpModel(rows, cols)
        {
            RowsCount = rows,
            ColumnsCount = cols,
            MovesCount = model.Atributes.moves,
            AnchorsOnMoment = model.Atributes.AnchorsOnMoment,
            BalloonsOnField = model.Atributes.BalloonsOnField,
            IsAnchorGeneratorLevel = model.IsAnchorGenratorLevel,
            TaskOneType = -1,
            TaskTwoType = -1,
            TaskOneCount = 0,
            TaskTwoCount = 0,
        };
        if (model.Tasks.Count > 0)
        {
            (markup.TaskOneType, markup.TaskOneCount) = (model.Tasks[0].element, model.Tasks[0].count);
        }

        if (model.Tasks.Count > 1)
        {
            (markup.TaskTwoType, markup.TaskTwoCount) = (model.Tasks[1].element, model.Tasks[1].count);
        }

        markup.LevelColors.AddRange(Colours(model.FactorySetinngs));
        var seen = new bool[rows, cols];
        foreach (var cell in model.Fields.First().Value)
        {
            if (cell.row < 0 || cell.row >= rows || cell.col < 0 || cell.col >= cols)
            {
                throw new MatchThreeBoardException($"the cell ({cell.row},{cell.col}) lies outside the {rows} by {cols} field");
            }

            if (seen[cell.row, cell.col])
            {
                throw new MatchThreeBoardException($"the cell ({cell.row},{cell.col}) is given twice");
            }

            seen[cell.row, cell.col] = true;
            Place(markup, cell);
        }

        return markup;
    }

    private static void Place(MatchThreeMarckUpModel markup, MatchThreeModel.Cell cell)
    {
        int r = cell.row, c = cell.col;
        var kind = (int)MatchThreeElementType.M3_Cell;
        var item = -1;
        var tiles = new List<int>();
        var objects = markup.ObjectsOnCellMarkup[r, c];
        foreach (var thing in cell.items)
        {
            var element = thing.elementIndex;
            switch ((MatchThreeElementType)element)
            {
                case MatchThreeElementType.M3_Absent_Cell or MatchThreeElementType.M3_Emty_Cell or MatchThreeElementType.M3_Cell:
                    kind = element;
                    break;
                case MatchThreeElementType.M3_Factory:
                    cell.isFactory = true;
                    break;
                case MatchThreeElementType.M3_ItemAddMove:
                    item = element;
                    objects.Add(thing);
                    break;
                case MatchThreeElementType.M3_Portal_IN or MatchThreeElementType.M3_Portal_OUT
                    or (>= MatchThreeElementType.M3_Carton_Box_1 and <= MatchThreeElementType.M3_Carton_Box_3):
                    objects.Add(thing);
                    break;
                case MatchThreeElementType.M3_Gnome:
                    markup.GnomesMarkup[r, c] = thing;
                    break;
                case var type when IsItem(type):
                    item = element;
                    break;
                default:
                    tiles.Add(element);
                    break;
            }
        }

        if (cell.isAnchorGetter)
        {
            tiles.Add((int)MatchThreeElementType.M3_Anchor_Getter);
        }

        if (cell.isBalloonGenerator)
        {
            tiles.Add((int)MatchThreeElementType.M3_Balloon_Generator);
        }

        if (cell.isFactory)
        {
            kind = cell.generatorPatern.Count > 0 ? (int)MatchThreeElementType.M3_Generator : (int)MatchThreeElementType.M3_Factory;
            item = (int)MatchThreeElementType.M3_Emty_Item;
            if (cell.generatorPatern.Count > 0)
            {
                objects.Insert(0, new ElementInCell
                {
                    elementIndex = (int)MatchThreeElementType.M3_Generator,
                    generatorPatern = new List<int>(cell.generatorPatern),
                    generatorIcon = cell.generatorIcon,
                });
            }
        }

        markup.CellsMarkup[r, c] = kind;
        markup.ItemsMarkup[r, c] = item >= 0 ? item : (int)MatchThreeElementType.M3_Ramdom_Chip;
        if (tiles.Count > 0)
        {
            markup.TilesOnCellMarkup[r, c] = string.Join(':', tiles.Select(t => t.ToString(CultureInfo.InvariantCulture)));
        }
    }

    private static bool IsItem(MatchThreeElementType type) =>
        type is MatchThreeElementType.M3_Emty_Item or MatchThreeElementType.M3_Ramdom_Chip or MatchThreeElementType.M3_Rainbow
            or MatchThreeElementType.M3_Anchor or MatchThreeElementType.M3_Freak
            || MatchThreeKinds.IsColouredChip(type) || MatchThreeKinds.IsBomb(type)
            || type is >= MatchThreeElementType.M3_Balloon_White and <= MatchThreeElementType.M3_Balloon_Yellow;

    // Each colour as often as its weight: a share in percent or a count, reduced by the weights' common divisor.
    private static IEnumerable<int> Colours(List<FactorySeting> settings)
    {
        var weighted = settings.Select(s => (s.element, Weight: s.coeficient > 0 ? s.coeficient : Math.Max(s.count, 0))).Where(s => s.Weight > 0).ToList();
        var divisor = weighted.Aggregate(0, (d, s) => Gcd(d, s.Weight));
        foreach (var (element, weight) in weighted)
        {
            for (var i = 0; i < weight / divisor; i++)
            {
                yield return element;
            }
        }
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
}
