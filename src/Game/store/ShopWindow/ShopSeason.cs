namespace Lanternmoor.Game;

/// <summary>The seasonal look of the shop: the first running seasonal event, or none.</summary>
public enum ShopSeason
{
    None,
    Halloween,
    NewYear,
}

/// <summary>Answers the shop's season when asked (the composition root reads it from the seasonal events).</summary>
public delegate ShopSeason CurrentShopSeason();
