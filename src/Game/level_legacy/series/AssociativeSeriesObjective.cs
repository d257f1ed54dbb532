namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One series of the associative-series level: four pictures bound by an association, one of which does not belong
/// (the out-of-line picture, the one the player finds twice). The pictures are found by name when the level starts.
/// </summary>
public sealed class AssociativeSeriesObjective
{
    public List<string> m_serieNames;
    public List<Sprite?> m_serieSprites = new();
    public int m_outOfLine;

    public AssociativeSeriesObjective(List<string> names, int outOfLine)
    {
        m_serieNames = names ?? throw new ArgumentNullException(nameof(names));
        m_outOfLine = outOfLine;
    }

    public List<string> SerieNames => m_serieNames;

    public List<Sprite?> SerieSprites => m_serieSprites;

    public int OutOfLine => m_outOfLine;

    /// <summary>Whether <paramref name="sprite"/> is this series' out-of-line picture.</summary>
    public bool IsOutOfLine(Sprite? sprite) =>
        sprite is not null && m_outOfLine >= 0 && m_outOfLine < m_serieSprites.Count && ReferenceEquals(m_serieSprites[m_outOfLine], sprite);

    public Sprite? GetOutOfLineSprite() => m_outOfLine >= 0 && m_outOfLine < m_serieSprites.Count ? m_serieSprites[m_outOfLine] : null;

    public void SetSerieSprites(List<Sprite?> sprites) => m_serieSprites = sprites ?? new List<Sprite?>();

    /// <summary>The shipped series of four pictures (those of three are left out: this kind shows four).</summary>
    public static List<AssociativeSeriesObjective> ShippedPool() =>
        PictureSeriesList.All.Where(s => s.TexturesNames.Count == 4).Select(s => new AssociativeSeriesObjective(s.TexturesNames.ToList(), s.IndexTrueItem)).ToList();
}
