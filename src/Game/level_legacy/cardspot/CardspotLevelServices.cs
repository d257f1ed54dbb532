namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What both card-spot levels take from the game around them: the picture pools (the simple pool unsorted, the halves
/// and colour pools sorted by name so a group's pictures stand together), and the screen their builders deal for.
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
        LegacyHeapKit.FillShippedSets(season, tools, halves, colors);

        toolList = tools.Where(a => season != 1 || a.Name != SeasonOneLeftOut).SelectMany(a => a.GetSprites()).ToList();
        var allSets = season == 2;
        halvesList = LegacyHeapKit.SortedByName(allSets ? halves : halves.Take(1));
        colorList = LegacyHeapKit.SortedByName(allSets ? colors : colors.Take(1));
    }
}
