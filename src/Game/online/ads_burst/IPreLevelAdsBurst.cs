namespace Lanternmoor.Game;

/// <summary>A pre-level booster the player has just earned by an advertisement: while on, the level preview adds it free.</summary>
public interface IPreLevelAdsBurst
{
    bool IsEnable { get; }
}

public interface IAddTimeAdsBurstModel : IPreLevelAdsBurst
{
}

public interface IDoubleBurstAdsModel : IPreLevelAdsBurst
{
}

public interface IWildcartBurstAdsModel : IPreLevelAdsBurst
{
}

public interface IMagneteBurstAdsModel : IPreLevelAdsBurst
{
}
