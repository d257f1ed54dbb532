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
    }

    public float CurrentFixProgress { get; }

    public float NeededFixProgress { get; }

    public float CurrentImproveProgress { get; }

    public float NeededImproveProgress { get; }

    public string LocationName { get; } = string.Empty;

    public int Chapter { get; }
}
