using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>
/// A first-generation pairs level on a headless host with a fixed frame clock, over a temporary profile with some
/// levels completed: plain templates of heap elements, leaves, hint circles and hint lines given the level's bus,
/// one picture set, the play area of a 16:9 screen, and a recorder of the level's win and loss in place of the
/// windows around it. The scenario holds 48 plain levels of reference score 1000 (level 11 ends the first chapter).
/// </summary>
public sealed class PairsLevelFixture : IDisposable
{
    private static readonly Texture s_texture = Texture.Solid("pairs-fixture", 8, 8, Color.White);
    private readonly TempStorage m_storage = new();

    public PairsLevelFixture(int completedLevels = 20, byte mode = 1)
    {
        Host = new HeadlessHost();
        Host.StepFrame();
        m_storage.GameState.Global().CurrentLevel.Set(completedLevels);
        Levels = new LevelDataController(Bus, TestConfigSession.OfOutput());
        Levels.SetLevels(Enumerable.Range(0, 48).Select(n => new LevelModel { LevelNumber = n, Type = "pairs", TypeGP = "HiddenObject", TotalScore = 1000 }).ToList());
        Session = new SessionDataContainer(GameState);
        Levels.InitializeLevelProgres(GameState, Session);
        var inventory = new ProfilInventory(Bus, m_storage.Storage);
        Profiles = m_storage.NewProfiles(Bus, inventory);
        inventory.Initializ(Profiles.m_currentProfile, GameState);
        Profiles.SetMode(mode);
        GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + "pairs", 1); // the pairs kind's first-entry help is seen; tests of the help clear it
        Bus.OnSaveProfileLevelResultEvent += (crystals, _, score) => ProfileResults.Add((crystals, score));
    }

    public HeadlessHost Host { get; }

    public EventHolder Bus { get; } = new();

    public GameState GameState => m_storage.GameState;

    public LevelDataController Levels { get; }

    public SessionDataContainer Session { get; }

    public ProfilesContainer Profiles { get; }

    public OutcomeRecorder Outcome { get; } = new();

    public List<(int Crystals, float Score)> ProfileResults { get; } = new();

    /// <summary>A plain level of <paramref name="pairs"/> pairs with <paramref name="seconds"/> on the clock.</summary>
    public static LevelModel PairsModel(int levelNumber, int pairs = 3, int seconds = 60) => new()
    {
        LevelNumber = levelNumber,
        Type = "pairs",
        TypeGP = "HiddenObject",
        Time = seconds,
        TotalScore = 1000,
        PairCount = pairs,
        Groups = [0],
    };

    /// <summary>A pairs level component with its services and templates, not yet initialised.</summary>
    public LevelHONew NewLevel()
    {
        var level = new GameObject("LevelHONew").AddComponent<LevelHONew>();
        level.Construct(Bus, Levels, Profiles, GameState, outcome: Outcome, aspectRatio: static () => 16f / 9f);
        level.ConstructPairs(Session);
        level.BuilderScreen = static () => LevelBuilderScreen.ForPixels(1920, 1080);
        level.m_levelItemObj = NewElement;
        level.m_commonTemplate = NewElement;
        level.m_leavesTemplate = parent => new GameObject("Leaf", parent).AddComponent<LeavesHO>().GameObject;
        level.m_hintCircleTemplate = parent => new GameObject("HintCircle", parent).AddComponent<HintCircle>().GameObject;
        level.m_hintLineTemplate = parent => new GameObject("HintLine", parent).AddComponent<HintLine>().GameObject;
        var atlas = new SpriteAtlas("Fixture/Tools");
        foreach (var k in Enumerable.Range(0, 24))
        {
            atlas.Add(new Sprite($"Item {k}", s_texture));
        }

        var halves = new SpriteAtlas("Fixture/Halves");
        foreach (var k in Enumerable.Range(0, 12))
        {
            halves.Add(new Sprite($"Half {k:00} left", s_texture));
            halves.Add(new Sprite($"Half {k:00} right", s_texture));
        }

        level.m_toolsAtlas = [atlas];
        level.m_halvesAtlas = [halves];
        return level;
    }

    /// <summary>A pairs level set up and started on the model.</summary>
    public LevelHONew Start(LevelModel model)
    {
        var level = NewLevel();
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        return level;
    }

    /// <summary>Taps every element of the group as a player does (press, release) and lets the flights land.</summary>
    public void Tap(IEnumerable<HO_Element> group)
    {
        foreach (var element in group.ToList())
        {
            element.HandlePress();
            element.HandleRelease();
        }

        Host.StepSeconds(1.5f);
    }

    public void Dispose()
    {
        Host.Dispose();
        m_storage.Dispose();
    }

    private static GameObject NewElement(Transform parent)
    {
        var go = new GameObject("HO_Element", parent);
        go.AddComponent<HO_Element>();
        return go;
    }

    /// <summary>What the windows around a level hear: its wins and losses, and the give-up of the last loss.</summary>
    public sealed class OutcomeRecorder : ILegacyLevelOutcome
    {
        public List<LevelData> Wins { get; } = new();

        public List<(LevelData Data, bool ByBot)> Losses { get; } = new();

        public Action? GiveUp { get; private set; }

        public void LevelWon(LevelModel model, LevelData data) => Wins.Add(data);

        public void LevelLost(LevelModel model, LevelData data, bool byBot, Action giveUp)
        {
            Losses.Add((data, byBot));
            GiveUp = giveUp;
        }
    }
}
