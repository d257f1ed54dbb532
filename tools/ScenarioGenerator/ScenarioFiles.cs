/*
 * Builds the generator's XML texts in memory and hands them back paired with paths relative to the
 * repository root; the calling program does the writing. Generate is the entry point: it renders
 * each scenario from a list of level nodes, and the difficulty and bot settings from tables held
 * in their own methods, then lists those texts under each segment's folder. The match-three board
 * files are appended from their own generator. Each render starts a fresh builder with the XML
 * declaration, so the texts share no mutable state and can be built in any order. Values go into
 * attributes unescaped, so they must already be valid attribute text.
 */
using System.Globalization;
using System.Text;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>The texts of every file the generator owns, by path below the repository root.</summary>
public static class ScenarioFiles
{
    public const string Version = "1.1.0";

    /// <summary>
    /// Each name is used as a folder name in the output paths, so adding one here adds another four
    /// files, with the same texts as the other segments get.
    /// </summary>
    public static readonly IReadOnlyList<string> Segments = ["Paying", "NotPaying"];

    /// <summary>The first-generation scenario's file name, as the level data controller asks for it.</summary>
    public const string LegacyScenarioName = Lanternmoor.Game.LevelDataController.LEGACY_SCENARIO_NAME;

    public static IReadOnlyList<(string Path, string Text)> Generate()
    {
        // Both scenarios go through the same renderer and differ only in their node lists. The
        // plan draws from a generator created afresh from the fixed seed, so repeated runs design
        // the same levels.
        var scenario = Scenario(LegacyScenarioPlan.WithBonusParts(ScenarioPlan.Build()));
        var legacy = Scenario(LegacyScenarioPlan.Build());
        var difficulty = Difficulty();
        var bots = Bots();
        var files = new List<(string, string)>();
        foreach (var segment in Segments)
        {
            var folder = "data/Configs/Features/None/" + segment + "/";
            files.Add((folder + "scenario.xml", scenario));
            files.Add((folder + LegacyScenarioName + ".xml", legacy));
            files.Add((folder + "difficulty_settings.xml", difficulty));
            files.Add((folder + "bot_settings.xml", bots));
        }

        // The build copies the level data controller reads in local-difficulty mode.
        files.Add(("data/Scenario/difficulty_settings.xml", difficulty));
        files.Add(("data/Scenario/bot_settings.xml", bots));
        files.AddRange(MatchThreeBoardFiles.Generate());
        return files;
    }

