namespace Lanternmoor.Game;

/// <summary>One product the game registers with the store: its store id and how it is sold.</summary>
public sealed record StoreProductDefinition(string StoreId, StoreProductType Type);
