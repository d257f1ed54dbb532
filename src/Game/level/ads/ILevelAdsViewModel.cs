namespace Lanternmoor.Game;

/// <summary>What the level panel's advertisement offer shows of its controls to others.</summary>
public interface ILevelAdsViewModel
{
    GameObject? AdIcon { get; }
}
