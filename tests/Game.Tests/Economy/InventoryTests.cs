/*
 * Tests the inventory that keeps item counts by id and stores them as a JSON object of id to
 * count. Each change writes the whole text into the game state, and Load reads it back, so a fresh
 * Inventory over the same state stands for the next run. Text that cannot be read gives an empty
 * inventory and a logged error.
 */
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Economy;

public sealed class InventoryTests : IDisposable
{
    private readonly TempStorage m_temp = new("P");
    private readonly LogCapture m_errorLog = new(LogType.Error);

    private List<string> Errors => m_errorLog.Lines;

    public void Dispose()
    {
        m_errorLog.Dispose();
        m_temp.Dispose();
    }

    [Fact]
    public void A_stored_inventory_is_read_by_id()
    {
        var inventory = Stored("{\"3\":2}");

        Assert.Equal(2, inventory.GetItemsCount(3));
        Assert.Equal(0, inventory.GetItemsCount(4));
        Assert.True(inventory.HasItem(3));
        Assert.False(inventory.HasItem(4));
    }

    /// <summary>
    /// Rows read removed, then held. Taking 5 from 2 drops the entry and reads as 0, not -3; taking
    /// 1 from 2 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false, 0)]
    [InlineData(5, 2, false, 0)]
    [InlineData(1, 2, true, 1)]
    public void Removing_never_leaves_a_count_below_one(int removed, int held, bool kept, int left)
    {
        var inventory = NewInventory();
        inventory.AddItem(3, held);

        inventory.RemoveItem(3, removed);

        Assert.Equal(kept, inventory.HasItem(3));
        Assert.Equal(left, inventory.GetItemsCount(3));
    }

    [Fact]
    public void Removing_an_absent_item_changes_nothing_and_adding_a_negative_count_creates_it()
    {
        var inventory = NewInventory();
        inventory.RemoveItem(9, 1);
        Assert.False(inventory.HasItem(9));

        // Adding does not check the sign as removal does: an absent item simply starts at -2.
        inventory.AddItem(5, -2);
        Assert.Equal(-2, inventory.GetItemsCount(5));
    }

    [Fact]
    public void Every_change_is_stored_at_once_in_the_compact_form()
    {
        var inventory = NewInventory();
        inventory.AddItem(3, 2);
        inventory.AddItem(7, 15);
        Assert.Equal("{\"3\":2,\"7\":15}", m_temp.GameState.Inventory().InventoryData.Get());

        inventory.RemoveItem(3, 2);

        // What the next run reads, without any save at quit.
        var next = NewInventory();
        // A new inventory reads the stored text only when Load is called.
        next.Load();
        Assert.False(next.HasItem(3));
        Assert.Equal(15, next.GetItemsCount(7));
    }

    /// <summary>
    /// One bad entry costs the whole inventory: in the last row the valid 4 of item 3 is dropped
    /// along with the -2. The row with 3 and 03 fails because both keys mean the same id.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"3\":2")]
    [InlineData("[1,2]")]
    [InlineData("{\"three\":2}")]
    [InlineData("{\"3\":2.5}")]
    [InlineData("{\"3\":\"2\"}")]
    [InlineData("{\"3\":1,\"03\":2}")]
    [InlineData("{\"3\":{\"count\":2}}")]
    [InlineData("{\"3\":4,\"5\":-2}")]
    public void An_unreadable_inventory_is_logged_and_the_game_starts_with_an_empty_one(string text)
    {
        var inventory = Stored(text);

        Assert.Empty(inventory.Items);
        Assert.Contains(Errors, e => e.StartsWith("[Inventory] The stored inventory cannot be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void An_empty_or_null_inventory_is_an_empty_inventory_without_complaint(string text)
    {
        var inventory = Stored(text);

        Assert.Empty(inventory.Items);
        // Looks only for the inventory's own lines, so an error logged by something else does not
        // fail the test.
        Assert.DoesNotContain(Errors, e => e.StartsWith("[Inventory]", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_written_once_the_application_is_quitting()
    {
        var quitting = false;
        // The delegate captures the variable, so flipping quitting later changes the answer for an
        // inventory that already exists.
        var inventory = new Inventory(m_temp.GameState, () => !quitting);
        inventory.AddItem(3, 1);

        quitting = true;
        inventory.AddItem(3, 1);

        // A write after the flag was set would have stored 2.
        Assert.Equal("{\"3\":1}", m_temp.GameState.Inventory().InventoryData.Get());
    }

    private Inventory NewInventory() => new(m_temp.GameState, () => true);

    private Inventory Stored(string text)
    {
        // The text goes straight into the state, bypassing AddItem, so that Load can meet forms
        // the inventory itself would not write.
        m_temp.GameState.Inventory().InventoryData.Set(text);
        var inventory = NewInventory();
        inventory.Load();
        return inventory;
    }
}
