namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Makes a tossing level's objectives and its flying items. An objective is one stack of pairs per column of the
/// target panel, top pair first; a pair is the sprite that flies (element 0) and the sprite its column's card shows
/// while the pair is on top (element 1). The pictures left over are the fakes. Pairs go to random columns, never to
/// one of the last Siluet - 2 columns used, so no column takes two pairs running while others wait.
/// <para>
/// A source too small for the level's pairs gives what fits (one warning); the level counts its goal from the pairs
/// it was given (<see cref="PairsBuilt"/>).
/// </para>
/// </summary>
public sealed class TossingBuilder
{
    private readonly Func<Transform, GameObject> m_itemTemplate;
    private readonly Transform m_parent;
    private readonly RandomSource m_random;

    public TossingBuilder(Func<Transform, GameObject> itemTemplate, Transform parent, RandomSource? random = null)
    {
        m_itemTemplate = itemTemplate ?? throw new ArgumentNullException(nameof(itemTemplate));
        m_parent = parent ?? throw new ArgumentNullException(nameof(parent));
        m_random = random ?? RandomSource.Global;
    }

    /// <summary>The pairs the last generation handed out (fewer than asked when the pictures ran short).</summary>
    public int PairsBuilt { get; private set; }

    /// <summary>The flying picture and the card's picture are the same.</summary>
    public void GenerateSimpleObjective(int columns, int pairs, IReadOnlyList<Sprite> source, out List<Stack<Sprite[]>> objectives, out List<Sprite> fakes) =>
        Generate(columns, pairs, source, 1, out objectives, out fakes);

    /// <summary>One half flies, the card shows the other half; every second picture left over is a fake.</summary>
    public void GenerateHalvesObjective(int columns, int pairs, IReadOnlyList<Sprite> source, out List<Stack<Sprite[]>> objectives, out List<Sprite> fakes) =>
        Generate(columns, pairs, source, 2, out objectives, out fakes);

    /// <summary>One colour of a picture flies, the card shows another; every third picture left over is a fake.</summary>
    public void GenerateColorObjective(int columns, int pairs, IReadOnlyList<Sprite> source, out List<Stack<Sprite[]>> objectives, out List<Sprite> fakes) =>
        Generate(columns, pairs, source, 3, out objectives, out fakes);

    /// <summary>
    /// A flying item: the simple heap element (rectangular hit area, not draggable), at the scale, turned by a
    /// random whole number of degrees when asked, grey when asked.
    /// </summary>
    public HO_Element CreateItem(Sprite sprite, ElementType type, Vector3 scale, bool randomRotation, bool blackAndWhite)
    {
        var go = m_itemTemplate(m_parent);
        var element = go.GetComponent<HO_Element>() ?? throw new InvalidOperationException("[TossingBuilder] The item template has no HO_Element.");
        element.Initialize(sprite, type);
        element.Transform.LocalScale = scale;
        if (blackAndWhite)
        {
            element.SetShader(Material.Greyscale);
        }

        element.Transform.LocalRotation = randomRotation ? m_random.Range(0, 360) : 0f;
        return element;
    }

    /// <summary>Every <paramref name="step"/>-th sprite of the list, from <paramref name="start"/>.</summary>
    public static List<Sprite> SelectEach(IReadOnlyList<Sprite> list, int start, int step)
    {
        var result = new List<Sprite>();
        for (var i = start; i < list.Count; i += step)
        {
            result.Add(list[i]);
        }

        return result;
    }

    private void Generate(int columns, int pairs, IReadOnlyList<Sprite> source, int groupSize, out List<Stack<Sprite[]>> objectives, out List<Sprite> fakes)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (columns < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(columns), columns, "A tossing level needs at least one column.");
        }

        var sprites = new List<Sprite>(source);
        objectives = Enumerable.Range(0, columns).Select(_ => new Stack<Sprite[]>()).ToList();
        var recent = new Queue<int>();
        for (var i = 0; i < columns - 2; i++)
        {
            recent.Enqueue(m_random.Range(0, columns));
        }

        PairsBuilt = 0;
        for (var p = 0; p < pairs; p++)
        {
            var groups = sprites.Count / groupSize;
            if (groups < 1 || (groupSize == 1 && sprites.Count < 1))
            {
                Log.Warning($"[TossingBuilder] The pictures ran out after {p} of {pairs} pairs; the level plays with {p}.");
                break;
            }

            var i = m_random.Range(0, groups) * groupSize;
            var pair = groupSize == 1 ? new[] { sprites[i], sprites[i] } : new[] { sprites[i], sprites[i + 1] };
            sprites.RemoveRange(i, groupSize);

            int column;
            do
            {
                column = m_random.Range(0, columns);
            }
            while (recent.Contains(column));

            if (recent.Count > 0)
            {
                recent.Enqueue(column);
                recent.Dequeue();
            }

            objectives[column].Push(pair);
            PairsBuilt++;
        }

        fakes = groupSize == 1 ? sprites : SelectEach(sprites, 0, groupSize);
    }
}
