/*
 * Gives achievement tests a real saved state and a game they steer by assigning properties. The
 * context's delegates read Completed, MapChapter, Places and Progress at the moment of the call,
 * so a change reaches managers that already exist. Rewards flow back into Granted and Shown. After
 * Restart a test must ask Manager for a new manager, because earlier ones hold the context over
 * the closed store.
 */
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Map.Achievements;

/// <summary>
/// The achievements over a preferences file of their own, with plain counters a test sets, the shipped
/// achievements file and a record of every reward granted and shown.
/// </summary>
public sealed class AchievementsFixture : IDisposable
{
    private readonly TempStorage m_storage = new("A");

    public AchievementsFixture()
    {
        Bus = new EventHolder();
        Context = MakeContext(m_storage.GameState);
    }

    public EventHolder Bus { get; }


    public AchievementsContext Context { get; private set; }

    public IGameState State => Context.State;

    public List<string> Granted { get; } = new();

    public int Shown { get; private set; }

    public int Completed { get; set; }

    public string ProfileID
    {
        get => m_storage.Profile;
        set => m_storage.Profile = value;
    }

    public int MapChapter { get; set; } = -1;

    /// <summary>
    /// The place reached, by level index; a level without an entry is reported to the achievements
    /// as null.
    /// </summary>
    public Dictionary<int, int> Places { get; } = new();

    public ChapterTasksProgress Progress { get; set; } = new();

    public static string ShippedFile => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "Resources", "Scenario", "achievements.xml"));

    public AchievementsManager Manager(string? xml = null)
    {
        var manager = new AchievementsManager();
        manager.Initialize(Context, AchievementsCatalogue.Parse(xml ?? ShippedFile));
        return manager;
    }

    /// <summary>Closes the preferences file and opens it again, as a new run of the game would.</summary>
    public void Restart()
    {
        // The first store is closed before the same database path is opened again, so whatever is
        // read afterwards has come from the file.
        m_storage.Store.Dispose();
        var store = new Preferences(m_storage.DatabasePath);
        m_reopened.Add(store);
        var storage = new ProfileStorage(store) { CurrentProfileID = m_storage.Profile, DeviceUniqueIdentifier = "device-1" };
        Context = MakeContext(new GameState(storage));
    }

    /// <summary>
    /// Stores opened by Restart, kept so that Dispose can close them before the temporary storage
    /// goes.
    /// </summary>
    private readonly List<Preferences> m_reopened = new();
    private readonly Subscriptions m_answers = new();

    public void Dispose()
    {
        m_answers.Dispose();
        m_reopened.ForEach(p => p.Dispose());
        m_storage.Dispose();
    }

    private AchievementsContext MakeContext(IGameState state)
    {
        // Bus outlives a restart, so the earlier answer is withdrawn first and only one
        // subscription supplies the chapter progress.
        m_answers.Dispose();
        m_answers.Add(Bus.SubscribeGetCurrentChapterProgressEvent(() => Progress));
        // Completed levels fill chapters of twelve in order. With Completed at 30, chapter 1 is
        // clamped to 12 and chapter 3 gets 30 - 24 = 6; with 5, chapter 2 gets 5 - 12 = -7,
        // clamped to 0. A granted reward is recorded as source, type and count, such as
        // "Achievement_1:Crystal 25".
        return new AchievementsContext(state, Bus)
        {
            LevelCountComplete = () => Completed,
            LevelCountCompleteByChapter = chapter => Math.Clamp(Completed - (12 * Math.Max(chapter - 1, 0)), 0, 12),
            CurrentMapChapter = () => MapChapter,
            LevelPlace = index => Places.TryGetValue(index, out var place) ? place : null,
            ApplyReward = (reward, placement, source) => Granted.Add(source + ":" + reward.AchievementRewardType + " " + reward.RewardCount),
            DisplayRewards = _ => Shown++,
        };
    }
}
