namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Makes a painting level's tool items and its objectives. An objective is an array of (sprite, colour) entries:
/// for a kind of pairs two different tools in two different brush colours, for a kind of triples one tool three
/// times in three different colours; every entry is one item on the field, and every tool serves one objective at most.
/// The objectives are handed back last made first. The field is set up before any item is placed (the bottom strip
/// is left to the objectives panel and the palette), and each item takes the freest of a few drawn places, so the
/// items of a level seldom hide one another.
/// <para>
/// A tool atlas too small for the level's objectives gives the objectives that fit (one warning in the report);
/// the level counts its goal from what it was given.
/// </para>
/// </summary>
public sealed class PaintingBuilder : LevelHOBuilder
{
    /// <summary>The brush colours, 8-bit RGBA.</summary>
    public static readonly (byte R, byte G, byte B, byte A)[] COLORS =
    [
        (236, 0, 28, 255),
        (236, 222, 0, 255),
        (0, 236, 22, 255),
        (0, 236, 236, 255),
        (0, 74, 236, 255),
    ];

    /// <summary>How many places an item draws before it takes the one farthest from the items already placed.</summary>
    public const int PLACE_TRIES = 8;

    /// <summary>The tool items, the same list object as the level's own (the base's group list stays empty: no crystal lies under a tool).</summary>
    public List<PaintingElement> m_items = new();
    public bool m_differentTools = true;
    public bool m_tipple;

    public PaintingBuilder(LevelBuilderScreen screen, RandomSource? random = null)
        : base(screen, random)
    {
    }

    public bool DifferentTools => m_differentTools;

    public bool Tripples => m_tipple;

    /// <summary>The objectives built (fewer than the model's PairCount when the tools ran short).</summary>
    public int ObjectivesBuilt { get; private set; }

    /// <summary>A table colour as float channels.</summary>
    public static Color ColorOf(int index)
    {
        var c = COLORS[index];
        return new Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
    }

    /// <summary>Two colours are the same paint when their squared distance as four-channel vectors is below 1e-10.</summary>
    public static bool SameColor(Color a, Color b)
    {
        var d = new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return d.LengthSquared() < 9.99999944e-11f;
    }

    public void Build(BuilderInputs inputs, IEnumerable<Sprite> spriteList, out List<PaintingElement> instants, out List<(Sprite Sprite, Color Color)[]> objectives)
    {
        Begin(inputs, spriteList, true);
        var levelModel = m_currentModel;
        if (levelModel.Kind.Sets == SetShape.Triples)
        {
            m_differentTools = false;
            m_tipple = true;
        }

        m_items = new List<PaintingElement>();
        instants = m_items;
        objectives = new List<(Sprite, Color)[]>();
        GenerateObjectives(levelModel.PairCount, new List<Sprite>(m_spriteList), objectives);
        objectives.Reverse();
        BuildAdditionalObjects(m_items.Count);
    }

    public void GenerateObjectives(int count, List<Sprite> tempSpriteList, List<(Sprite Sprite, Color Color)[]> objectives)
    {
        ArgumentNullException.ThrowIfNull(tempSpriteList);
        ArgumentNullException.ThrowIfNull(objectives);
        PaintingElement? prev = null;
        ObjectivesBuilt = 0;
        var perObjective = m_differentTools ? 2 : 1;
        for (var n = 0; n < count; n++)
        {
            if (tempSpriteList.Count < perObjective)
            {
                Shortfall($"the tools ran out after {n} of {count} objectives");
                break;
            }

            var objective = new (Sprite Sprite, Color Color)[m_tipple ? 3 : 2];
            var sprite = TakeRandom(tempSpriteList);
            prev = CreateItem(sprite, prev, Vector3.One, true, true);
            var a = Random.Range(0, COLORS.Length);
            objective[0] = (sprite, ColorOf(a));
            if (m_differentTools)
            {
                sprite = TakeRandom(tempSpriteList);
                prev = CreateItem(sprite, prev, Vector3.One, true, true);
            }
            else if (m_tipple)
            {
                // Three entries of one tool need three items of it: the second comes here, the third below.
                prev = CreateItem(sprite, prev, Vector3.One, true, true);
            }

            // An offset of 1 to 3: the second colour is never the first, nor the one just before it in the table.
            var d = Random.Range(1, COLORS.Length - 1);
            objective[1] = (sprite, ColorOf((a + d) % COLORS.Length));
            if (m_tipple)
            {
                prev = CreateItem(sprite, prev, Vector3.One, true, true);
                var g = Random.Range(0, COLORS.Length);
                var third = objective[0].Color;
                for (var k = 1; k <= COLORS.Length; k++)
                {
                    var candidate = ColorOf((g + k) % COLORS.Length);
                    if (!SameColor(candidate, objective[0].Color) && !SameColor(candidate, objective[1].Color))
                    {
                        third = candidate;
                        break;
                    }
                }

                objective[2] = (sprite, third);
            }

            objectives.Add(objective);
            ObjectivesBuilt++;
        }
    }

    /// <summary>One tool item under the items' parent, placed next to <paramref name="prev"/> (or anywhere for the first), turned at random when asked.</summary>
    public PaintingElement CreateItem(Sprite sprite, PaintingElement? prev, Vector3 scale, bool randomizePosition, bool randomizeRatation)
    {
        var element = Make<PaintingElement>(m_itemTemplate!, m_itemsParent);
        element.Initialize(sprite);
        element.Transform.LocalScale = scale;
        element.Transform.LocalRotation = randomizeRatation ? Random.Range(0, 360) : 0f;
        var z = m_stepZ * m_items.Count;
        var at = randomizePosition ? FreestPlace(prev) : Vector2.Zero;
        element.Transform.LocalPosition = new Vector3(at, z);
        m_items.Add(element);
        return element;
    }

    // Of a few places drawn (next to the previous item, or anywhere), the one farthest from the items already placed.
    private Vector2 FreestPlace(PaintingElement? prev)
    {
        var best = Vector2.Zero;
        var bestDistance = -1f;
        for (var i = 0; i < PLACE_TRIES; i++)
        {
            var p = prev is not null ? GeneratePairPosition(prev) : GetRandomPosition(0f);
            var place = new Vector2(p.X, p.Y);
            var nearest = float.MaxValue;
            foreach (var item in m_items)
            {
                var at = item.Transform.LocalPosition;
                nearest = MathF.Min(nearest, Vector2.Distance(place, new Vector2(at.X, at.Y)));
            }

            if (nearest > bestDistance)
            {
                bestDistance = nearest;
                best = place;
            }
        }

        return best;
    }
}
