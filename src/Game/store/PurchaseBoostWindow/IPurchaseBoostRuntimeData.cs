namespace Lanternmoor.Game;

/// <summary>The booster purchase window's inputs as its controllers read them.</summary>
public interface IPurchaseBoostRuntimeData : IDataModel
{
    BoosterLandingType LandingType { get; }

    int BoosterIndex { get; }

    int LevelNumber { get; }

    LevelModel? LevelModel { get; }

    LevelDataModel? LevelDataModel { get; }

    List<int> PreSelectedBoostersIndex { get; }
}
