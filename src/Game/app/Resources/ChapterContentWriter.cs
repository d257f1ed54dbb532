using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>
/// Writes the description files of the chapter bundles in the form the content sets carry them: one folder per
/// bundle, named by its prefix and number, with one JSON file. The shipped set under data/content and the
/// downloadable sets under data/content-server (what the content server serves) were written this way. The level
/// points wind up the chapter's picture from bottom left to top right; a chapter holds twelve levels.
/// </summary>
public static class ChapterContentWriter
{
    public const int LevelsPerChapter = 12;
    public const string MapFile = "map.json";
    public const string PuzzleFile = "puzzle.json";
    public const string LocationFile = "location.json";

    /// <summary>The data folder of the sets the game downloads, as the content server serves them.</summary>
    public const string ServerFolderName = "content-server";

    /// <summary>
    /// The bundle names of the sets <paramref name="first"/> to <paramref name="last"/>: each chapter's map, puzzle
    /// and two stories, the next chapter's map and puzzle (but after the last set), the set's location. The sets
    /// are <paramref name="constants"/>' own: the game hands in its one instance, a tool the one it made.
    /// </summary>
    public static List<string> BundleNamesOfSets(int first, int last, DataModelsResource? prefixes = null)
    {
        prefixes ??= new DataModelsResource();
        return BundleNamesOfSets(first, last, prefixes.Map, prefixes.Pazzle, prefixes.History, prefixes.StarBuilding);
    }

    public static List<string> BundleNamesOfSets(int first, int last, MapBandle map, PazzleBundl puzzle, HistoryBandl history, SBBandle location)
    {
        var sets = GlobalConst.ADDRESSABLE_BUNDLE_SETS;
        var names = new List<string>();
        for (var set = first; set <= last; set++)
        {
            foreach (var chapter in sets[set])
            {
                names.Add(Named(map.Name, chapter));
                names.Add(Named(puzzle.Name, chapter));
                names.Add(Named(history.NameBegin, chapter));
                names.Add(Named(history.NameEnd, chapter));
            }

            if (set < sets.Count - 1)
            {
                names.Add(Named(map.Name, sets[set][^1] + 1));
                names.Add(Named(puzzle.Name, sets[set][^1] + 1));
            }

            names.Add(Named(location.Name, GlobalConst.ADDRESSABLE_STARBUILDING_SETS[set]));
        }

        return names.Distinct(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// The bundles of the downloadable sets (1 to the last) that <paramref name="shippedRoot"/> does not already hold:
    /// those the content server serves.
    /// </summary>
    public static List<string> DownloadableBundleNames(string shippedRoot)
    {
        return BundleNamesOfSets(1, GlobalConst.ADDRESSABLE_BUNDLE_SETS.Count - 1)
            .Where(name => !Directory.Exists(Path.Combine(shippedRoot, name)))
            .ToList();
    }

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };

    /// <summary>Writes every bundle of <paramref name="names"/> ("map_4", "story_end_7", "location_2"...) under <paramref name="root"/>.</summary>
    public static void WriteBundles(string root, IEnumerable<string> names, DataModelsResource? prefixes = null)
    {
        prefixes ??= new DataModelsResource();
        foreach (var name in names)
        {
            WriteBundle(root, name, prefixes);
        }
    }

    public static void WriteBundle(string root, string name, DataModelsResource prefixes)
    {
        var folder = Path.Combine(root, name);
        Directory.CreateDirectory(folder);
        if (TryNumber(name, prefixes.History.NameBegin, out var n))
        {
            Write(folder, StoryBackgroundReader.FileName, Story(n, "Begin"));
        }
        else if (TryNumber(name, prefixes.History.NameEnd, out n))
        {
            Write(folder, StoryBackgroundReader.FileName, Story(n, "End"));
        }
        else if (TryNumber(name, prefixes.Map.Name, out n))
        {
            Write(folder, MapFile, Map(n));
        }
        else if (TryNumber(name, prefixes.Pazzle.Name, out n))
        {
            Write(folder, PuzzleFile, Puzzle(n));
        }
        else if (TryNumber(name, prefixes.StarBuilding.Name, out n))
        {
            Write(folder, LocationFile, Location(n));
        }
        else
        {
            throw new ArgumentException($"'{name}' is not the name of a chapter bundle.", nameof(name));
        }
    }

    public static JsonObject Map(int chapter)
    {
        var levels = new JsonArray();
        var first = (chapter - 1) * LevelsPerChapter;
        for (var i = 0; i < LevelsPerChapter; i++)
        {
            // A gentle S-curve across a 1920 x 1080 picture, different in phase for every chapter.
            var t = i / (float)(LevelsPerChapter - 1);
            var x = 220 + (t * 1480);
            var y = 540 + (300 * MathF.Sin((t * MathF.PI * 2f) + chapter));
            levels.Add(new JsonObject
            {
                ["number"] = first + i,
                ["x"] = MathF.Round(x),
                ["y"] = MathF.Round(y),
            });
        }

        return new JsonObject
        {
            ["chapter"] = chapter,
            ["season"] = ((chapter - 1) / 12) + 1,
            ["title"] = "Map/chapter_" + chapter.ToString(CultureInfo.InvariantCulture),
            ["background"] = "MapBack_" + chapter.ToString(CultureInfo.InvariantCulture),
            ["levels"] = levels,
        };
    }

    public static JsonObject Puzzle(int chapter) => new()
    {
        ["chapter"] = chapter,
        ["picture"] = "Puzzle_" + chapter.ToString(CultureInfo.InvariantCulture),
        ["columns"] = 4,
        ["rows"] = 3,
    };

    public static JsonObject Story(int chapter, string kind)
    {
        var pages = new JsonArray();
        var lower = kind.ToLowerInvariant();
        for (var page = 1; page <= 2; page++)
        {
            var key = $"Story/chapter_{chapter.ToString(CultureInfo.InvariantCulture)}_{lower}_{page.ToString(CultureInfo.InvariantCulture)}";
            pages.Add(new JsonObject { ["picture"] = key, ["text"] = key });
        }

        return new JsonObject { ["chapter"] = chapter, ["kind"] = kind, ["pages"] = pages };
    }

    /// <summary>A star-building location's description: its number and its name ("Area1" for location 1); the items come from the catalogue.</summary>
    public static JsonObject Location(int location) => new()
    {
        ["location"] = location,
        ["name"] = "Area" + location.ToString(CultureInfo.InvariantCulture),
    };

    private static string Named(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    private static bool TryNumber(string name, string prefix, out int number)
    {
        number = 0;
        return prefix.Length > 0 && name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out number) && number > 0;
    }

    private static void Write(string folder, string file, JsonObject content) =>
        File.WriteAllText(Path.Combine(folder, file), content.ToJsonString(s_json) + "\n");
}
