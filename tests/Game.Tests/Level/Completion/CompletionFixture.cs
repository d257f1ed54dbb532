using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Level.Completion;

/// <summary>
/// A level scene's completion service over a temporary profile with 20 levels completed; it starts on the next
/// level, a pairs level of 10 sets with reference score 1000 and two minutes on the clock.
/// </summary>
public sealed class CompletionFixture : IDisposable
{
    private readonly TempStorage m_storage = new();

    public CompletionFixture(int completedLevels = 20)
    {
        m_storage.GameState.Global().CurrentLevel.Set(completedLevels);
        Levels = new LevelDataController(Bus, TestConfigSession.OfOutput());
        Levels.SetLevels(Enumerable.Range(0, 48).Select(n => new LevelModel { LevelNumber = n, Type = "pairs", TotalScore = 1000 }).ToList());
        Session = new SessionDataContainer(GameState);
        Levels.InitializeLevelProgres(GameState, Session);
        var inventory = new ProfilInventory(Bus, m_storage.Storage);
        Profiles = m_storage.NewProfiles(Bus, inventory);
        inventory.Initializ(Profiles.m_currentProfile, GameState);
        Bus.OnLevelCompleteEvent += (data, isWin) => Completed.Add((data, isWin));
        Bus.OnLevelCompleteCycleEvent += (data, _) => Cycled.Add(data);
        Bus.OnShowLoselevelWindowEvent += (_, _, isBot, mode, discard) => LoseWindows.Add((isBot, mode, discard));
        Bus.OnSaveProfileLevelResultEvent += (crystals, _, score) => ProfileResults.Add((crystals, score));
        Bus.OnForcCloudSaveEvent += () => CloudSaves++;
        Model = NewModel(completedLevels);
        Service = NewService();
    }

    public EventHolder Bus { get; } = new();

    public GameState GameState => m_storage.GameState;

    public LevelDataController Levels { get; }

    public SessionDataContainer Session { get; }

    public ProfilesContainer Profiles { get; }

    public FeatureConfigModel Config { get; } = new() { IsEnableStarAds = true };

    /// <summary>The bot roster the results are ranked against; none unless a test sets one.</summary>
    public BotManager? Bots { get; set; }

    /// <summary>A bot roster over this profile's storage and levels, as the data holder makes it (a world must be running for its avatars).</summary>
    public BotManager NewBots() => m_storage.NewBots(Levels, m_storage.NewAvatars(Levels));

    public LevelDataModel Model { get; private set; }

    public LevelCompleteService Service { get; private set; }

    public List<(LevelData Data, bool IsWin)> Completed { get; } = new();

    public List<LevelData> Cycled { get; } = new();

    public List<(bool IsBot, string Mode, Action Discard)> LoseWindows { get; } = new();

    public List<(int Crystals, float Score)> ProfileResults { get; } = new();

    public int CloudSaves { get; private set; }

    public LevelData Result => Service.LevelData!;

    /// <summary>A fresh level scene for another play, over the same profile.</summary>
    public void NewLevel(int levelNumber)
    {
        Service.Dispose();
        Model = NewModel(levelNumber);
        Service = NewService();
    }

    /// <summary>Ends the level with every set matched and the given seconds left.</summary>
    public void Win(int baseScore, int comboScore, float timeLeft = 20f)
    {
        Model.BaseScore = baseScore;
        Model.ComboScore = comboScore;
        Model.CurrentTime = timeLeft;
        Model.TurnCount = Model.PairCount;
        Service.Tick();
    }

    public void Dispose()
    {
        Service.Dispose();
        m_storage.Dispose();
    }

    private static LevelDataModel NewModel(int levelNumber) => new()
    {
        LevelNumber = levelNumber,
        TypeLevel = "pairs",
        PairCount = 10,
        TotalScorInLevel = 1000,
        TimeInLevel = 120f,
        CurrentTime = 120f,
        CurrentModel = new LevelModel { LevelNumber = levelNumber, Type = "pairs", TotalScore = 1000 },
    };

    private LevelCompleteService NewService()
    {
        var service = new LevelCompleteService(Model, Bus, Levels, GameState, Session, Profiles, () => Bots, () => Config);
        service.Initialize();
        return service;
    }
}
