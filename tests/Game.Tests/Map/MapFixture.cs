using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Map;

/// <summary>
/// The map's services over a preferences file of their own on a frame-stepped host, with a scenario of 36 chapters of
/// "pairs" levels (difficulties by turns) and no resource service behind the level buttons' taps unless a test gives one.
/// </summary>
public sealed class MapFixture : IDisposable
{
    private readonly TempStorage m_storage = new("M");

    public MapFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(width: width, height: height);
        Host.World.SetService(m_storage.Storage);
        Bus = new EventHolder();
        Data = m_storage.NewDataHolder(Bus);
        Data.InitializeLevelProgres();
        var difficulties = new[] { LevelModel.EASY, LevelModel.HARD, LevelModel.VERY_HARD };
        Levels.SetLevels(Enumerable.Range(0, 432).Select(i => new LevelModel { Type = "pairs", Difficulty = difficulties[i % 3] }).ToList());
        Resources = new FakeResources();
        Services = new MapServices(Bus, Data.m_gameState, Data.m_profilesContainer, Data.m_levelDataController, Data.m_sessionData, Resources, Host.World);
    }

    public HeadlessHost Host { get; }

    public EventHolder Bus { get; }

    public DataBaseHolder Data { get; }

    public FakeResources Resources { get; }

    public MapServices Services { get; }

    public IGameState State => Data.m_gameState;

    public LevelDataController Levels => Data.m_levelDataController;


    /// <summary>A button of the level, built as a chapter builds it, with its services.</summary>
    public MapElement Button(int level)
    {
        var element = MapButtonTemplate.Build(new GameObject("Chapter").Transform, level, System.Numerics.Vector3.Zero);
        element.Services = Services;
        return element;
    }

    /// <summary>Stores a level's result as the completion service does.</summary>
    public void Result(int level, float score, int stars, int place, int previousStars = 0)
    {
        Levels.SetScore(level, score);
        Levels.SetLCData(new LevelCompleteData(level, score, place, stars, previousStars, 10f, 0, State), level);
    }

    public void Dispose()
    {
        Host.Dispose();
        m_storage.Dispose();
    }

    /// <summary>Every level can be started and nothing needs preloading.</summary>
    public sealed class FakeResources : IResourceService
    {
        public bool CanStart { get; set; } = true;

        public List<string> Asked { get; } = new();

        public Func<string, GameObject?> Bundles { get; set; } = _ => null;

        public void Initialize() { }

        public Task PreLoad() => Task.CompletedTask;

        public Task PreLoadPazzle() => Task.CompletedTask;

        public Task PreLoadHistory() => Task.CompletedTask;

        public Task Preload(string nameBandle) => Task.CompletedTask;

        public void PreLoadMap() { }

        public Task PreLoadStarBulding() => Task.CompletedTask;

        public void ClinUpAssets() { }

        public Task<GameObject?> GetResorce(string name)
        {
            Asked.Add(name);
            return Task.FromResult(Bundles(name));
        }

        /// <summary>Every story has two pages unless a test says otherwise (none: the bundle cannot be had).</summary>
        public int StoryPages { get; set; } = 2;

        public Task<StoryBackgroundData?> GetHistoryResurces(string name)
        {
            Asked.Add(name);
            if (StoryPages <= 0)
            {
                return Task.FromResult<StoryBackgroundData?>(null);
            }

            var data = new StoryBackgroundData();
            var chapter = int.Parse(name[(name.LastIndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture) - 1;
            for (var p = 0; p < StoryPages; p++)
            {
                data.SpriteData.PictureNames.Add(StoryPictures.Name(chapter, name.Contains("begin", StringComparison.Ordinal), p));
            }

            return Task.FromResult<StoryBackgroundData?>(data);
        }

        public bool IsLevelCanBeStarted(int levelNumber) => CanStart;

        public void PreloadNextSetIfNeeded(int levelNumber, Action onDone) => onDone();

        public bool DownloadSetsIfNeeded() => false;

        public int GetCurrentSetIndex() => 0;

        public void PreloadSet(int index) { }

        public void LoadSet(int index) { }
    }
}
