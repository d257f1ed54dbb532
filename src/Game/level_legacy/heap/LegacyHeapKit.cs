namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the transformation, ice, associations and series levels share beside the heap level base: the shipped picture sets a template
/// that names none plays with, and the wandering of a moving level (one item a second glides to a free place; selected and hidden items stay).
/// </summary>
public static class LegacyHeapKit
{
    public const float RANDOM_MOVE_PAUSE = 1f;
    public const float RANDOM_MOVE_DURATION = 1f;

    /// <summary>One set per common subpack of the season, each holding the pictures of every difficulty step.</summary>
    public static List<SpriteAtlas> CommonSets(int season)
    {
        var sets = new List<SpriteAtlas>();
        for (var pack = 1; pack <= ResourceLevelService.CammonSubpacksIn(Math.Max(1, season)); pack++)
        {
            sets.Add(ShippedSet(ResourceLevelService.CAMMON_PATH, pack));
        }

        return sets;
    }

    /// <summary>The colour subpacks' pictures in name order (three colour variants of one object follow each other).</summary>
    public static List<Sprite> ColourPictures() => SortedByName([ShippedSet(ResourceLevelService.COLLOR_PATH, 1)]);

    /// <summary>The halves subpacks' pictures in name order (a picture's two halves follow each other).</summary>
    public static List<Sprite> HalvesPictures() => SortedByName([ShippedSet(ResourceLevelService.HALVES_PATH, 1)]);

    /// <summary>
    /// Fills the lists a template left empty with the shipped sets: every common subpack of the season, and the
    /// first two halves and colour subpacks.
    /// </summary>
    public static void FillShippedSets(int season, List<SpriteAtlas> tools, List<SpriteAtlas> halves, List<SpriteAtlas> colors)
    {
        if (tools.Count == 0)
        {
            tools.AddRange(CommonSets(season));
        }

        if (halves.Count == 0)
        {
            halves.Add(ShippedSet(ResourceLevelService.HALVES_PATH, 1));
            halves.Add(ShippedSet(ResourceLevelService.HALVES_PATH, 2));
        }

        if (colors.Count == 0)
        {
            colors.Add(ShippedSet(ResourceLevelService.COLLOR_PATH, 1));
            colors.Add(ShippedSet(ResourceLevelService.COLLOR_PATH, 2));
        }
    }

    /// <summary>The pictures of every atlas, sorted by name as the builders expect them.</summary>
    public static List<Sprite> SortedByName(IEnumerable<SpriteAtlas> atlases)
    {
        var sprites = atlases.SelectMany(a => a.GetSprites()).ToList();
        sprites.Sort(static (a, b) => string.Compare(a.Name, b.Name, StringComparison.Ordinal));
        return sprites;
    }

    /// <summary>
    /// One step of a moving level: a random item of a random group (or a fake) glides to <paramref name="safe"/>'s
    /// place at its own depth; the next step comes when this move would have ended. Without groups it stops.
    /// </summary>
    public static void RandomMoveTick(Timer timer, IReadOnlyList<HO_Element[]> groups, IReadOnlyList<HO_Element> fakes, Func<HO_Element, Vector2> safe)
    {
        ArgumentNullException.ThrowIfNull(timer);
        if (groups.Count == 0)
        {
            return;
        }

        var r = RandomSource.Global.Range(0, groups.Count + fakes.Count);
        var element = r < groups.Count ? groups[r][RandomSource.Global.Range(0, groups[r].Length)] : fakes[r - groups.Count];
        if (element.m_isActive || element.IsDestroyed || !element.GameObject.ActiveInHierarchy || element.m_isMatchItem || !element.m_isAvailableForClick)
        {
            timer.Initialize(RANDOM_MOVE_PAUSE, () => RandomMoveTick(timer, groups, fakes, safe));
            return;
        }

        var target = safe(element);
        element.SinusMoveTo(new Vector3(target, element.Transform.LocalPosition.Z), RANDOM_MOVE_DURATION, null);
        timer.Initialize(RANDOM_MOVE_DURATION + RANDOM_MOVE_PAUSE, () => RandomMoveTick(timer, groups, fakes, safe));
    }

    /// <summary>One shipped subpack (<paramref name="pathFormat"/> with its pack number) with the pictures of every difficulty step.</summary>
    public static SpriteAtlas ShippedSet(string pathFormat, int pack)
    {
        var set = new SpriteAtlas(string.Format(CultureInfo.InvariantCulture, pathFormat, pack, 0));
        for (var step = 1; step <= ResourceLevelService.LAST_STEP; step++)
        {
            var atlas = PictureLibrary.LoadAtlas(string.Format(CultureInfo.InvariantCulture, pathFormat, pack, step));
            foreach (var sprite in atlas?.GetSprites() ?? [])
            {
                set.Add(sprite);
            }
        }

        return set;
    }
}
