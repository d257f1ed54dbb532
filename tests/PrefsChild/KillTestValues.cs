using Lanternmoor.Engine.Storage;

namespace Lanternmoor.PrefsChild;

/// <summary>
/// The values the child process writes before it is killed. The test project compiles this same
/// file, so the writer and the checker cannot drift apart.
/// </summary>
internal static class KillTestValues
{
    public const int Count = 100;

    public const string OverwrittenKey = "overwritten";

    public const int OverwrittenFinalValue = 49;

    public const string DeletedKey = "deleted after writing";

    public static string IntKey(int i) => $"int {i} ";

    public static int IntValue(int i) => (i * 7919) - 300_000;

    public static string FloatKey(int i) => $"Float \"{i}\"";

    public static float FloatValue(int i) => i / 7f;

    public static string StringKey(int i) => $"text 'é' {i}";

    public static string StringValue(int i) => $"value {i} ✓ ";

    /// <summary>Every key that must be present after the kill.</summary>
    public static IEnumerable<string> ExpectedKeys()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return IntKey(i);
            yield return FloatKey(i);
            yield return StringKey(i);
        }

        yield return OverwrittenKey;
    }

    public static void WriteAll(Preferences prefs)
    {
        for (var i = 0; i < Count; i++)
        {
            prefs.SetInt(IntKey(i), IntValue(i));
            prefs.SetFloat(FloatKey(i), FloatValue(i));
            prefs.SetString(StringKey(i), StringValue(i));
        }

        for (var n = 0; n <= OverwrittenFinalValue; n++)
        {
            prefs.SetInt(OverwrittenKey, n);
        }

        prefs.SetString(DeletedKey, "gone");
        prefs.DeleteKey(DeletedKey);
    }
}
