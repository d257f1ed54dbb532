using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>One property of a data state, seen without its type: what the state needs to save and load it as JSON.</summary>
public interface IDataAccessor
{
    /// <summary>The property key without the profile prefix; also its member name in the state's JSON.</summary>
    string Key { get; }

    bool HasValue { get; set; }

    /// <summary>The held value as a JSON value, whether or not it is stored.</summary>
    JsonNode? Serialize();

    /// <summary>Whether <paramref name="jsonValue"/> converts to this property's type and is a value it accepts.</summary>
    bool CanDeserialize(JsonElement jsonValue);

    /// <summary>Takes the value from JSON and saves it; fails with <see cref="FormatException"/> on a value it does not accept.</summary>
    void Deserialize(JsonElement jsonValue);

    /// <summary>Forgets the value: holds the type's zero value, not stored, and saves that zero value.</summary>
    void Clear();
}
