namespace Lanternmoor.Game;

/// <summary>One no-ads badge: the store product it stands beside and the badge object in the scene.</summary>
public readonly record struct NoAdsDataPayload(ProductID ProductID, GameObject? NoAdsIcon);
