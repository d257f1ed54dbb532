/*
 * Pins how ConfigValue turns attribute text into numbers, flags, enumeration members and lists.
 * Cross pairs each case with each culture, and every test holds a CultureScope to its end so that
 * the parsing runs under that culture. The lenient readers answer 0 or false for text they cannot
 * read, while the strict ones throw ConfigFormatException for the same text, so the tests also
 * have to tell a real value from a fallback.
 */
namespace Lanternmoor.Game.Tests.Config;

/// <summary>The reading conventions, each case under the invariant, a German and a French culture: the files read the same everywhere.</summary>
public sealed class ConfigValueTests
{
    private static readonly string[] s_cultures = { "", "de-DE", "fr-FR" };

    /// <summary>
    /// Eight cases in three cultures give 24 rows. 2147483648 is one more than an int can hold and
    /// reads as 0, just like text that is no number.
    /// </summary>
    public static TheoryData<string, string, int> Integers => Cross(new (string, int)[]
    {
        ("42", 42), (" -7 ", -7), ("+3", 3), ("12abc", 0), ("", 0), ("1.5", 0), ("1,5", 0), ("2147483648", 0),
    });

    /// <summary>
    /// A comma is neither a decimal nor a thousands separator, so "0,5" and "1,000.5" both read as
    /// 0. "1e400" is beyond the range of a float and gives 0, as do the written NaN and Infinity.
    /// </summary>
    public static TheoryData<string, string, float> Decimals => Cross(new (string, float)[]
    {
        ("1.5", 1.5f), ("-0.25", -0.25f), ("1e3", 1000f), (" 2.5 ", 2.5f), ("0,5", 0f), ("1,000.5", 0f), ("abc", 0f), ("NaN", 0f), ("Infinity", 0f), ("1e400", 0f),
    });

    public static TheoryData<string, string, bool> Flags => Cross(new (string, bool)[]
    {
        ("true", true), ("TRUE", true), (" False ", false), ("yes", false), ("1", false), ("", false),
    });

    public static TheoryData<string> Cultures
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var culture in s_cultures)
            {
                data.Add(culture);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Integers))]
    public void Integers_read_the_same_on_every_device(string culture, string text, int expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, ConfigValue.Integer(text));
        // An expected 0 normally means unreadable text, which the strict reader must refuse. The
        // second condition keeps a case whose text really is "0" on the valid side.
        if (expected != 0 || text.Trim() == "0")
        {
            Assert.Equal(expected, ConfigValue.StrictInteger(text, "a"));
        }
        else
        {
            Assert.Throws<ConfigFormatException>(() => ConfigValue.StrictInteger(text, "a"));
        }
    }

    [Theory]
    [MemberData(nameof(Decimals))]
    public void Decimals_take_the_point_whatever_the_devices_separator(string culture, string text, float expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, ConfigValue.InvariantDecimal(text));
        // CultureDecimal must agree with the invariant reader even under a culture that writes a
        // decimal comma: "1.5" stays 1.5 in German.
        Assert.Equal(expected, ConfigValue.CultureDecimal(text));
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void Flags_are_true_or_false_in_any_case(string culture, string text, bool expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, ConfigValue.Flag(text));
        // The expected value cannot decide here, since " False " and "yes" both read as false;
        // only the text shows which of them the strict reader accepts.
        if (text.Trim().Equals("true", StringComparison.OrdinalIgnoreCase) || text.Trim().Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            Assert.Equal(expected, ConfigValue.StrictFlag(text, "a"));
        }
        else
        {
            Assert.Throws<ConfigFormatException>(() => ConfigValue.StrictFlag(text, "a"));
        }
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Enumeration_names_match_exactly_or_by_a_members_number(string culture)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(BoxType.gold, ConfigValue.EnumName<BoxType>("gold", "box1"));
        Assert.Equal(BoxType.gold, ConfigValue.EnumName<BoxType>("3", "box1"));
        // The strict reader refuses a name in the wrong case, a number without a member, and a
        // comma list, which Enum.Parse by itself would accept and combine.
        Assert.Throws<ConfigFormatException>(() => ConfigValue.EnumName<BoxType>("Gold", "box1"));
        Assert.Throws<ConfigFormatException>(() => ConfigValue.EnumName<BoxType>("42", "box1"));
        Assert.Throws<ConfigFormatException>(() => ConfigValue.EnumName<BoxType>("wood, food", "box1"));
        // The lenient reader does not ignore case either: "Gold" falls back to wood, not to gold.
        Assert.Equal(BoxType.wood, ConfigValue.LenientEnumName<BoxType>("Gold"));
        Assert.Equal(MatchThreeElementType.M3_Chip_White, ConfigValue.EnumNumber<MatchThreeElementType>("101", "taskOneType"));
        // EnumNumber checks only that the text is a number, so 9999 passes through as a value
        // without a named member.
        Assert.Equal((MatchThreeElementType)9999, ConfigValue.EnumNumber<MatchThreeElementType>("9999", "taskOneType"));
        Assert.Throws<ConfigFormatException>(() => ConfigValue.EnumNumber<MatchThreeElementType>("chip", "taskOneType"));
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Lists_keep_empty_pieces_and_digit_strings_take_one_entry_per_character(string culture)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(new[] { "1", "", "2" }, ConfigValue.CommaList("1,,2"));
        // An empty piece becomes 0 instead of being dropped, so the later entries keep their
        // index.
        Assert.Equal(new[] { 1, 0, 2 }, ConfigValue.IntegerList("1,,2"));
        Assert.Equal(new[] { 0.5f, 0.25f }, ConfigValue.InvariantDecimalList("0.5,0.25"));
        Assert.Equal(new[] { 3, 4, 2 }, ConfigValue.DigitString("342"));
        // There is no separator in a digit string: the comma is a character like the others and
        // takes an entry of 0, giving three entries for "3,4".
        Assert.Equal(new[] { 3, 0, 4 }, ConfigValue.DigitString("3,4"));
        Assert.Equal(new[] { 1, 2, 0 }, ConfigValue.DigitString("12a"));
    }

    /// <summary>
    /// Puts the culture first in each row, matching the first parameter of the theories. A case
    /// added to a list is thereby run under all the cultures.
    /// </summary>
    private static TheoryData<string, string, T> Cross<T>((string Text, T Expected)[] cases)
    {
        var data = new TheoryData<string, string, T>();
        foreach (var culture in s_cultures)
        {
            foreach (var (text, expected) in cases)
            {
                data.Add(culture, text, expected);
            }
        }

        return data;
    }
}
