namespace Lanternmoor.Game;

/// <summary>
/// The hand-over between the level-complete window and its two cloud offers, one object for the run: the window
/// clears the closed flags and fills the crystal fields before it opens an offer; the offer sets its closed flag
/// when it is done and its accepted flag when the advertisement paid out; the window then applies the result.
/// </summary>
public class AfterLevelRunTimeData
{
    public bool IsExtraStarPopupClosed { get; set; }

    public bool HasAcceptedExtraStar { get; set; }

    public bool IsExtraCrystalPopupClosed { get; set; }

    public bool HasAcceptedDoubleCrystalOffer { get; set; }

    public bool IsOneShot { get; set; }

    /// <summary>What the level's crystals are multiplied by when the crystal offer is accepted.</summary>
    public float CurrentCrystalOfferMultiplier { get; set; } = 1f;

    public CloudOfferLevelType CloudOfferLevelType { get; set; }

    /// <summary>The level's crystals before the multiplier.</summary>
    public int CurrentCrystalReward { get; set; }

    /// <summary>The routine of each offer still to run, the earliest added first.</summary>
    public OrderedDictionary<LevelCompleteOfferCloudType, IEnumerator> LevelCompleteCloudCoroutines { get; } = new();
}
