namespace Lanternmoor.Game;

/// <summary>The controls of the extra-crystal cloud in both its presentations, the after-level data and the stored count of long skip delays.</summary>
public interface IExtraCrystalViewModel : ICloudOfferViewModel
{
    bool ExtraCrystalAdWatched { get; set; }

    /// <summary>A new wait of the skip delay of the later showings, in real time.</summary>
    WaitForSecondsRealtime RegularSkipButtonTapDelay { get; }

    int NumberOfFirstEntries { get; }

    /// <summary>The showings that got the long skip delay, kept on the device ("extra_stars_watched").</summary>
    int CurrentExtraCrystalsWatchedCount { get; set; }

    GameObject? RegularViewObject { get; }

    GameObject? SpinnedViewObject { get; }

    GameObject? CrystalObject { get; }

    GameObject? DoubleTextObject { get; }

    GameObject? DecoratedCloseButtonObject { get; }

    Label? MultiplierText { get; }

    GameObject? SpinnedObjectHolder { get; }

    GameObject? CrystalMultipliedHolder { get; }

    Label? CrystalMultipliedText { get; }

    GameObject? FirstSectorFrame { get; }

    GameObject? SecondSectorFrame { get; }

    GameObject? ThirdSectorFrame { get; }

    GameObject? FourthSectorFrame { get; }

    GameObject? FifthSectorFrame { get; }

    IReadOnlyList<Label> FirstTierMultiplierText { get; }

    IReadOnlyList<Label> SecondTierMultiplierText { get; }

    IReadOnlyList<Label> ThirdTierMultiplierText { get; }

    RectTransform? ArrowToAnimate { get; }

    RectTransform? ADButtonRect { get; }
}
