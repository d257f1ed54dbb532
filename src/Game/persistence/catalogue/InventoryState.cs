namespace Lanternmoor.Game;

/// <summary>The item inventory, as JSON the inventory writes.</summary>
public sealed class InventoryState : LocalDataState
{
    public const string INVENTORY_KEY = "common_inventory";

    public DataAccessor<string> InventoryData { get; private set; } = null!;

    protected override void InitProperties()
    {
        InventoryData = InitSimple(INVENTORY_KEY, "");
    }
}
