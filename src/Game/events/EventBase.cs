namespace Lanternmoor.Game;

/// <summary>
/// A seasonal event as the shop and the map read it: its season, the discount in percent of each shop element it
/// marks down and the shop background of the season (none drawn yet).
/// </summary>
public class EventBase
{
#pragma warning disable IDE1006 // the stored names of the season's record
    public readonly Dictionary<ShopWindowElementType, int> m_discounts = new();
    public Sprite? shopBackground;
    public SpecialEventType eventType;
#pragma warning restore IDE1006

    public Dictionary<ShopWindowElementType, int> GetDictionary() => m_discounts;

    /// <summary>Adds a discount; a second one for the same element is refused as a duplicate key.</summary>
    public void AddDictionary(ShopWindowElementType key, int value) => m_discounts.Add(key, value);
}
