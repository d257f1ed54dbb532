using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>
/// One typed property of a data state: its key, the value held, whether a value is stored, and the action that
/// saves a new value (given by the state; the accessor knows nothing of storage). Used for integers, floats,
/// dates and texts.
/// <para>
/// <see cref="Set"/> saves only a value that differs from the one held, so writing the same count again costs
/// no storage write and no cloud mark. Loading from JSON and <see cref="Clear"/> always save.
/// </para>
/// </summary>
public sealed class DataAccessor<T> : IDataAccessor
{
    private static readonly Action<T> s_noSave = static _ => { };

    private readonly Action<T> save;
    private readonly Func<T, bool>? m_accepts;
    private T value;

    /// <param name="accepts">Which values a JSON load may bring in (a count that must not be negative); all when none.</param>
    public DataAccessor(string key, bool hasValue, T value, Action<T>? save = null, Func<T, bool>? accepts = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        Key = key;
        HasValue = hasValue;
        this.value = value;
        this.save = save ?? s_noSave;
        m_accepts = accepts;
    }

    public string Key { get; }

    public bool HasValue { get; set; }

    public static implicit operator T(DataAccessor<T> accessor) => accessor.value;

    public T Get() => value;

    /// <summary>The held value when one is stored, else <paramref name="defaultValue"/> (which is not stored).</summary>
    public T Get(T defaultValue) => HasValue ? value : defaultValue;

    public void Set(T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(value, newValue))
        {
            return;
        }

        value = newValue;
        HasValue = true;
        save(newValue);
    }

    public JsonNode? Serialize() => JsonStateValue.ToNode(value);

    public bool CanDeserialize(JsonElement jsonValue) => JsonStateValue.TryRead<T>(jsonValue, out var read) && (m_accepts is null || m_accepts(read));

    public void Deserialize(JsonElement jsonValue)
    {
        if (!JsonStateValue.TryRead<T>(jsonValue, out var read))
        {
            throw new FormatException($"'{Key}': a JSON {jsonValue.ValueKind} is no {JsonStateValue.TypeName<T>()}");
        }

        if (m_accepts is not null && !m_accepts(read))
        {
            throw new FormatException($"'{Key}': the value {jsonValue.GetRawText()} is out of range");
        }

        value = read;
        HasValue = true;
        save(read);
    }

    public void Clear()
    {
        value = default!;
        HasValue = false;
        save(value);
    }

    public override string ToString() => $"{Key} = {value}{(HasValue ? string.Empty : " (not stored)")}";
}
