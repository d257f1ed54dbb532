using System.Runtime.CompilerServices;

namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The builder of an associative-series level: it draws as many series as the level asks for, none sharing a picture
/// with another, and scatters two copies of every picture of each over the field, the out-of-line picture's copies
/// last in their series (so in front of its other items). Every draw ends: a refused series leaves the draw, and a
/// pool with too few series that share no picture builds what fits and says so in the
/// <see cref="LevelHOBuilder.Report"/>.
/// </summary>
public sealed class AssociativeSeriesBuilder : AssociationsFieldBuilder
{
    public new List<Associations_Element> m_instants = new();
    public List<int> m_usedSeriesIndexes = new();
    public List<AssociativeSeriesObjective> m_seriesPool = new();
    public List<int> m_usedItems = new();

    public AssociativeSeriesBuilder(LevelBuilderScreen screen, RandomSource? random = null)
        : base(screen, random)
    {
    }

    /// <summary>Builds the field; hands back the elements and the chosen series' indexes in the pool, shuffled.</summary>
    public void Build(BuilderInputs inputs, List<AssociativeSeriesObjective> seriesPool, out List<Associations_Element> instants, out List<int> objectives)
    {
        m_seriesPool = seriesPool ?? throw new ArgumentNullException(nameof(seriesPool));
        Begin(inputs, null, true);
        var model = m_currentModel;
        m_instants = new List<Associations_Element>();
        instants = m_instants;
        objectives = ShuffleList(SelectObjectives(model.PairCount));
        foreach (var index in objectives)
        {
            var series = m_seriesPool[index];
            var pictures = new List<Sprite?>(series.SerieSprites);
            var last = pictures.Count - 1;
            if (series.OutOfLine >= 0 && series.OutOfLine < pictures.Count)
            {
                (pictures[series.OutOfLine], pictures[last]) = (pictures[last], pictures[series.OutOfLine]);
            }

            CreateSerie(pictures, Vector3.One, true, true);
        }

        BuildExtras(m_instants.Count);
        TopZ = m_stepZ * (m_instants.Count + 1);
    }

    /// <summary>
    /// <paramref name="pairCount"/> series of the pool, no picture (of the first four of each) in two of them; fewer
    /// when the pool runs out of such series.
    /// </summary>
    public List<int> SelectObjectives(int pairCount)
    {
        m_usedItems = new List<int>();
        var chosen = new List<int>();
        var candidates = Enumerable.Range(0, m_seriesPool.Count).ToList();
        while (chosen.Count < pairCount && candidates.Count > 0)
        {
            var draw = Random.Range(0, candidates.Count);
            var index = candidates[draw];
            candidates.RemoveAt(draw);
            var series = m_seriesPool[index];
            if (!CanUse(series))
            {
                continue;
            }

            chosen.Add(index);
            foreach (var sprite in series.SerieSprites.Take(4))
            {
                if (sprite is not null)
                {
                    m_usedItems.Add(RuntimeHelpers.GetHashCode(sprite));
                }
            }
        }

        if (pairCount > 0 && chosen.Count < pairCount)
        {
            Shortfall($"{pairCount} series asked, but the pool had {chosen.Count} that share no picture");
        }

        return chosen;
    }

    /// <summary>A series none of whose first four pictures is in a series already chosen (and whose out-of-line picture was found).</summary>
    public bool CanUse(AssociativeSeriesObjective objective)
    {
        ArgumentNullException.ThrowIfNull(objective);
        if (objective.GetOutOfLineSprite() is null)
        {
            return false;
        }

        return m_usedItems.Count == 0 || !objective.SerieSprites.Take(4).Any(s => s is not null && m_usedItems.Contains(RuntimeHelpers.GetHashCode(s)));
    }

    /// <summary>Two copies of every picture in order, each placed apart from the item made just before it.</summary>
    public void CreateSerie(List<Sprite?> sprites, Vector3 scale, bool randomizePosition, bool randomizeRotation)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        Associations_Element? prev = null;
        for (var k = 0; k < sprites.Count; k++)
        {
            var a = CreateItem(sprites[k], scale, prev, k, randomizePosition, randomizeRotation);
            var b = CreateItem(sprites[k], scale, a, k, randomizePosition, randomizeRotation);
            prev = b;
        }
    }

    public Associations_Element CreateItem(Sprite? sprite, Vector3 scale, Associations_Element? prev, int pairKey, bool randomizePosition, bool randomizeRotation)
    {
        var element = Make<Associations_Element>(m_itemTemplate!, m_itemsParent);
        element.Initialize(sprite, pairKey.ToString(CultureInfo.InvariantCulture));
        element.Transform.LocalScale = scale;
        element.Transform.LocalRotation = randomizeRotation ? Random.Range(0, 360) : 0;
        var place = Vector2.Zero;
        if (randomizePosition)
        {
            place = prev is not null ? Flat(GeneratePairPosition(prev)) : GetRandomPosition();
        }

        var z = element.Transform.LocalPosition.Z + (m_stepZ * m_instants.Count);
        element.Transform.LocalPosition = new Vector3(place, z);
        m_instants.Add(element);
        return element;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
