namespace Lanternmoor.Game;

/// <summary>One pack of the booster purchase window, drawn as one row; read-only once made.</summary>
public sealed class BoosterLandingModel
{
    public BoosterLandingModel(Sprite? boosterImage, string boosterName, int boosterCount, double boosterPrice, Action? onPurchaseAction, bool canPurchase,
        Action? onWatchAdAction, bool availableWithAds)
    {
        BoosterImage = boosterImage;
        BoosterName = boosterName;
        BoosterCount = boosterCount;
        BoosterPrice = boosterPrice;
        OnPurchaseAction = onPurchaseAction;
        CanPurchase = canPurchase;
        OnWatchAdAction = onWatchAdAction;
        AvailableWithAds = availableWithAds;
    }

    public Sprite? BoosterImage { get; }

    public string BoosterName { get; }

    public int BoosterCount { get; }

    /// <summary>Crystals.</summary>
    public double BoosterPrice { get; }

    public bool AvailableWithAds { get; }

    public bool CanPurchase { get; }

    public Action? OnPurchaseAction { get; }

    /// <summary>Runs when the row's watch sequence ends; none without the advertisement option.</summary>
    public Action? OnWatchAdAction { get; }
}
