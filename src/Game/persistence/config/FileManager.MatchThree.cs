/*
 * Builds a match-three board from its markup. ReadMatchThreeXML checks the name, creates the model
 * and passes it to ReadMatchThree, which loads the text into the manager's document and then fills
 * in attributes, tasks, factory settings and fields. ReadCell builds the single cells and can also
 * set a flag on the whole model. The model is filled in place, but a failure returns null in its
 * stead, so callers do not receive a half-read board.
 */
namespace Lanternmoor.Game;

/// <summary>The match-three board markup, the built-in "MatchThreeMarkup/Levels/" + markup name.</summary>
public partial class FileManager
{
    public const string MATCH_THREE_MARKUP_FOLDER = "MatchThreeMarkup/Levels/";

    /// <summary>
    /// The board of one markup: an empty model for an empty name, none when there is no such markup, when a field
    /// has no id, or when the markup does not follow its format (logged). In debug runs a loose copy
    /// "../MatchThreeMarkup/Levels/" + name + ".xml" beside the shipped data is read instead; only a name of
    /// letters, digits, "_" and "-" is looked up at all.
    /// </summary>
    public MatchThreeModel? ReadMatchThreeXML(string nameXMLfile)
    {
        var model = new MatchThreeModel();
        if (string.IsNullOrEmpty(nameXMLfile))
        {
            return model;
        }

        // The name becomes part of a resource path and, in debug runs, of a file path, so this
        // check has to come before either is built.
        if (!ConfigPathGuard.IsSafeName(nameXMLfile))
        {
            Log.Error("[FileManager] Refused the match-three markup name '" + nameXMLfile + "'");
            return null;
        }

        return ReadBuiltInSafely(MATCH_THREE_MARKUP_FOLDER + nameXMLfile, () => ReadMatchThree(nameXMLfile, model), static () => null);
    }

    private MatchThreeModel? ReadMatchThree(string name, MatchThreeModel model)
    {
        var loose = m_session.IsDebugMode ? DebugCopyPath("MatchThreeMarkup/Levels/" + name + ".xml") : null;
        // A loose copy that exists takes the place of the shipped markup entirely: if it does not
        // parse, the read fails instead of going on to the shipped asset. Only an absent loose
        // copy leads there. A missing asset returns null quietly, while one that does not parse
        // throws.
        if (loose is not null && File.Exists(loose))
        {
            if (!ParseIntoDocument(loose, ReadLocalFile(loose)))
            {
                throw new ConfigNotLoadedException(loose);
            }
        }
        else if (LoadTextAsset(MATCH_THREE_MARKUP_FOLDER + name) is not { } text)
        {
            return null;
        }
        else if (!ParseIntoDocument(MATCH_THREE_MARKUP_FOLDER + name, text))
        {
            throw new ConfigNotLoadedException(MATCH_THREE_MARKUP_FOLDER + name);
        }

        // RootOf takes the document that whichever branch above has just filled, so nothing else
        // may be loaded in between.
        var level = RootOf("level");
        var attributes = Child(level, "attributes");
        ReadInteger(attributes, "moves", ref model.Atributes.moves);
        ReadInteger(attributes, "score", ref model.Atributes.score);
        ReadInteger(attributes, "anchorsOnMoment", ref model.Atributes.AnchorsOnMoment);
        ReadInteger(attributes, "balloonsOnField", ref model.Atributes.BalloonsOnField);

        foreach (var task in StrictElementsOf(Child(level, "tasks")))
        {
            // A task lacking both attributes is still added, as element 0 with count 0.
            model.Tasks.Add(new MatchThreeModel.Task { element = Integer(task, "element", 0), count = Integer(task, "count", 0) });
        }

        foreach (var setting in StrictElementsOf(Child(level, "factorySettings")))
        {
            model.FactorySetinngs.Add(FactorySeting.Parse(Integer(setting, "value", 0), Attr(setting, "coefficient") ?? string.Empty));
        }

        foreach (var field in StrictElementsOf(Child(level, "fields")))
        {
            // One field without an id gives up the whole board, including fields already read, by
            // returning null rather than throwing.
            if (Attr(field, "id") is not { } idText)
            {
                Log.Warning("Can not id field");
                return null;
            }

            var id = ConfigValue.Integer(idText);
            var cells = new List<MatchThreeModel.Cell>();
            // The list is registered while still empty and filled below; the dictionary holds the
            // same list object, so the cells added later show up in it.
            if (!model.Fields.TryAdd(id, cells))
            {
                throw new ConfigFormatException($"the field id {id} is given twice");
            }

            // Sizes are matched to fields by file order, not by id: the first entry belongs to the
            // first field even if its id is 5. Rows come first, so rows="9" cols="7" is stored as
            // (9, 7).
            model.SizeFields.Add(new Vector2(Integer(field, "rows", 0), Integer(field, "cols", 0)));
            // Cells sit one level deeper, inside group elements; the groups are flattened into the
            // field's one list and leave no trace.
            foreach (var group in StrictElementsOf(field))
            {
                foreach (var cellElement in StrictElementsOf(group))
                {
                    cells.Add(ReadCell(cellElement, model));
                }
            }
        }

        return model;
    }

