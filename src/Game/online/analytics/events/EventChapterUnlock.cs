namespace Lanternmoor.Game;

/// <summary>"ChapterUnlock": a chapter opened, its stage and story status ("-" leaves it out).</summary>
public class EventChapterUnlock : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, long chapterNum, string stage, string storyStatus)
    {
        name = "ChapterUnlock";
        AddParameter("ChapterNum", chapterNum);
        AddParameter("Stage", stage);
        if (storyStatus != "-")
        {
            AddParameter("StoryStatus", storyStatus);
        }

        common.AddTo(this);
    }
}
