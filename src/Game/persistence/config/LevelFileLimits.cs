using System.Xml;

namespace Lanternmoor.Game;

/// <summary>
/// What a level description may ask of the level builder. A downloaded level file is well-formed XML from
/// outside the device; a value past these (no clock, a negative count, more items than a level screen holds,
/// tens of thousands of bombs that freeze the build) refuses the whole file like a broken one, and the shipped
/// copy is read instead. The caps sit well above the largest level the game ships.
/// </summary>
public static class LevelFileLimits
{
    private static readonly (string Attribute, int Min, int Max)[] s_ranges =
    [
        ("time", 1, 3600),
        ("pairsCount", 1, 40),
        ("secondPairsCount", 0, 40),
        ("thirdPairsCount", 0, 40),
        ("fakeCount", 0, 60),
        ("platformCount", 0, 20),
        ("countOfBombs", 0, 10),
        ("countOfLeaves", 0, 30),
        ("crystalCount", 0, 1000),
        ("totalScore", 1, 10_000_000),
        ("siluet", 0, 40),
        ("word", 0, 40),
        ("cardSpot", 0, 40),
        ("itemsOnCard", 0, 40),
        ("falseCard", 0, 40),
        ("box1Count", 0, 40),
        ("box2Count", 0, 40),
        ("box3Count", 0, 40),
        ("box4Count", 0, 40),
        ("taskOneCount", 0, 1000),
        ("taskTwoCount", 0, 1000),
        ("moves", 0, 1000),
        ("anchorsOnField", 0, 100),
    ];

    /// <summary>The description, once <see cref="Check"/> has passed it.</summary>
    public static XmlElement Checked(XmlElement description, int levelNumber)
    {
        Check(description, levelNumber);
        return description;
    }

    /// <summary>Throws <see cref="ConfigFormatException"/> naming the level and the value when a description asks for what cannot be built.</summary>
    public static void Check(XmlElement description, int levelNumber)
    {
        foreach (var (attribute, min, max) in s_ranges)
        {
            var text = description.GetAttributeNode(attribute)?.Value;
            if (text is null)
            {
                // Missing keeps the default.
                continue;
            }

            if (!long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                throw new ConfigFormatException($"level {levelNumber}: {attribute}=\"{text}\" is not a whole number");
            }

            if (value < min || value > max)
            {
                throw new ConfigFormatException($"level {levelNumber}: {attribute}=\"{text}\" is outside {min}..{max}");
            }
        }
    }

    /// <summary>A scenario without a single level would leave the map's Play with nothing to start.</summary>
    public static void CheckNotEmpty(List<LevelModel> levels)
    {
        if (levels.Count == 0)
        {
            throw new ConfigFormatException("the scenario has no levels");
        }
    }
}