    /// <summary>
    /// Checks the starting folder first, then each parent in turn, so the nearest folder holding
    /// the solution file wins. The parent of a drive's root is null, which ends the loop and leads
    /// to the exception.
    /// </summary>
    public static string FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lanternmoor.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Lanternmoor.sln above " + start);
    }

    public static string Scenario(IReadOnlyList<LevelNodePlan> nodes)
    {
        var text = Header();
        text.Append("<game>\n");
        text.Append("  <info version=\"").Append(Version).Append("\" />\n");
        text.Append("  <levels>\n");
        foreach (var node in nodes)
        {
            text.Append("    <level levelNumber=\"").Append(Num(node.Number)).Append("\" bgIndex=\"").Append(Num(node.BgIndex)).Append('"');
            if (node.IsBonus)
            {
                text.Append(" type=\"bonuse\"");
            }

            text.Append(">\n");
            // A bonus node from the scenario plan holds three or four descriptions and an ordinary
            // one holds a single description; each becomes its own element, in list order.
            foreach (var description in node.Descriptions)
            {
                text.Append("      <description");
                foreach (var (name, value) in description.Attributes)
                {
                    text.Append(' ').Append(name).Append("=\"").Append(value).Append('"');
                }

                text.Append(" />\n");
            }

            text.Append("    </level>\n");
        }

        text.Append("  </levels>\n</game>\n");
        return text.ToString();
    }

    /// <summary>
    /// Ranges by season part. Losing eases sooner early on; later ranges wait longer and ease less, and the
    /// last range has no end, so no level number is left without settings.
    /// </summary>
    public static string Difficulty()
    {
        (int Min, int? Max, int FirstLoss, double Slow)[] ranges =
        [
            (0, 11, 2, 0.85), (12, 47, 2, 0.85), (48, 143, 3, 0.9), (144, 287, 3, 0.9), (288, null, 4, 0.92),
        ];
        var text = Header();
        text.Append("<difficulty_settings>\n");
        // Each range must start one above the previous range's end (11 then 12, 47 then 48), or a
        // level would fall into a gap or into two ranges.
        foreach (var (min, max, first, slow) in ranges)
        {
            OpenRange(text, min, max);
            Steps(text, "tools_removing", (first, "difficulty=\"3\" fakesToRemove=\"1\""), (first + 2, "difficulty=\"2\" fakesToRemove=\"2\""));
            // The second easing comes two losses after the first. For the first range the
            // multiplier is 1 from no losses, 0.85 from two and 0.7 from four.
            Steps(text, "time_freezing", (0, "multiplier=\"1\""), (first, "multiplier=\"" + Dec(slow) + "\""), (first + 2, "multiplier=\"" + Dec(slow - 0.15) + "\""));
            Steps(text, "cardspot", (first, "fakesToRemove=\"1\""), (first + 2, "fakesToRemove=\"2\""));
            Steps(text, "memories", (first, "maxRadius=\"3\""), (first + 2, "maxRadius=\"2\""));
            text.Append("  </range>\n");
        }

        text.Append("</difficulty_settings>\n");
        return text.ToString();
    }

    /// <summary>One bot range per season, the last open-ended; later seasons wait for more losses before easing.</summary>
    public static string Bots()
    {
        (int Min, int? Max, double Speed, double Wait, int LosesEasy, int LosesHard, int MaxEasy, int MaxHard)[] ranges =
        [
            (0, 143, 0.1, 0.5, 1, 2, 3, 4), (144, 287, 0.08, 0.4, 2, 3, 3, 5), (288, null, 0.06, 0.3, 2, 3, 4, 6),
        ];
        var text = Header();
        text.Append("<bot>\n");
        foreach (var r in ranges)
        {
            OpenRange(text, r.Min, r.Max);
            text.Append("    <degradation speedDegradation=\"").Append(Dec(r.Speed)).Append("\" waitingDegradation=\"").Append(Dec(r.Wait)).Append("\" easySteps=\"1\" hardSteps=\"2\" />\n");
            text.Append("    <limits minimalLosesEasy=\"").Append(Num(r.LosesEasy)).Append("\" minimalLosesHard=\"").Append(Num(r.LosesHard))
                .Append("\" maxIterationsEasy=\"").Append(Num(r.MaxEasy)).Append("\" maxIterationsHard=\"").Append(Num(r.MaxHard)).Append("\" />\n");
            text.Append("  </range>\n");
        }

        text.Append("</bot>\n");
        return text.ToString();
    }

    /// <summary>A range's opening tag; a range without a last level has no maxlevel.</summary>
    private static void OpenRange(StringBuilder text, int min, int? max)
    {
        text.Append("  <range minlevel=\"").Append(Num(min)).Append('"');
        if (max is { } m)
        {
            text.Append(" maxlevel=\"").Append(Num(m)).Append('"');
        }

        text.Append(">\n");
    }

    /// <summary>One setting of a range: its steps, each from the loss count it starts at, with its other attributes.</summary>
    private static void Steps(StringBuilder text, string setting, params (int LoseCount, string Attributes)[] steps)
    {
        // The setting becomes the element's name, so it must be a valid XML name. Steps are
        // written in the order passed, without sorting, so callers list them by rising loss count.
        text.Append("    <").Append(setting).Append(">\n");
        foreach (var (loseCount, attributes) in steps)
        {
            text.Append("      <step loseCount=\"").Append(Num(loseCount)).Append("\" ").Append(attributes).Append(" />\n");
        }

        text.Append("    </").Append(setting).Append(">\n");
    }

    /// <summary>
    /// The declared encoding has to match how the text is saved; File.WriteAllText uses UTF-8 by
    /// default.
    /// </summary>
    private static StringBuilder Header() => new StringBuilder().Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator on every machine. Rounding to
    /// three decimals also hides floating-point residue, so 0.85 - 0.15 is written as 0.7.
    /// </summary>
    private static string Dec(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
