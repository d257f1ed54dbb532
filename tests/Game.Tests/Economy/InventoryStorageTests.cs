/*
 * Covers the storage that wraps the common inventory: the one-time takeover of old item counts,
 * the cache of item definitions and the save on disposal. The constructor registers two test
 * definitions in a process-wide library and Dispose takes them out again. Every storage built by
 * Start works on the same temporary state, so a second Start within a test acts as the next run of
 * the game.
 */
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Economy;

/// <summary>Item definitions are registered process-wide, so these tests do not run beside others that register them.</summary>
public sealed class InventoryStorageTests : IDisposable
{
    private const int Potion = 9001;
    private const int Key = 9002;

    private readonly TempStorage m_temp = new("P");
    private readonly EventHolder m_bus = new();
    private readonly ProfilesContainer m_profiles;
    /// <summary>
    /// Counts runs of the potion's factory, which shows whether a lookup was answered from the
    /// cache.
    /// </summary>
    private int m_potionLoads;

    public InventoryStorageTests()
    {
        m_profiles = m_temp.NewProfiles(m_bus);
        InventoryItemLibrary.Register(InventoryStorage.ItemPath(Potion), () =>
        {
            m_potionLoads++;
            return new InventoryItem { m_id = Potion, m_type = InventoryItemType.Stock, m_storageKey = "old_potions" };
        });
        InventoryItemLibrary.Register(InventoryStorage.ItemPath(Key), () => new InventoryItem { m_id = Key, m_type = InventoryItemType.Currency, m_storageKey = "old_keys" });
    }

    private string Profile => m_profiles.m_curentProfileID;

    public void Dispose()
    {
        InventoryItemLibrary.Unregister(InventoryStorage.ItemPath(Potion));
        InventoryItemLibrary.Unregister(InventoryStorage.ItemPath(Key));
        m_temp.Dispose();
    }

    [Fact]
    public void The_first_start_raises_items_to_their_old_counts_once()
    {
        // The larger count wins for each item: the potion has 1 here and 4 under its old key,
        // giving 4; the key has 6 against 3 and stays at 6.
        m_temp.GameState.Inventory().InventoryData.Set("{\"9001\":1,\"9002\":6}");
        m_temp.Store.SetInt(Profile + "_old_potions", 4);
        m_temp.Store.SetInt(Profile + "_old_keys", 3);

        var first = Start();
        Assert.Equal(4, first.CommonInventory.GetItemsCount(Potion));
        Assert.Equal(6, first.CommonInventory.GetItemsCount(Key));
        Assert.Equal(1, m_temp.Store.GetInt(InventoryStorage.SYNC_STATUS_KEY));
        Assert.True(m_temp.Store.HasKey(Profile + "_old_potions"));

        // Raising the old count to 10 would show if the takeover ran again; the sync status saved
        // by the first start keeps the potion at 4.
        m_temp.Store.SetInt(Profile + "_old_potions", 10);
        var second = Start();
        Assert.Equal(4, second.CommonInventory.GetItemsCount(Potion));
    }

    [Fact]
    public void Definitions_are_cached_only_when_asked()
    {
        var storage = Start();
        // Reset after Start, so that loads made during start-up are not counted.
        m_potionLoads = 0;

        Assert.NotNull(storage.TryGetItem(Potion, useCache: false));
        Assert.NotNull(storage.TryGetItem(Potion, useCache: false));
        Assert.Equal(2, m_potionLoads);

        var cached = storage.TryGetItem(Potion, useCache: true);
        Assert.Same(cached, storage.TryGetItem(Potion, useCache: true));
        // Two uncached loads plus one that fills the cache make three. The uncached ones left
        // nothing behind, and the last lookup ran no factory.
        Assert.Equal(3, m_potionLoads);

        Assert.Null(storage.TryGetItem(12345, useCache: true));
        storage.ClearCache();
        Assert.NotSame(cached, storage.TryGetItem(Potion, useCache: true));
    }

    [Fact]
    public void The_asynchronous_load_fills_the_same_cache()
    {
        // The load comes back on the main loop, as in the game: a host of its own runs it (an await here would
        // resume on whatever main loop an earlier test left on this thread, which nobody steps any more).
        using var host = new Lanternmoor.Engine.HeadlessHost();
        var storage = Start();
        var loaded = host.StepUntilDone(storage.TryGetItemAsync(Key, useCache: true));

        Assert.Equal(InventoryItemType.Currency, loaded!.Type);
        Assert.Same(loaded, storage.TryGetItem(Key, useCache: true));
        Assert.Null(host.StepUntilDone(storage.TryGetItemAsync(12345, useCache: true)));
    }

    [Fact]
    public void Disposal_saves_the_inventory_whatever_the_state_holds()
    {
        var storage = Start();
        storage.CommonInventory.AddItem(Potion, 2);
        // Wipes the text already saved by AddItem, so the final value can only come from the save
        // in Dispose.
        m_temp.GameState.Inventory().InventoryData.Set(string.Empty);

        storage.Dispose();

        Assert.True(storage.IsDisposed);
        Assert.Equal("{\"9001\":2}", m_temp.GameState.Inventory().InventoryData.Get());
    }

    private InventoryStorage Start()
    {
        var storage = new InventoryStorage(new Inventory(m_temp.GameState, () => true), m_profiles, m_temp.Storage);
        storage.Initialize();
        return storage;
    }
}
