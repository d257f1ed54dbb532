namespace Lanternmoor.Game;

/// <summary>The running season's discount on a shop element, in percent; 0 when no season discounts it.</summary>
public delegate int SeasonDiscount(ShopWindowElementType type);
