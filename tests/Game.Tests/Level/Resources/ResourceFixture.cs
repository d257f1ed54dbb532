using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Level.Resources;

/// <summary>
/// A level resource service over the game's real tool atlases, with configuration folders of its own, a
/// season and a number of completed levels; the texture-name models are the shipped ones unless a test
/// replaces one before <see cref="Service"/> is first asked for.
/// </summary>
public sealed class ResourceFixture : IDisposable
{
    private readonly ConfigFolders m_folders = new();
    private readonly TempStorage m_storage = new();
    private ResourceLevelService? m_service;

    static ResourceFixture() => GamePictures.Register();

    public ResourceFixture(int season = 1, int completedLevels = 0)
    {
        m_storage.GameState.Global().CurrentLevel.Set(completedLevels);
        Session = new SessionDataContainer(m_storage.GameState) { CurrentSeason = season };
        Levels = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        Levels.SetLevels(Enumerable.Range(0, 120).Select(n => new LevelModel { LevelNumber = n, Type = "pairs", TotalScore = 1000 }).ToList());
        Levels.InitializeLevelProgres(m_storage.GameState, Session);
        FileManager = m_folders.NewFileManager();
        FeatureConfig = m_folders.NewFeatureConfigManager(FileManager);
    }

    public ConfigFolders Folders => m_folders;

    public SessionDataContainer Session { get; }

    public LevelDataController Levels { get; }

    public FileManager FileManager { get; }

    public FeatureConfigManager FeatureConfig { get; }

    public NameTexturesModel Words { get; set; } = LevelTextureNames.Words();

    public TransformationTexturesModel Transformation { get; set; } = LevelTextureNames.Transformation();

    public AssociationDataModel Associations { get; set; } = LevelTextureNames.Associations();

    public AssociativeSeriesDataModel Series { get; set; } = LevelTextureNames.Series();

    public ResourceLevelService Service => m_service ??= new ResourceLevelService(
        Words,
        LevelTextureNames.Siluets(),
        Transformation,
        LevelTextureNames.TransformationColor(),
        LevelTextureNames.TransformationHalves(),
        Associations,
        Series,
        FeatureConfig,
        FileManager,
        new SpriteAtlasLoaderService(),
        Levels,
        Session);

    public static List<string> Names(IEnumerable<Sprite> sprites) => sprites.Select(s => SpriteAtlas.StripClone(s.Name)).ToList();

    /// <summary>The common pictures of one subpack and step as the art plan lists them, black and white leaving out the colour-only ones.</summary>
    public static IEnumerable<string> PlanCommon(int subpack, int step, bool isBw)
    {
        var cell = ToolPicturePlan.Common.Single(c => c.Subpack == subpack && c.Step == step);
        return isBw ? cell.Pictures.Concat(cell.ColoredTrash) : cell.All;
    }

    public void Dispose()
    {
        m_storage.Dispose();
        m_folders.Dispose();
    }
}
