using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;

namespace Lanternmoor.GameStateChild;

/// <summary>
/// A level win through the real completion service over a preferences file: a profile with 20 levels behind it
/// wins level 20 with three stars. The test project compiles this same file to read the profile back.
/// </summary>
internal static class LevelWinRun
{
    public const string Profile = "Test_0";

    public const int CompletedLevels = 20;

    /// <summary>The profile before the win, written in one batch so the set-up itself is never half there.</summary>
    public static void SetUp(GameState state, Preferences store) => store.Batch(() =>
    {
        state.SetProfileIDs(new List<string> { Profile });
        state.SetLastID(Profile);
        state.Global().CurrentLevel.Set(CompletedLevels);
        state.Global().StarsCount.Set(2 * CompletedLevels);
        state.CrystalsCountState().Count.Set(100);
        for (var level = 0; level < CompletedLevels; level++)
        {
            state.SetState("level_score_" + level, 500f);
        }
    });

    /// <summary>
    /// Opens level 20 (the level progress, the profile and the inventory write their own start-up values here) and
    /// gives the end of it: every set matched with a minute left.
    /// </summary>
    public static Action StartLevel(GameState state, ProfileStorage storage)
    {
        var bus = new EventHolder();
        // Given no file manager, the level data reads no configuration: a bare world's session will do.
        var levels = new LevelDataController(bus, new ApplicationConfigSession(new Lanternmoor.Engine.World()));

        // The lose count keeps the time it was reset; a fixed clock makes two runs store the same profile.
        levels.LevelProgres.UtcNow = () => new DateTime(2026, 12, 20, 6, 16, 26, DateTimeKind.Utc);
        levels.SetLevels(Enumerable.Range(0, 48).Select(n => new LevelModel { LevelNumber = n, Type = "pairs", TotalScore = 1000 }).ToList());
        var session = new SessionDataContainer(state);
        levels.InitializeLevelProgres(state, session);
        var inventory = new ProfilInventory(bus, storage);
        var profiles = new ProfilesContainer(bus, storage, inventory, new NoRoyalClub());
        inventory.Initializ(profiles.m_currentProfile, state);
        var model = new LevelDataModel
        {
            LevelNumber = CompletedLevels,
            TypeLevel = "pairs",
            PairCount = 10,
            TotalScorInLevel = 1000,
            TimeInLevel = 120f,
            CurrentTime = 60f,
            CurrentModel = new LevelModel { LevelNumber = CompletedLevels, Type = "pairs", TotalScore = 1000 },
            BaseScore = 600,
            ComboScore = 300,
        };
        var service = new LevelCompleteService(model, bus, levels, state, session, profiles, null, null);
        service.Initialize();
        return () =>
        {
            model.TurnCount = model.PairCount;
            service.Tick();
            service.Dispose();
        };
    }

    /// <summary>Every stored value as text, by key: two profiles read back alike exactly when these are equal.</summary>
    public static SortedDictionary<string, string> Dump(Preferences store)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in store.Keys)
        {
            const string none = "\u0000";
            var text = store.GetString(key, none);
            if (text != none)
            {
                values[key] = "text " + text;
                continue;
            }

            var number = store.GetInt(key, int.MinValue);
            values[key] = number != int.MinValue || store.GetFloat(key, float.NaN) is float.NaN
                ? "int " + number
                : "float " + store.GetFloat(key).ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        }

        return values;
    }

    /// <summary>The player of these runs is no royal-club member.</summary>
    private sealed class NoRoyalClub : IRoyalClubController
    {
        public void Initialize()
        {
        }

        public void UpdateSubscriptionStatus()
        {
        }

        public bool IsOfferSubscribed() => false;

        public bool IsOfferPurchasedOrSubscribed() => false;
    }
}
