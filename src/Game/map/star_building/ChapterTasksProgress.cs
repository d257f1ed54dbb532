namespace Lanternmoor.Game;

/// <summary>The current chapter's star-building restoration: steps done and needed of the fix and the improve stage, with the location and the chapter.</summary>
public class ChapterTasksProgress
{
    public ChapterTasksProgress()
    {
    }

    /// <param name="constants">Where each location's first improvement chapter is looked up.</param>
    public ChapterTasksProgress(float currentFixProgress, float neededFixProgress, float currentImproveProgress, float neededImproveProgress, string locationName, int chapter, GlobalConst constants)
    {
        ArgumentNullException.ThrowIfNull(constants);
        CurrentFixProgress = currentFixProgress;
        NeededFixProgress = neededFixProgress;
        CurrentImproveProgress = currentImproveProgress;
        NeededImproveProgress = neededImproveProgress;
        LocationName = locationName;
        Chapter = chapter;
        IsImprovementStage = IsImprovementStageOf(locationName, chapter, constants);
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

    public static bool IsImprovementStageOf(string locationName, int chapter, GlobalConst k)
    {
        (string Name, int Chapter)[] areas =
        [
            (k.AREA1_NAME, k.AREA1_IMPROVE_CHAPTER), (k.AREA2_NAME, k.AREA2_IMPROVE_CHAPTER), (k.AREA3_NAME, k.AREA3_IMPROVE_CHAPTER),
            (k.AREA4_NAME, k.AREA4_IMPROVE_CHAPTER), (k.AREA5_NAME, k.AREA5_IMPROVE_CHAPTER), (k.AREA6_NAME, k.AREA6_IMPROVE_CHAPTER),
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
