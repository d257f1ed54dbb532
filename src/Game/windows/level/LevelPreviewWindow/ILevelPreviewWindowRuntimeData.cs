namespace Lanternmoor.Game;

/// <summary>What both level previews read: the level asked for, the one shown and started, the boosters to choose again, the bonus sub-level and whether it is a cups level.</summary>
public interface ILevelPreviewWindowRuntimeData : IDataModel
{
    LevelModel? OriginalLevelModel { get; set; }

    LevelModel? CurrentLevelModel { get; set; }

    List<NonConsumableLevelBoostType>? PreSelectedBoosters { get; set; }

    int BonusIndex { get; set; }

    bool IsCupLevel { get; set; }
}