    private static MatchThreeModel.Cell ReadCell(System.Xml.XmlElement element, MatchThreeModel model)
    {
        // "row" and "col" are required, but the three flags go by the attribute's presence alone,
        // so isFactory="false" still makes the cell a factory.
        var cell = new MatchThreeModel.Cell
        {
            row = ConfigValue.Integer(RequiredAttr(element, "row")),
            col = ConfigValue.Integer(RequiredAttr(element, "col")),
            isFactory = element.HasAttribute("isFactory"),
            isAnchorGetter = element.HasAttribute("isAnchorGetter"),
            isBalloonGenerator = element.HasAttribute("isBalloonGenerator"),
        };
        // Generator attributes on a cell that is not a factory are ignored.
        if (cell.isFactory)
        {
            cell.generatorIcon = Attr(element, "generatorIcon") ?? cell.generatorIcon;
            if (Attr(element, "generatorPatern") is { } pattern)
            {
                cell.generatorPatern = new List<int>();
                foreach (var piece in ConfigValue.CommaList(pattern))
                {
                    var value = ConfigValue.StrictInteger(piece, "generatorPatern");
                    cell.generatorPatern.Add(value);
                    // A single anchor in one factory's pattern marks the whole level, and no later
                    // cell clears the mark.
                    if (value == MatchThreeModel.M3_Anchor)
                    {
                        model.IsAnchorGenratorLevel = true;
                    }
                }
            }
        }

        foreach (var thing in StrictElementsOf(element))
        {
            // Without "element" the entry is skipped whole, along with any part, portal or move
            // count it carries.
            if (Attr(thing, "element") is not { } elementText)
            {
                continue;
            }

            var item = new ElementInCell { elementIndex = ConfigValue.Integer(elementText) };
            if (Attr(thing, "part") is { } part)
            {
                var pieces = StrictIntegers(part, 2, "part");
                var collecting = new CollectingObject { objectCollectingIndex = pieces[0], partCollectingIndex = pieces[1] };
                if (Attr(thing, "bodyOrientation") is { } body)
                {
                    // Read only inside a "part", since it describes that object. The order is
                    // columns, rows, rotation: the numbers 2, 3, 1 mean 2 columns, 3 rows,
                    // rotation 1, the reverse of the rows-first field size.
                    var orientation = StrictIntegers(body, 3, "bodyOrientation");
                    collecting.objectColumnsCount = orientation[0];
                    collecting.objectRowsCount = orientation[1];
                    collecting.objectRotation = orientation[2];
                }

                item.collectingObject.Add(collecting);
            }

            if (Attr(thing, "portalConnect") is { } portal)
            {
                var ends = StrictIntegers(portal, 2, "portalConnect");
                // Written into the item's existing array, so ElementInCell must create
                // portalConnect with at least two slots.
                item.portalConnect[0] = ends[0];
                item.portalConnect[1] = ends[1];
            }

            // The item's own starting value is passed as the default, so it stands when "addMove"
            // is absent.
            item.addMoveCount = StrictInteger(thing, "addMove", item.addMoveCount);

            cell.items.Add(item);
        }

        return cell;
    }
}
