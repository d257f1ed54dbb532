/*
 * Fills one booster event, with the common values last; the int overload formats its count and
 * calls the text one. Nothing is reported until GameAnalytics.Fire receives the event.
 */
namespace Lanternmoor.Game;

/// <summary>"Boosters": boosters got or spent; a level "-" or "-1" and a source "-" are left out.</summary>
public class EventBoosters : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, string type, string actionGroup, string actionName, string objectName, string levelCurrent, string sourceInfo, string boosterType, string boosterName, string boosters)
    {
        // Fire drops an event whose name is still unset.
        name = "Boosters";
        AddParameter("Type", type);
        AddParameter("ActionGroup", actionGroup);
        AddParameter("ActionName", actionName);
        AddParameter("ObjectName", objectName);
        // With "-1" the key is absent from the event altogether; "12" is sent as text.
        if (levelCurrent is not ("-" or "-1"))
        {
            AddParameter("LevelCurrent", levelCurrent);
        }

        // Only "-" is skipped here, so a source of "-1" is still sent.
        if (sourceInfo != "-")
        {
            AddParameter("SourceInfo", sourceInfo);
        }

        AddParameter("BoosterType", boosterType);
        AddParameter("BoosterName", boosterName);
        AddParameter("Boosters", boosters);
        common.AddTo(this);
    }

    /// <summary>
    /// The count travels as text: 3 appears in the JSON as "3", not as a number.
    /// </summary>
    public void Init(AnalyticsCommonValues common, string type, string actionGroup, string actionName, string objectName, string levelCurrent, string sourceInfo, string boosterType, string boosterName, int boosters) =>
        Init(common, type, actionGroup, actionName, objectName, levelCurrent, sourceInfo, boosterType, boosterName, boosters.ToString(CultureInfo.InvariantCulture));
}
