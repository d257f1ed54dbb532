namespace Lanternmoor.Game;

/// <summary>The current chapter's star-building restoration: steps done and needed of the fix and the improve stage, with the location and the chapter.</summary>
public class ChapterTasksProgress
{
    public ChapterTasksProgress()
    {
    }

    public ChapterTasksProgress(float currentFixProgress, float neededFixProgress, float currentImproveProgress, float neededImproveProgress, string locationName, int chapter)
    {
        CurrentFixProgress = currentFixProgress;
        NeededFixProgress = neededFixProgress;
        CurrentImproveProgress = currentImproveProgress;
        NeededImproveProgress = neededImproveProgress;
        LocationName = locationName;
        Chapter = chapter;
        IsImprovementStage = IsImprovementStageOf(locationName, chapter);
    }

    public float CurrentFixProgress { get; }

    public float NeededFixProgress { get; }

    public float CurrentImproveProgress { get; }

    public float NeededImproveProgress { get; }

    public string LocationName { get; } = string.Empty;

    public int Chapter { get; }

    public int CurrentChapterNumber => Chapter;

    public string CurrentLocationName => LocationName;

    /// <summary>A chapter is in its location's improvement stage from that location's improvement chapter on.</summary>
    public bool IsImprovementStage { get; }

    /// <summary>Steps done of the chapter's stage.</summary>
    public float CurrentProgress => IsImprovementStage ? CurrentImproveProgress : CurrentFixProgress;

    /// <summary>Steps of the chapter's stage in all.</summary>
    public float NeededProgress => IsImprovementStage ? NeededImproveProgress : NeededFixProgress;

    /// <summary>Done over needed; a stage without steps reads 0.</summary>
    public float CurrentPercentValue => NeededProgress > 0f ? CurrentProgress / NeededProgress : 0f;

    public float GetCorrectCurrentProgress() => CurrentProgress;

    public float GetCorrectNeededProgress() => NeededProgress;

    public static bool IsImprovementStageOf(string locationName, int chapter)
    {
        (string Name, int Chapter)[] areas =
        [
            (GlobalConst.AREA1_NAME, GlobalConst.AREA1_IMPROVE_CHAPTER), (GlobalConst.AREA2_NAME, GlobalConst.AREA2_IMPROVE_CHAPTER), (GlobalConst.AREA3_NAME, GlobalConst.AREA3_IMPROVE_CHAPTER),
            (GlobalConst.AREA4_NAME, GlobalConst.AREA4_IMPROVE_CHAPTER), (GlobalConst.AREA5_NAME, GlobalConst.AREA5_IMPROVE_CHAPTER), (GlobalConst.AREA6_NAME, GlobalConst.AREA6_IMPROVE_CHAPTER),
        ];
        foreach (var (name, first) in areas)
        {
            if (name == locationName)
            {
                return chapter >= first;
            }
        }

        return false;
    }
}
