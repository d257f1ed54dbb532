using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>The JSON form of the four property types of data states: integers, floats, dates and texts.</summary>
internal static class JsonStateValue
{
    public static bool IsSupported<T>() => typeof(T) == typeof(int) || typeof(T) == typeof(float) || typeof(T) == typeof(DateTime) || typeof(T) == typeof(string);

    public static string TypeName<T>() => typeof(T) == typeof(int) ? "integer"
        : typeof(T) == typeof(float) ? "number"
        : typeof(T) == typeof(DateTime) ? "date"
        : typeof(T) == typeof(string) ? "text"
        : typeof(T).Name;

    public static JsonNode? ToNode<T>(T value) => value switch
    {
        int i => JsonValue.Create(i),
        float f => float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(0f),
        DateTime d => JsonValue.Create(d),
        string s => JsonValue.Create(s),
        _ => null,
    };

    /// <summary>
    /// Reads a JSON value as <typeparamref name="T"/>. Integers must be whole numbers in range ("5.0" is not an
    /// integer), floats finite numbers, dates ISO 8601 strings, texts strings or null (an absent text).
    /// </summary>
    public static bool TryRead<T>(JsonElement element, out T value)
    {
        value = default!;
        if (typeof(T) == typeof(int))
        {
            return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i) && Give(i, out value);
        }

        if (typeof(T) == typeof(float))
        {
            return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f) && Give(f, out value);
        }

        if (typeof(T) == typeof(DateTime))
        {
            return element.ValueKind == JsonValueKind.String && element.TryGetDateTime(out var d) && Give(d, out value);
        }

        if (typeof(T) == typeof(string))
        {
            return element.ValueKind switch
            {
                JsonValueKind.String => Give(element.GetString()!, out value),
                JsonValueKind.Null => true,
                _ => false,
            };
        }

        return false;

        // T is the type just tested, so the read value is one.
        static bool Give<TRead>(TRead read, out T given)
        {
            given = (T)(object)read!;
            return true;
        }
    }
}
