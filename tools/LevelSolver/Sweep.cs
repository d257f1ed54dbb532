using Lanternmoor.Game;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>Every level and bonus part of the shipped scenario, or a shard of them, played by one solver game.</summary>
public static class Sweep
{
    /// <summary>The first-generation scenario's type of its match-three levels.</summary>
    public const string MatchThreeKind = "matchthree";

    /// <summary>The first-generation scenario's types of the memory and pipeline levels.</summary>
    public const string MemoryKind = "memory";
    public const string PipelineKind = "pepline";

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
    public static bool IsFirstGeneration(LevelModel model) => LevelKindRegistry.Resolve(model).IsLegacy;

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

    /// <summary>
    /// What the first-generation sweep plays: every level of the first-generation scenario of the given kinds (all
    /// when none are given), then every first-generation part of the map's bonus levels of those kinds, which the
    /// player reaches from the map.
    /// </summary>
    public static List<LegacyEntry> LegacyEntries(LevelDataController progress, IReadOnlyCollection<string>? kinds = null)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var list = LegacyLevelSolverPlayer.Entries(progress, kinds).Select(e => new LegacyEntry(e.Kind, e.Index, e.Level, 0)).ToList();
        for (var n = 0; progress.GetLevelModel(n) is { } model; n++)
        {
            if (model.m_type != FileManager.BONUSE_LEVEL_TYPE)
            {
                continue;
            }

            foreach (var part in model.m_subLevels.Where(p => IsFirstGeneration(p) && (kinds is null || kinds.Contains(p.Type))))
            {
                list.Add(new LegacyEntry(part.Type, 0, part, part.IndexBonuseLevel));
            }
        }

        return list;
    }

    /// <summary>Plays the first-generation entries of shard <paramref name="shard"/> of <paramref name="shards"/>, each result as it comes.</summary>
    public static List<SolveResult> RunLegacy(int shard, int shards, IReadOnlyCollection<string>? kinds, Action<SolveResult>? report = null)
    {
        var results = new List<SolveResult>();
        var game = new SolverGame();
        try
        {
            var player = new LegacyLevelSolverPlayer(game);
            var memory = new LegacyMemoryPlayer(game);
            var pipeline = new LegacyPipelinePlayer(game);
            var train = new LegacyTrainPlayer(game);
            var transformation = new LegacyTransformationPlayer(game);
            var ice = new LegacyIcePlayer(game);
            var stackPlayer = new LegacyStackPlayer(game);
            var sortingPlayer = new LegacySortingPlayer(game);
            var cardspot = new LegacyCardspotPlayer(game);
            var tossing = new LegacyTossingPlayer(game);
            var painting = new LegacyPaintingPlayer(game);
            var associations = new LegacyAssociationsPlayer(game);
            var outsider = new LegacyOutsiderPlayer(game);
            var entries = LegacyEntries(game.Progress, kinds);
            for (var i = shard; i < entries.Count; i += shards)
            {
                var entry = entries[i];
                // A match-three board takes its first swap by a drag in the game, then is played on its own turn loop:
                // the heap player only taps hidden objects.
                var result = entry.Kind == MatchThreeKind
                    ? MatchThreeGreedyPlayer.PlayLevelAfterDrag(game, entry.Part > 0 ? $"loadlevel {entry.Level.LevelNumber + 1} {entry.Part}" : $"loadlegacy {MatchThreeKind} {entry.Index}", entry.Level, entry.Level.LevelNumber + 1, entry.Part)
                    : LegacySortingPlayer.IsSortingLevel(entry.Level)
                    ? entry.Part > 0 ? sortingPlayer.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : sortingPlayer.Play(entry.Kind, entry.Index, entry.Level)
                    : entry.Kind == MemoryKind
                    ? (entry.Part > 0 ? memory.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : memory.Play(entry.Kind, entry.Index, entry.Level))
                    : entry.Kind == PipelineKind
                    ? (entry.Part > 0 ? pipeline.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : pipeline.Play(entry.Kind, entry.Index, entry.Level))
                    : LegacyTrainPlayer.IsTrainKind(entry.Kind)
                    ? (entry.Part > 0 ? train.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : train.Play(entry.Kind, entry.Index, entry.Level))
                    : entry.Kind == LegacyIcePlayer.Kind
                    ? entry.Part > 0 ? ice.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : ice.Play(entry.Kind, entry.Index, entry.Level)
                    : LegacyTransformationPlayer.Kinds.Contains(entry.Kind)
                    ? entry.Part > 0 ? transformation.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : transformation.Play(entry.Kind, entry.Index, entry.Level)
                    : LegacyStackPlayer.IsStackKind(entry.Kind)
                    ? entry.Part > 0 ? stackPlayer.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : stackPlayer.Play(entry.Kind, entry.Index, entry.Level)
                    : entry.Kind == LegacyCardspotPlayer.Kind
                    ? entry.Part > 0 ? cardspot.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part) : cardspot.Play(entry.Index, entry.Level)
                    : LegacyTossingPlayer.Plays(entry.Kind)
                    ? entry.Part > 0 ? tossing.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : tossing.Play(entry.Kind, entry.Index, entry.Level)
                    : LegacyPaintingPlayer.Plays(entry.Kind)
                    ? entry.Part > 0 ? painting.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : painting.Play(entry.Kind, entry.Index, entry.Level)
                    : LegacyAssociationsPlayer.Plays(entry.Kind)
                    ? entry.Part > 0 ? associations.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : associations.Play(entry.Kind, entry.Index, entry.Level)
                    : LegacyOutsiderPlayer.Types.Contains(entry.Kind)
                    ? entry.Part > 0 ? outsider.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind) : outsider.Play(entry.Kind, entry.Index, entry.Level)
                    : entry.Part > 0
                        ? player.PlayBonusPart(entry.Level.LevelNumber + 1, entry.Part, entry.Kind)
                        : player.Play(entry.Kind, entry.Index, entry.Level);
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

/// <summary>One level of the first-generation sweep: a level of the first-generation scenario (the kind's <paramref name="Index"/>-th from 0, part 0) or a bonus level's first-generation part.</summary>
public sealed record LegacyEntry(string Kind, int Index, LevelModel Level, int Part);
