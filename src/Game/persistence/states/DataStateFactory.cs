using System.Reflection;

namespace Lanternmoor.Game;

/// <summary>
/// Turns an <see cref="InstanceKey"/> into a ready data state. Every concrete class derived from
/// <see cref="AbstractDataState"/> in the game's assembly is registered under its simple class name, found by
/// reflection once per process; those names are the keys' class names and so the names of the cloud entries.
/// Each request makes a fresh, initialised instance that reads its properties from storage at that moment,
/// except for states of the cached kinds, which are made once per key (no state of the catalogue is cached).
/// <para>
/// A factory serves one <see cref="ProfileStorage"/> only; the storage's own (<see cref="ProfileStorage.DataStates"/>)
/// is the one its game states share.
/// </para>
/// Main thread only.
/// </summary>
public class DataStateFactory
{
    /// <summary>The longest cloud entry taken; a cloud state's JSON is a few integers, so anything longer is not one.</summary>
    public const int MAX_CLOUD_JSON_LENGTH = 16 * 1024;

    private static readonly Lazy<Registry> s_registry = new(Registry.Build);
    private readonly ProfileStorage m_storage;
    private readonly Dictionary<InstanceKey, AbstractDataState> cache = new();

    /// <param name="storage">The storage the states use.</param>
    public DataStateFactory(ProfileStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        m_storage = storage;
    }

    /// <summary>
    /// Finds the state classes now, on the calling thread, when nothing did before: the search loads every type of the
    /// game's assembly (40-50 ms), which otherwise falls in the frame that first asks for a state by name (a new
    /// player's first cloud upload). Safe on any thread.
    /// </summary>
    public static void FindClassesAhead() => _ = s_registry.Value;

    /// <summary>Every registered state class by its simple name.</summary>
    public static IReadOnlyDictionary<string, Type> dataStateType => s_registry.Value.Types;

    public ProfileStorage Storage => m_storage;

    /// <summary>
    /// The state a key names, or none when the key has no name, the name is not a registered class, or the
    /// arguments do not fit the class's key templates (an entry name from outside is not to be trusted).
    /// </summary>
    public AbstractDataState? GetInstance(InstanceKey? key)
    {
        if (key?.Key is null)
        {
            return null;
        }

        if (cache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        if (!s_registry.Value.Constructors.TryGetValue(key.Key, out var create))
        {
            return null;
        }

        var state = create();
        try
        {
            Initialise(state, key);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"[DataStateFactory] No state for the key '{key}': {e.Message}");
            return null;
        }

        return state;
    }

    public T GetInstance<T>()
        where T : AbstractDataState, new() => GetTyped<T>(new InstanceKey(typeof(T).Name, null));

    /// <summary>A state with integer arguments, written in decimal.</summary>
    public T GetInstance<T>(params int[] args)
        where T : AbstractDataState, new() => GetTyped<T>(new InstanceKey(typeof(T).Name, Array.ConvertAll(args, a => a.ToString(CultureInfo.InvariantCulture))));

    public T GetInstance<T>(params string[] args)
        where T : AbstractDataState, new() => GetTyped<T>(new InstanceKey(typeof(T).Name, (string[])args.Clone()));

    /// <summary>The JSON text of the state a key names, or none when no state can be made for it.</summary>
    public virtual string? Serialize(InstanceKey key) => GetInstance(key)?.Serialize();

    /// <summary>
    /// Loads JSON text into the state a key names, as the cloud save does with each of its entries. Only cloud
    /// states are loaded this way: the cloud never holds a device-only state, so an entry naming one is refused
    /// rather than allowed to overwrite local progress. False when nothing was loaded.
    /// </summary>
    public virtual bool Deserialize(InstanceKey key, string? text)
    {
        var state = GetInstance(key);
        if (state is null)
        {
            return false;
        }

        if (!state.UseCloud)
        {
            Log.Warning($"[DataStateFactory] '{key}' stays on the device; its JSON was not loaded");
            return false;
        }

        if (text is null || text.Length > MAX_CLOUD_JSON_LENGTH)
        {
            Log.Error($"[DataStateFactory] '{key}': {(text is null ? "no JSON" : $"{text.Length} characters of JSON, more than a state can hold")}; nothing was loaded");
            return false;
        }

        return state.TryDeserialize(text);
    }

    private T GetTyped<T>(InstanceKey key)
        where T : AbstractDataState, new()
    {
        if (cache.TryGetValue(key, out var cached))
        {
            return cached as T ?? throw new InvalidOperationException($"The cached state of '{key}' is a {cached.GetType().Name}, not a {typeof(T).Name}.");
        }

        var state = new T();
        Initialise(state, key);
        return state;
    }

    private void Initialise(AbstractDataState state, InstanceKey key)
    {
        state.Storage = Storage;
        state.InitInstance(key);
        if (state.UseCache)
        {
            cache[key] = state;
        }
    }

    private sealed class Registry
    {
        private Registry(Dictionary<string, Type> types, Dictionary<string, Func<AbstractDataState>> constructors)
        {
            Types = types;
            Constructors = constructors;
        }

        public Dictionary<string, Type> Types { get; }

        public Dictionary<string, Func<AbstractDataState>> Constructors { get; }

        public static Registry Build()
        {
            var types = new Dictionary<string, Type>(StringComparer.Ordinal);
            var constructors = new Dictionary<string, Func<AbstractDataState>>(StringComparer.Ordinal);
            foreach (var type in typeof(AbstractDataState).Assembly.GetTypes())
            {
                if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters || !typeof(AbstractDataState).IsAssignableFrom(type))
                {
                    continue;
                }

                var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
                if (constructor is null)
                {
                    Log.Error($"[DataStateFactory] {type.FullName} has no public parameterless constructor and is not registered");
                    continue;
                }

                // The class name is the stored name: two classes of one name would share each other's saves.
                if (types.TryGetValue(type.Name, out var other))
                {
                    throw new InvalidOperationException($"Two data states are named '{type.Name}': {other.FullName} and {type.FullName}.");
                }

                types.Add(type.Name, type);
                constructors.Add(type.Name, () => (AbstractDataState)constructor.Invoke(null));
            }

            return new Registry(types, constructors);
        }
    }
}
