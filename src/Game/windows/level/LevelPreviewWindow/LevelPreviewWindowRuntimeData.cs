namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of both level previews, told apart by IsCupLevel; the window manager writes them before each show.</summary>
public class LevelPreviewWindowRuntimeData : ILevelPreviewWindowRuntimeData
{
    public LevelModel? OriginalLevelModel { get; set; }

    public LevelModel? CurrentLevelModel { get; set; }

    public List<NonConsumableLevelBoostType>? PreSelectedBoosters { get; set; } = new();

    public int BonusIndex { get; set; } = -1;

    public bool IsCupLevel { get; set; }
}
