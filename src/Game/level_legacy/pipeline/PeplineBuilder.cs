namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds the pipeline level's field from the level's cells: 7 rows of 7, read row by row. A cell is a number with
/// an optional colour after a colon: a negative number leaves the cell empty; the whole part is the tile kind, the
/// fraction its turn as a share of a full turn; the colour is an index into <see cref="GlobalConst.COLORS"/>.
/// Sources and drains keep their turn; every other tile starts turned away from it, so the given turns are the
/// solution. A cell whose kind or colour is out of range is logged and left empty (or without colour).
/// </summary>
public sealed class PeplineBuilder
{
    public LevelModel? m_currentLevelModel;
    public Vector3 m_startPos = new(-3.6f, 3.6f, -1f);
    public float m_shift = 1.2f;
    public List<float> m_angle = [0f, 0.5f, 0.25f, 0.75f];
    public Func<Sprite?>? GetBack;
    public int m_colorCount;
    public Color32 m_prevColor = new(0, 0, 0, 0);

    private readonly RandomSource m_random;

    public PeplineBuilder(RandomSource random) => m_random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>What the build left out (cells out of range), one line each.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Builds the field of <paramref name="levelModel"/> under <paramref name="transform"/> and fills the three lists.</summary>
    public void Build(LevelModel levelModel, Func<Transform, PepletsType, PeplineItem> pepletsObject, Transform transform, List<PeplineItem> fild, List<PeplineItem> startItem, Dictionary<PeplineItem, bool> finishItem, Func<Sprite?> getBack)
    {
        m_currentLevelModel = levelModel ?? throw new ArgumentNullException(nameof(levelModel));
        GetBack = getBack;
        BuildLevel(pepletsObject, transform, fild, startItem, finishItem);
    }

    private void BuildLevel(Func<Transform, PepletsType, PeplineItem> pepletsObject, Transform transform, List<PeplineItem> fild, List<PeplineItem> startItem, Dictionary<PeplineItem, bool> finishItem)
    {
        var rows = m_currentLevelModel!.ItemsPepline ?? [];
        var counter = 0;
        var y = m_startPos.Y;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i] ?? [];
            for (var j = 0; j < row.Length; j++)
            {
                counter++;
                if (Parse(row[j], i, j) is not var (number, colourIndex))
                {
                    continue;
                }

                var kind = (int)MathF.Truncate(number);
                var item = pepletsObject(transform, (PepletsType)kind);
                var colour = new Color32(0, 0, 0, 0);
                if (colourIndex >= 0)
                {
                    colour = GlobalConst.COLORS[colourIndex];
                    if (colour != m_prevColor)
                    {
                        m_colorCount++;
                        m_prevColor = colour;
                    }
                }

                item.Transform.LocalPosition = new Vector3(m_startPos.X + (m_shift * j), y, m_startPos.Z);
                if (item.m_becgraund is { } plate)
                {
                    plate.Transform.LocalPosition = new Vector3(m_startPos.X + (m_shift * j), y, m_startPos.Z + 0.5f);
                }

                item.Initialize(GetBack?.Invoke(), (PepletsType)kind, colour);
                item.GameObject.Name = "item_" + counter.ToString(CultureInfo.InvariantCulture);
                item.Cell = (i, j);
                fild.Add(item);
                if (item.IsStart)
                {
                    startItem.Add(item);
                }
                else if (item.IsFinish)
                {
                    finishItem[item] = false;
                }

                var f = number - kind;
                if (kind != (int)PepletsType.Peplet0 && kind != PipeTileShapes.Count - 2)
                {
                    var others = m_angle.Where(a => a != f).ToList();
                    f = others[m_random.Range(0, others.Count)];
                }

                item.SetRotate(f);
            }

            y -= m_shift;
        }

        foreach (var item in fild)
        {
            item.ColorCount = m_colorCount;
        }
    }

    // The number and colour index of a cell; none for an empty cell or one out of range.
    private (float Number, int Colour)? Parse(string? cell, int row, int column)
    {
        if (string.IsNullOrWhiteSpace(cell))
        {
            return null;
        }

        var parts = cell.Split(':');
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            number = 0f;
        }

        if (number < 0f)
        {
            return null;
        }

        var colour = -1;
        if (parts.Length > 1 && !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out colour))
        {
            colour = 0;
        }

        if ((int)MathF.Truncate(number) >= PipeTileShapes.Count)
        {
            Problem($"the cell at row {row + 1}, column {column + 1} names tile {cell}, which does not exist; it stays empty");
            return null;
        }

        if (colour >= GlobalConst.COLORS.Count)
        {
            Problem($"the cell at row {row + 1}, column {column + 1} names colour {colour}, which does not exist; it has none");
            colour = -1;
        }

        return (number, colour);
    }

    private void Problem(string text)
    {
        Problems.Add(text);
        Log.Warning("[PeplineBuilder] Level " + m_currentLevelModel?.LevelNumber + ": " + text + ".");
    }
}
