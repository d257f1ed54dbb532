/*
 * Builds the record of stars paid for a chapter: Init sets the name, adds its three numbers, zeros
 * included, then the common values.
 */
namespace Lanternmoor.Game;

/// <summary>"StarsSpent": stars spent to open a chapter.</summary>
public class EventStarSpent : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, long chapterNum, long starsToUnlock, long starsSpent)
    {
        name = "StarsSpent";
        AddParameter("ChapterNum", chapterNum);
        AddParameter("StarsToUnlock", starsToUnlock);
        AddParameter("StarsSpent", starsSpent);
        common.AddTo(this);
    }
}
