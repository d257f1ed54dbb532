using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// Owns the item inventory for the run: loads it at start-up, takes over the counts the older save format kept
/// under per-profile keys (once per device), saves it when asked and at shutdown, and finds item definitions,
/// keeping those it was asked to cache.
/// <para>
/// Lifecycle: made by the dependency-injection container with the inventory; the container runs
/// <see cref="Initialize"/> once the application scene is awake; the persistence holder's disposal and the
/// container's own shutdown both run <see cref="Dispose"/>. Main thread only.
/// </para>
/// </summary>
public class InventoryStorage : IInitializable, IDisposable
{
    public const string ITEMS_DATA_PATH = "InventoryItems";

    /// <summary>Stored integer (for the device, not per profile) that marks the older keys as taken over.</summary>
    public const string SYNC_STATUS_KEY = "inventory_sync_status";

    private const string ITEM_PATH_FORMAT = "{0}/item_{1}";

    private readonly Inventory m_inventory;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly ProfileStorage m_storage;
    private readonly Dictionary<int, InventoryItem> m_itemsCache = new();

    /// <param name="profilesContainer">Gives the current profile at initialisation.</param>
    /// <param name="storage">The stored preferences of the older keys.</param>
    public InventoryStorage(Inventory inventory, ProfilesContainer profilesContainer, ProfileStorage storage)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(profilesContainer);
        ArgumentNullException.ThrowIfNull(storage);
        m_inventory = inventory;
        m_profilesContainer = profilesContainer;
        m_storage = storage;
    }

    public Inventory CommonInventory => m_inventory;

    public bool IsInitialized { get; private set; }

    public bool IsDisposed { get; private set; }

    private Preferences Store => m_storage.Store;

    /// <summary>Loads the inventory, then on the device's first run takes over the older per-profile counts.</summary>
    public void Initialize()
    {
        m_inventory.Load();
        SynchronizeWithOldKeys(m_profilesContainer.m_currentProfile);
        IsInitialized = true;
    }

    /// <summary>A definition from the cache (when <paramref name="useCache"/>) or freshly loaded; null when there is none.</summary>
    public InventoryItem? TryGetItem(int id, bool useCache)
    {
        if (useCache && m_itemsCache.TryGetValue(id, out var cached))
        {
            return cached;
        }

        var item = InventoryItemLibrary.Load(ItemPath(id));
        if (item is not null && useCache)
        {
            m_itemsCache[id] = item;
        }

        return item;
    }

    /// <summary>As <see cref="TryGetItem"/>, completing on the main loop; a failure of the load fails the task.</summary>
    public async Task<InventoryItem?> TryGetItemAsync(int id, bool useCache)
    {
        if (useCache && m_itemsCache.TryGetValue(id, out var cached))
        {
            return cached;
        }

        var path = ItemPath(id);
        var item = await Task.Run(() => InventoryItemLibrary.Load(path));
        if (item is not null && useCache)
        {
            m_itemsCache[id] = item;
        }

        return item;
    }

    public void SaveData() => m_inventory.Save();

    public void ClearCache() => m_itemsCache.Clear();

    /// <summary>Saves the inventory and empties the definition cache; safe to run more than once.</summary>
    public void Dispose()
    {
        m_inventory.Save();
        ClearCache();
        IsDisposed = true;
    }

    public static string ItemPath(int id) => string.Format(CultureInfo.InvariantCulture, ITEM_PATH_FORMAT, ITEMS_DATA_PATH, id);

    /// <summary>The inventory holds at least the old amount of every item; the old keys themselves stay.</summary>
    private void SynchronizeWithOldKeys(IProfile profile)
    {
        var store = Store;
        if (store.GetInt(SYNC_STATUS_KEY, 0) >= 1)
        {
            return;
        }

        foreach (var item in InventoryItemLibrary.LoadAll(ITEMS_DATA_PATH))
        {
            if (string.IsNullOrEmpty(item.StorageKey))
            {
                continue;
            }

            var old = store.GetInt(ProfileStorage.ProfileKey(profile.ProfileID, item.StorageKey), 0);
            var held = m_inventory.GetItemsCount(item.ID);
            if (old > 0 && held < old)
            {
                m_inventory.AddItem(item.ID, old - held);
            }
        }

        store.SetInt(SYNC_STATUS_KEY, 1);
        store.Save();
        Log.Info("[InventoryStorage] The older item counts have been taken over");
    }
}
