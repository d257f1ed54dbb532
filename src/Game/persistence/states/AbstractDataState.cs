using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>
/// A named group of typed persistent properties (an energy record, the counts of one booster family, the
/// results of one level). Each property is a <see cref="DataAccessor{T}"/> stored in the preferences under the
/// current profile's identifier, "_" and the property key; the whole state also has one compact JSON form,
/// which is what the cloud save keeps of a cloud state.
/// <para>
/// Lifecycle: made by <see cref="DataStateFactory"/> (or by hand), then <see cref="InitInstance"/> once, which
/// runs <see cref="InitProperties"/>: there each concrete state registers its properties with
/// <see cref="InitSimple{T}"/>, reading their stored values at that moment. An instance is a short-lived view:
/// it reads under the profile current when it is made, writes under the profile current at each write, and does
/// not see writes made through another instance of the same key.
/// </para>
/// Main thread only.
/// </summary>
public abstract class AbstractDataState
{
    protected static readonly char m_separator = ProfileStorage.SEPARATOR;

    private static readonly JsonDocumentOptions s_jsonOptions = new()
    {
        // A state is one flat object; anything deeper or with a member twice is not ours.
        MaxDepth = 4,
        AllowDuplicateProperties = false,
    };

    protected readonly List<IDataAccessor> propsDictionary = new();

    protected bool isInstanceInitialized;

    private ProfileStorage? m_storage;
    private int m_argumentsUsed;

    /// <summary>The key this instance was initialised with; a key without name before <see cref="InitInstance"/>.</summary>
    public InstanceKey InstanceKey { get; private set; } = new(null, null);

    public bool IsInstanceInitialized => isInstanceInitialized;

    /// <summary>The properties in the order they were registered, which is also their order in the JSON form.</summary>
    public IReadOnlyList<IDataAccessor> Properties => propsDictionary;

    /// <summary>Cloud states report every property write to the cloud save.</summary>
    public abstract bool UseCloud { get; }

    /// <summary>Cached states are made once per key by the factory and then shared.</summary>
    public virtual bool UseCache => false;

    /// <summary>A cloud state that is sent at once on every write instead of with the next cloud save.</summary>
    public virtual bool SaveToCloudImmediate => false;

    /// <summary>The storage this state reads and writes, which the factory that made it gives.</summary>
    public ProfileStorage Storage
    {
        get => m_storage ?? throw new InvalidOperationException($"[{GetType().Name}] This state has no storage: states are made by a {nameof(DataStateFactory)}.");
        internal set => m_storage = value;
    }

    /// <summary>Binds the key and registers the properties; an instance is initialised once.</summary>
    /// <exception cref="InvalidOperationException">The instance was initialised before.</exception>
    /// <exception cref="ArgumentException">The key's arguments do not fit the state's key templates.</exception>
    public void InitInstance(InstanceKey instanceKey)
    {
        ArgumentNullException.ThrowIfNull(instanceKey);
        if (isInstanceInitialized)
        {
            throw new InvalidOperationException("DataState reinitialization not allowed");
        }

        // Marked first, so that an instance whose key did not fit cannot be initialised a second time either.
        isInstanceInitialized = true;
        InstanceKey = instanceKey;
        InitProperties();
        if (m_argumentsUsed != instanceKey.Args.Length)
        {
            throw new ArgumentException($"{GetType().Name} takes {m_argumentsUsed} instance argument(s); the key '{instanceKey}' has {instanceKey.Args.Length}.", nameof(instanceKey));
        }
    }

    /// <summary>The JSON object of the state: one member per property, in registration order, without whitespace.</summary>
    public virtual string Serialize()
    {
        var json = new JsonObject();
        foreach (var property in propsDictionary)
        {
            json[property.Key] = property.Serialize();
        }

        return json.ToJsonString();
    }

    /// <summary>
    /// Loads the state from its JSON object: a property with a member takes its value, a property without one is
    /// cleared, and every property is saved. The text is checked as a whole first: when it is no JSON object, or a
    /// member does not convert to its property's type or is out of its range, the failure is logged and the state
    /// stays as it was. Members that are not properties of this state are ignored.
    /// </summary>
    public virtual void Deserialize(string text) => TryDeserialize(text);

