namespace Lanternmoor.Game;

/// <summary>The two cloud offers after a won level, in the order they run.</summary>
public enum LevelCompleteOfferCloudType
{
    StarCloud = 0,
    CrystalCloud = 1,
}
