namespace Lanternmoor.Game;

/// <summary>What a deck's last reward is, for the advertisement of one more card: crystals or anything else.</summary>
public enum DailyAdvertisementType
{
    Crystal = 0,
    Boost = 1,
}
