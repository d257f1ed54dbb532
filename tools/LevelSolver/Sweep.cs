using Lanternmoor.Game;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>Every level and bonus part of the shipped scenario, or a shard of them, played by one solver game.</summary>
public static class Sweep
{
    /// <summary>(shown number, part) of every playable entry of the scenario; part 0 for a plain level.</summary>
    public static List<(int Shown, int Part)> Entries(LevelDataController progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var list = new List<(int, int)>();
        for (var n = 0; progress.GetLevelModel(n) is { } model; n++)
        {
            if (model.m_type == FileManager.BONUSE_LEVEL_TYPE)
            {
                // The first-generation parts are played by the first-generation sweep.
                foreach (var part in model.m_subLevels.Where(p => !IsFirstGeneration(p)))
                {
                    list.Add((n + 1, part.IndexBonuseLevel));
                }
            }
            else
            {
                list.Add((n + 1, 0));
            }
        }

        return list;
    }

    /// <summary>A level of a first-generation game-play group, which the first-generation level scene plays.</summary>
    public static bool IsFirstGeneration(LevelModel model) => model.TypeGP is "HiddenObject" or "MatchThree";

    /// <summary>Plays the entries of shard <paramref name="shard"/> of <paramref name="shards"/> (every n-th one), each result as it comes.</summary>
    public static List<SolveResult> Run(int shard, int shards, Action<SolveResult>? report = null, int? first = null, int? last = null)
    {
        var results = new List<SolveResult>();
        var game = new SolverGame();
        try
        {
            var player = new LevelSolverPlayer(game);
            var entries = Entries(game.Progress);
            for (var i = shard; i < entries.Count; i += shards)
            {
                var (shown, part) = entries[i];
                if ((first is { } a && shown < a) || (last is { } b && shown > b))
                {
                    continue;
                }

                var result = player.Play(shown, part);
                results.Add(result);
                report?.Invoke(result);
            }
        }
        finally
        {
            game.Dispose();
        }

        return results;
    }
}
