/*
 * Builds the analytics record of an energy gain or spend: Init sets the name, adds the event's own
 * parameters, then lets the common values add theirs.
 */
namespace Lanternmoor.Game;

/// <summary>"Energy": energy got or spent, with its pack; a source "-" is left out.</summary>
public class EventEnergy : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, string type, string actionGroup, string actionName, string objectName, string packName, long packCount, long packEnergyCount, string sourceInfo)
    {
        name = "Energy";
        AddParameter("Type", type);
        AddParameter("ActionGroup", actionGroup);
        AddParameter("ActionName", actionName);
        AddParameter("ObjectName", objectName);
        AddParameter("PackName", packName);
        AddParameter("PackCount", packCount);
        AddParameter("PackEnergyCount", packEnergyCount);
        // Only the exact text "-" drops the parameter; a null or empty source still goes to
        // AddParameter.
        if (sourceInfo != "-")
        {
            AddParameter("SourceInfo", sourceInfo);
        }

        common.AddTo(this);
    }
}
