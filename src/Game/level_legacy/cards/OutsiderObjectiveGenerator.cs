using System.Text;

namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The developer's tool behind the odd-one-out objective tables: it lists every card of two (normal) or three (hard)
/// items drawn from the shape and colour pairs the pool does not hold, keeps those with exactly one answer in the
/// pool, and samples about fifty of them evenly. The normal table of <see cref="Outsider_Builder"/> is exactly its
/// normal sample; the hard table is its hard sample without the cards in which two items share a shape. Nothing in
/// the game runs it: <see cref="WritePreset"/> writes the sample into a developer folder the caller names, never into
/// the shipped data.
/// </summary>
public static class OutsiderObjectiveGenerator
{
    public const string PresetFileName = "preset.txt";

    private const int Samples = 50;

    /// <summary>Every candidate card, the valid ones and the sample of the mode.</summary>
    public sealed record Result(int Combinations, int Objectives, IReadOnlyList<(int X, int Y)[]> Valid, IReadOnlyList<(int X, int Y)[]> Sampled);

    public static Result Generate(bool hard)
    {
        var builder = new Outsider_Builder();
        var pool = hard ? builder.HARD_POOL : builder.NORMAL_POOL;
        var shapes = hard ? 9 : 5;
        var candidates = new List<(int X, int Y)>();
        for (var x = 0; x < shapes; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                if (!candidates.Contains((x, y)) && !pool.Contains((x, y)))
                {
                    candidates.Add((x, y));
                }
            }
        }

        var objectives = new List<(int X, int Y)[]>();
        foreach (var a in candidates)
        {
            foreach (var b in candidates)
            {
                if (hard)
                {
                    foreach (var c in candidates)
                    {
                        objectives.Add([a, b, c]);
                    }
                }
                else
                {
                    objectives.Add([a, b]);
                }
            }
        }

        var all = objectives.Count;
        for (var i = objectives.Count - 1; i >= 0; i--)
        {
            if (Outsider_Builder.FindAnsvers(pool, objectives[i]).Count != 1)
            {
                objectives.RemoveAt(i);
            }
        }

        var step = Math.Max(1, objectives.Count / Samples);
        var sampled = new List<(int X, int Y)[]>();
        for (var i = 0; i < objectives.Count; i += step)
        {
            sampled.Add(objectives[i]);
        }

        Log.Info("[OutsiderObjectiveGenerator] " + candidates.Count + " combinations, " + all + " objectives, " + objectives.Count + " valid, " + sampled.Count + " sampled.");
        return new Result(candidates.Count, all, objectives, sampled);
    }

    /// <summary>The sample as source lines of a pair table, one record a line.</summary>
    public static string Format(IEnumerable<(int X, int Y)[]> records)
    {
        var text = new StringBuilder();
        foreach (var record in records)
        {
            text.Append("\n new (int, int)[] { ");
            text.AppendJoin(", ", record.Select(p => string.Create(CultureInfo.InvariantCulture, $"({p.X}, {p.Y})")));
            text.Append(" },");
        }

        return text.ToString();
    }

    /// <summary>Writes the mode's sample to <see cref="PresetFileName"/> in <paramref name="developerFolder"/> and returns the file's path.</summary>
    public static string WritePreset(bool hard, string developerFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(developerFolder);
        Directory.CreateDirectory(developerFolder);
        var path = Path.Combine(developerFolder, PresetFileName);
        File.WriteAllText(path, Format(Generate(hard).Sampled));
        return path;
    }
}
