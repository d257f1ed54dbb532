namespace Lanternmoor.Game;

/// <summary>
/// The pictures of a transformation level as the level resources hand them over: one list per outline (round,
/// long, boxy), so that an item's two sides are alike in shape and the change is hard to see coming, and the
/// decoy list. A set takes its pictures from one open outline; an outline that runs low closes for the rest of
/// the level. The lists are consumed in place.
/// </summary>
public sealed class TransformationShapeStock
{
    private readonly Dictionary<string, List<Sprite>> m_sprites;
    private readonly List<string> m_typs;
    private readonly RandomSource m_random;

    public TransformationShapeStock(Dictionary<string, List<Sprite>> sprites, RandomSource random)
    {
        m_sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));
        m_random = random;
        m_typs = new List<string> { ResourceLevelService.CIRCLE, ResourceLevelService.LONG, ResourceLevelService.QUDRE };
        m_typs.RemoveAll(shape => !m_sprites.ContainsKey(shape));
    }

    /// <summary>The outlines still open, in their first order.</summary>
    public IReadOnlyList<string> OpenShapes => m_typs;

    /// <summary>
    /// The picture list of an open outline drawn uniformly, one that holds at least <paramref name="needed"/>
    /// pictures; an outline with fewer closes on the way. None when every outline is closed.
    /// </summary>
    public List<Sprite>? DrawShape(int needed, out string shape)
    {
        while (m_typs.Count > 0)
        {
            shape = m_typs[m_random.Range(0, m_typs.Count)];
            var list = m_sprites[shape];
            if (list.Count >= needed)
            {
                return list;
            }

            Close(shape);
        }

        shape = string.Empty;
        return null;
    }

    /// <summary>Closes the outline once it holds no more than <paramref name="atMost"/> pictures.</summary>
    public void CloseWhenLow(string shape, int atMost)
    {
        if (m_sprites.TryGetValue(shape, out var list) && list.Count <= atMost)
        {
            Close(shape);
        }
    }

    /// <summary>A decoy picture drawn uniformly and taken out of the decoy list, in a halves level with its other half; none when the list is used up.</summary>
    public Sprite? TakeDecoy(bool halves)
    {
        if (!m_sprites.TryGetValue(ResourceLevelService.FAICK, out var decoys) || decoys.Count == 0)
        {
            return null;
        }

        var index = m_random.Range(0, decoys.Count);
        var sprite = decoys[index];
        if (halves)
        {
            TakeHalves(decoys, index);
        }
        else
        {
            decoys.RemoveAt(index);
        }

        return sprite;
    }

    /// <summary>The half at <paramref name="index"/> and its other half (itself when it has none), both taken out of the list.</summary>
    public static (Sprite Half, Sprite Other) TakeHalves(List<Sprite> list, int index)
    {
        var half = list[index];
        var otherIndex = BuilderPictures.OtherHalf(index);
        if (otherIndex >= list.Count)
        {
            list.RemoveAt(index);
            return (half, half);
        }

        var other = list[otherIndex];
        list.RemoveAt(Math.Max(index, otherIndex));
        list.RemoveAt(Math.Min(index, otherIndex));
        return (half, other);
    }

    private void Close(string shape)
    {
        m_typs.Remove(shape);
        m_sprites.Remove(shape);
    }
}
