namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What both card-spot levels take from the game around them: the picture pools (the simple pool unsorted, the halves
/// and colour pools sorted by name so a group's pictures stand together), the screen their builders deal for, and the
/// item template with the level's services given before the builder initialises each item.
/// </summary>
public sealed class CardspotLevelServices
{
    private const string SeasonOneLeftOut = "ToolsCommon_4";

    private SessionDataContainer? m_sessionData;
    private IAreaScreen? m_screen;

    public void Take(SessionDataContainer? sessionData, IAreaScreen? screen)
    {
        m_sessionData = sessionData;
        m_screen = screen;
    }

    /// <summary>The screen a builder deals for; the world's own when the level was given none.</summary>
    public LevelBuilderScreen BuilderScreen(GameObject level) =>
        m_screen is { } screen ? LevelBuilderScreen.For(screen) : LevelBuilderScreen.ForPixels(level.World.Screen.Width, level.World.Screen.Height);

    /// <summary>
    /// The three pools. Sets the template did not name are the shipped ones; the simple pool takes every set (but
    /// "ToolsCommon_4" in the first season), the halves and colour pools their first set, every set in season 2.
    /// </summary>
    public void TakePictures(LevelModel model, List<SpriteAtlas> tools, List<SpriteAtlas> halves, List<SpriteAtlas> colors, out List<Sprite> toolList, out List<Sprite> halvesList, out List<Sprite> colorList)
    {
        var season = Math.Max(1, m_sessionData?.CurrentSeason ?? 1);
        if (tools.Count == 0)
        {
            for (var pack = 1; pack <= ResourceLevelService.CammonSubpacksIn(season); pack++)
            {
                tools.Add(ShippedSet(ResourceLevelService.CAMMON_PATH, pack));
            }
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

        toolList = tools.Where(a => season != 1 || a.Name != SeasonOneLeftOut).SelectMany(a => a.GetSprites()).ToList();
        var allSets = season == 2;
        halvesList = Sorted(allSets ? halves : halves.Take(1));
        colorList = Sorted(allSets ? colors : colors.Take(1));
    }

    /// <summary>The item template whose every level item hears the level's bus, plays its sounds and reads its tutorial.</summary>
    public Func<Transform, GameObject> WithServices(Func<Transform, GameObject> template, EventHolder events, AudioController? audio, ITutorialState? tutorial, IGameState state) => parent =>
    {
        var go = template(parent);
        foreach (var item in go.GetComponentsInChildren<LevelItem>(true))
        {
            item.Events ??= events;
            item.Audio ??= audio;
            item.Tutorial ??= tutorial;
            if (item is HO_Element element)
            {
                element.GameState ??= state;
            }
        }

        return go;
    };

    private static List<Sprite> Sorted(IEnumerable<SpriteAtlas> atlases)
    {
        var sprites = atlases.SelectMany(a => a.GetSprites()).ToList();
        sprites.Sort(static (a, b) => string.Compare(a.Name, b.Name, StringComparison.Ordinal));
        return sprites;
    }

    private static SpriteAtlas ShippedSet(string pathFormat, int pack)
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
