using Lanternmoor.Game;

namespace Lanternmoor.GameStateChild;

/// <summary>
/// What the child process writes through the game state before it is killed. The test project compiles this
/// same file, so the writer and the checker cannot drift apart.
/// </summary>
internal static class GameStateKillValues
{
    public const string Profile = "Test_0";

    public const int Levels = 40;

    public static readonly DateTime EnergyTime = new(2026, 12, 20, 6, 16, 26);

    public static void WriteAll(GameState state)
    {
        state.SetProfileIDs(new List<string> { Profile });
        state.SetLastID(Profile);
        state.SetProfile(new Profile { ProfileID = Profile, Name = "Mira", Score = 512.5f, EraseCount = 3 });
        state.SetState("tutorial_done", 1);
        state.SetState("offer_timer", 2.5f);
        state.SetState("last_play_datetime", "12/20/2026 06:16:26");
        for (var level = 0; level < Levels; level++)
        {
            var results = state.Level(level);
            results.Stars.Set(1 + (level % 3));
            results.Score.Set(level * 10.5f);
        }

        state.Energy().UpdateTime.Set(EnergyTime);
        state.BoostNonConsumableState().MagneteCount.Set(7);

        // The last write before the child says it is done: it must be on disk although nothing follows it.
        state.CrystalsCountState().Count.Set(4321);
    }

    /// <summary>Every difference between what was written and what <paramref name="state"/> reads; none when all survived.</summary>
    public static List<string> Check(GameState state)
    {
        var wrong = new List<string>();
        void Expect<T>(string what, T expected, T actual)
        {
            if (!EqualityComparer<T>.Default.Equals(expected, actual))
            {
                wrong.Add($"{what}: expected {expected}, read {actual}");
            }
        }

        Expect("profiles", Profile, string.Join("|", state.GetProfileIDs()));
        Expect("last profile", Profile, state.GetLastID());
        var profile = state.GetProfile(Profile);
        Expect("name", "Mira", profile.Name);
        Expect("score", 512.5f, profile.Score);
        Expect("erase count", 3, profile.EraseCount);
        Expect("tutorial", 1, state.GetStateIntValue("tutorial_done", 0));
        Expect("timer", 2.5f, state.GetStateFloatValue("offer_timer", 0f));
        Expect("play time", "12/20/2026 06:16:26", state.GetStateStringValue("last_play_datetime"));
        for (var level = 0; level < Levels; level++)
        {
            var results = state.Level(level);
            Expect($"stars of level {level}", 1 + (level % 3), results.Stars.Get());
            Expect($"score of level {level}", level * 10.5f, results.Score.Get());
        }

        Expect("energy time", EnergyTime, state.Energy().UpdateTime.Get());
        Expect("magnets", 7, state.BoostNonConsumableState().MagneteCount.Get());
        Expect("crystals", 4321, state.CrystalsCountState().Count.Get());
        return wrong;
    }
}
