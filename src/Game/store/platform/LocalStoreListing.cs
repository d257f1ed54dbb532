namespace Lanternmoor.Game;

/// <summary>What the local store sells under one store id: the sheet's title, its price and currency, and whether it can be bought.</summary>
public sealed record LocalStoreListing(string StoreId, string Title, decimal Price, string Currency, bool Available);
