/*
 * Pairs a value with its type code through one factory per type, leaving the other fields zero or
 * null, so readers check the type first.
 */
namespace Lanternmoor.Engine.Storage;

/// <summary>One cached preference: its type and the one value field that type uses.</summary>
internal readonly struct PreferenceEntry
{
    private PreferenceEntry(PreferenceType type, int intValue, float floatValue, string? text)
    {
        Type = type;
        IntValue = intValue;
        FloatValue = floatValue;
        Text = text;
    }

    /// <summary>
    /// Is 0, outside the enum, in the default entry that delete and clear changes carry.
    /// </summary>
    public PreferenceType Type { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string? Text { get; }

    public static PreferenceEntry FromInt(int value) => new(PreferenceType.Int, value, 0f, null);

    public static PreferenceEntry FromFloat(float value) => new(PreferenceType.Float, 0, value, null);

    /// <summary>
    /// The text must not be null: the log encoder reads its length.
    /// </summary>
    public static PreferenceEntry FromString(string value) => new(PreferenceType.String, 0, 0f, value);
}
