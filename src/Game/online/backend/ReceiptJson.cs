using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>How the receipt records read their JSON: an object or nothing, never an exception.</summary>
internal static class ReceiptJson
{
    /// <summary>What <paramref name="read"/> makes of the object in <paramref name="json"/>; none for empty text, text that is no JSON, or JSON that is no object.</summary>
    public static T? ReadObject<T>(string? json, Func<JsonElement, T?> read)
        where T : class
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object ? read(root) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The string property <paramref name="name"/>; none when it is missing or not a string.</summary>
    public static string? Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
