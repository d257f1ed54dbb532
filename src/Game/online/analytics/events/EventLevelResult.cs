/*
 * Builds the record of a level's start or end in one Init call: the name, the level's values, some
 * of them filtered through AddIf or a direct check, then the common values. The marker for "does
 * not apply" differs by parameter, so a caller must pass the matching one to leave a value out.
 */
namespace Lanternmoor.Game;

/// <summary>
/// "LevelResult" of the first-generation levels: sent at a level's start ("start") and at its end ("win" or
/// "lost"); the values that do not apply are passed as -1, "-" or 0 and left out.
/// </summary>
public class EventLevelResult : AnalyticsEvent
{
    public void Init(
        AnalyticsCommonValues common,
        long levelCurrent,
        long score,
        long starsResult,
        string timeLeft,
        string status,
        string timeTotal,
        long starsIncome,
        long tryNumber,
        bool isFirstWin,
        long scoreBasic,
        long scoreCombo,
        double scoreTime,
        string levelType,
        long taskCount,
        long taskResult)
    {
        name = "LevelResult";
        AddParameter("LevelCurrent", levelCurrent);
        AddIf(score != -1, "Score", score);
        AddIf(starsResult != -1, "StarsResult", starsResult);
        if (timeLeft != "-")
        {
            AddParameter("TimeLeft", timeLeft);
        }

        AddParameter("Status", status);
        AddParameter("TimeTotal", timeTotal);
        // The marker here is 0, not -1: a win that brought no new stars is sent without
        // StarsIncome, while a Score of 0 is sent.
        AddIf(starsIncome != 0, "StarsIncome", starsIncome);
        AddParameter("TryNumber", tryNumber);
        AddParameter("IsFirstWin", isFirstWin ? 1L : 0L);
        AddIf(scoreBasic != -1, "ScoreBasic", scoreBasic);
        AddIf(scoreCombo != -1, "ScoreCombo", scoreCombo);
        // Halves go to the even neighbour, so 2.5 is sent as 2 and 3.5 as 4; the -1 test sees the
        // unrounded value.
        AddIf(scoreTime != -1, "ScoreTime", (long)Math.Round(scoreTime, MidpointRounding.ToEven));
        AddParameter("LevelType", levelType);
        AddParameter("TaskCount", taskCount);
        AddIf(taskResult != -1, "TaskResult", taskResult);
        common.AddTo(this);
    }

    private void AddIf(bool condition, string parameterName, long value)
    {
        if (condition)
        {
            AddParameter(parameterName, value);
        }
    }
}