    /// <summary><see cref="Deserialize"/>, telling whether the text was taken.</summary>
    public bool TryDeserialize(string? text)
    {
        if (text is null)
        {
            Log.Error($"[DataState] {InstanceKey}: no JSON to load");
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, s_jsonOptions);
        }
        catch (JsonException e)
        {
            Log.Error($"[DataState] {InstanceKey}: the JSON could not be read: {e.Message}");
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"[DataState] {InstanceKey}: expected a JSON object, got a {root.ValueKind}");
                return false;
            }

            foreach (var property in propsDictionary)
            {
                if (root.TryGetProperty(property.Key, out var member) && !property.CanDeserialize(member))
                {
                    Log.Error($"[DataState] {InstanceKey}: the member '{property.Key}' ({member.ValueKind}) is not an accepted value; nothing was loaded");
                    return false;
                }
            }

            foreach (var property in propsDictionary)
            {
                if (root.TryGetProperty(property.Key, out var member))
                {
                    property.Deserialize(member);
                }
                else
                {
                    property.Clear();
                }
            }
        }

        return true;
    }

    public override string ToString() => InstanceKey.ToString();

    /// <summary>Each concrete state registers its properties here, in their stored order.</summary>
    protected abstract void InitProperties();

    /// <summary>
    /// Registers one property. The key is the template with {0}, {1}, ... filled from the instance key's arguments;
    /// the value is read from storage now; a new value is written and flushed, and for a cloud state reported to
    /// the cloud save. Supported types: integer, float, date and text.
    /// </summary>
    /// <param name="accepts">Which values a JSON load may bring in; every value when none.</param>
    protected DataAccessor<T> InitSimple<T>(string template, T defaultValue, Func<T, bool>? accepts = null)
    {
        var key = FillTemplate(template);
        var present = HasKey(key);
        var cloudHook = ChooseCloudHook();
        T value;
        Action<T>? writer;
        switch (defaultValue)
        {
            case int defaultInt:
                value = (T)(object)GetInt(key, defaultInt);
                writer = v => Set(key, (int)(object)v!);
                break;
            case float defaultFloat:
                value = (T)(object)GetFloat(key, defaultFloat);
                writer = v => Set(key, (float)(object)v!);
                break;
            case DateTime defaultDate:
                value = (T)(object)GetDateTime(key, defaultDate);
                writer = v => Set(key, (DateTime)(object)v!);
                break;
            case string or null when typeof(T) == typeof(string):
                value = (T)(object)GetString(key, (string?)(object?)defaultValue ?? string.Empty);
                writer = v => Set(key, (string?)(object?)v);
                break;
            default:
                Log.Error($"Not supported type in data init: '{typeof(T).Name}' for key '{key}'");
                value = default!;
                writer = null;
                break;
        }

        Action<T>? save = writer is null ? null : cloudHook is null ? writer : v =>
        {
            writer(v);
            cloudHook(InstanceKey);
        };
        var accessor = new DataAccessor<T>(key, present, value, save, accepts);
        propsDictionary.Add(accessor);
        return accessor;
    }

    protected bool HasKey(string key) => Storage.Store.HasKey(Storage.ProfileKey(key));

    protected int GetInt(string key, int defaultValue) => Storage.Store.GetInt(Storage.ProfileKey(key), defaultValue);

    protected float GetFloat(string key, float defaultValue) => Storage.Store.GetFloat(Storage.ProfileKey(key), defaultValue);

    protected string GetString(string key, string defaultValue) => Storage.Store.GetString(Storage.ProfileKey(key), defaultValue);

    /// <summary>A stored date, or <paramref name="defaultValue"/> when absent or unreadable (<see cref="StoredDate"/>).</summary>
    protected DateTime GetDateTime(string key, DateTime defaultValue)
    {
        var text = GetString(key, string.Empty);
        return text.Length > 0 && StoredDate.TryParse(text, out var date) ? date : defaultValue;
    }

    protected void Set(string key, int value)
    {
        Storage.Store.SetInt(Storage.ProfileKey(key), value);
        Storage.Store.Save();
    }

    protected void Set(string key, float value)
    {
        Storage.Store.SetFloat(Storage.ProfileKey(key), value);
        Storage.Store.Save();
    }

    protected void Set(string key, DateTime value) => Set(key, StoredDate.Format(value));

    protected void Set(string key, string? value)
    {
        Storage.Store.SetString(Storage.ProfileKey(key), value ?? string.Empty);
        Storage.Store.Save();
    }

    /// <summary>A property's value must not be negative (counts of goods).</summary>
    protected static bool NotNegative(int value) => value >= 0;

    private Action<InstanceKey>? ChooseCloudHook()
    {
        if (!UseCloud)
        {
            return null;
        }

        return SaveToCloudImmediate ? key => Storage.CloudSave.SaveImmediate(key) : key => Storage.CloudSave.MarkToSave(key);
    }

    private string FillTemplate(string template)
    {
        var needed = CountArguments(template);
        m_argumentsUsed = Math.Max(m_argumentsUsed, needed);
        if (needed == 0)
        {
            return template;
        }

        var args = InstanceKey.Args;
        if (args.Length < needed)
        {
            throw new ArgumentException($"{GetType().Name}: the key template '{template}' needs {needed} instance argument(s); the key '{InstanceKey}' has {args.Length}.");
        }

        return string.Format(CultureInfo.InvariantCulture, template, args);
    }

    /// <summary>One more than the highest placeholder number of a template; 0 for a template without placeholders.</summary>
    private static int CountArguments(string template)
    {
        var count = 0;
        for (var i = 0; i < template.Length; i++)
        {
            if (template[i] != '{')
            {
                continue;
            }

            var number = 0;
            var j = i + 1;
            while (j < template.Length && char.IsAsciiDigit(template[j]))
            {
                number = (number * 10) + (template[j] - '0');
                j++;
            }

            if (j > i + 1)
            {
                count = Math.Max(count, number + 1);
            }

            i = j - 1;
        }

        return count;
    }
}
