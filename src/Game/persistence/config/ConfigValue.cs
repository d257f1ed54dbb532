namespace Lanternmoor.Game;

/// <summary>
/// The ways every configuration reader turns attribute text into values. All numbers are read with the
/// invariant culture: the files are written with "." as decimal point, and a German or French desktop must
/// read "1.5" as 1.5, not as 15 or 0. The lenient readings answer 0 or false for text they cannot read; the
/// strict ones, and the ranged ones, throw <see cref="ConfigFormatException"/>, which ends the read of the whole
/// file: a downloaded copy is then deleted and the shipped one read.
/// </summary>
public static class ConfigValue
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
    private const NumberStyles DecimalStyle = NumberStyles.Float;

    /// <summary>An optionally signed whole number, white space around it allowed; anything else gives 0.</summary>
    public static int Integer(string? text) => TryInteger(text, out var value) ? value : 0;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; anything else does not follow the format.</summary>
    public static int Integer(string? text, string attribute, int min, int max)
    {
        var value = StrictInteger(text, attribute);
        return value >= min && value <= max ? value : throw OutOfRange(attribute, text, min, max);
    }

    /// <summary>A decimal from <paramref name="min"/> to <paramref name="max"/>; anything else does not follow the format.</summary>
    public static float Decimal(string? text, string attribute, float min, float max)
    {
        var value = StrictDecimal(text, attribute);
        return value >= min && value <= max ? value : throw OutOfRange(attribute, text, min, max);
    }

    /// <summary>"." as decimal point, optional sign and exponent, no group separators; anything else (also NaN and infinities) does not follow the format.</summary>
    public static float StrictDecimal(string? text, string attribute)
    {
        if (text is null || !float.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw Refused(attribute, text, "a number with \".\" as decimal point");
        }

        return value;
    }

    public static int StrictInteger(string? text, string attribute) =>
        TryInteger(text, out var value) ? value : throw Refused(attribute, text, "a whole number");

    /// <summary>"." as decimal point, optional sign and exponent, no group separators; anything else (also NaN and infinities) gives 0.</summary>
    public static float InvariantDecimal(string? text) =>
        text is not null && float.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0f;

    /// <summary>
    /// The decimals the files call culture-dependent. They are read exactly like <see cref="InvariantDecimal"/>:
    /// the shipped and downloaded files are the same on every device, so the device's separator must not matter.
    /// </summary>
    public static float CultureDecimal(string? text) => InvariantDecimal(text);

    /// <summary>"true" or "false" in any letter case, white space around allowed; anything else is false.</summary>
    public static bool Flag(string? text) => bool.TryParse(text, out var value) && value;

    public static bool StrictFlag(string? text, string attribute) =>
        bool.TryParse(text, out var value) ? value : throw Refused(attribute, text, "true or false");

    /// <summary>A member's name, case-sensitive, or the number of a defined member.</summary>
    public static T EnumName<T>(string? text, string attribute)
        where T : struct, Enum =>
        TryEnumName<T>(text, out var value) ? value : throw Refused(attribute, text, "a name of " + typeof(T).Name);

    /// <summary>As <see cref="EnumName{T}"/>, but text that names no member gives the member of value 0.</summary>
    public static T LenientEnumName<T>(string? text)
        where T : struct, Enum =>
        TryEnumName<T>(text, out var value) ? value : default;

    /// <summary>A strict whole number taken as the member's value, whether or not a member has it.</summary>
    public static T EnumNumber<T>(string? text, string attribute)
        where T : struct, Enum
    {
        var number = StrictInteger(text, attribute);
        return (T)Enum.ToObject(typeof(T), number);
    }

    /// <summary>The text split at every ","; empty pieces stay.</summary>
    public static string[] CommaList(string text) => text.Split(',');

    public static List<int> IntegerList(string text) => CommaList(text, Integer);

    public static List<float> InvariantDecimalList(string text) => CommaList(text, InvariantDecimal);

    /// <summary>One entry per character, its digit; a character that is not an ASCII digit gives 0 ("3,4" is 3, 0, 4).</summary>
    public static List<int> DigitString(string text)
    {
        var list = new List<int>(text.Length);
        foreach (var c in text)
        {
            list.Add(c is >= '0' and <= '9' ? c - '0' : 0);
        }

        return list;
    }

    private static bool TryInteger(string? text, out int value) =>
        int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>Whether the text is a member's name (case-sensitive) or a defined member's number.</summary>
    public static bool TryEnumName<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        if (text is null)
        {
            return false;
        }

        var trimmed = text.Trim();
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, trimmed, StringComparison.Ordinal))
            {
                value = Enum.Parse<T>(name);
                return true;
            }
        }

        // Enum.TryParse would also take undefined numbers and comma-joined names; only a member's own number counts.
        if (TryInteger(trimmed, out var number))
        {
            var candidate = (T)Enum.ToObject(typeof(T), number);
            if (Enum.IsDefined(candidate))
            {
                value = candidate;
                return true;
            }
        }

        return false;
    }

    private static List<T> CommaList<T>(string text, Func<string, T> read)
    {
        var pieces = CommaList(text);
        var list = new List<T>(pieces.Length);
        foreach (var piece in pieces)
        {
            list.Add(read(piece));
        }

        return list;
    }

    private static ConfigFormatException OutOfRange<T>(string attribute, string? text, T min, T max) =>
        new($"the attribute \"{attribute}\" holds '{text}', which is outside {min}..{max}");

    private static ConfigFormatException Refused(string attribute, string? text, string expected) =>
        new($"the attribute \"{attribute}\" holds '{text}', which is not {expected}");
}
