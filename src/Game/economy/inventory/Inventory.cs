namespace Lanternmoor.Game;

/// <summary>Item identifier to count; counts nothing yet.</summary>
public class Inventory
{
}
