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
            if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i))
            {
                value = (T)(object)i;
                return true;
            }

            return false;
        }

        if (typeof(T) == typeof(float))
        {
            if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f))
            {
                value = (T)(object)f;
                return true;
            }

            return false;
        }

        if (typeof(T) == typeof(DateTime))
        {
            if (element.ValueKind == JsonValueKind.String && element.TryGetDateTime(out var d))
            {
                value = (T)(object)d;
                return true;
            }

            return false;
        }

        if (typeof(T) == typeof(string))
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.String:
                    value = (T)(object)element.GetString()!;
                    return true;
                case JsonValueKind.Null:
                    return true;
                default:
                    return false;
            }
        }

        return false;
    }
}
