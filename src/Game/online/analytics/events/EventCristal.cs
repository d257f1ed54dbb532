namespace Lanternmoor.Game;

/// <summary>"Crystals": crystals got or spent; the level is left out when "-" or "-1", and for the combo and wild-card rewards.</summary>
public class EventCristal : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, string type, string actionGroup, string actionName, string objectName, string levelCurrent, string sourceInfo, long crystals)
    {
        name = "Crystals";
        AddParameter("Type", type);
        AddParameter("ActionGroup", actionGroup);
        AddParameter("ActionName", actionName);
        AddParameter("ObjectName", objectName);
        if (levelCurrent is not ("-" or "-1") && actionName is not ("MaxCombo" or "TrippleWildcard"))
        {
            AddParameter("LevelCurrent", levelCurrent);
        }

        if (sourceInfo != "-")
        {
            AddParameter("SourceInfo", sourceInfo);
        }

        AddParameter("Crystals", crystals);
        common.AddTo(this);
    }
}
