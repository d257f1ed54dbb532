using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The order of the lose window's event reminders, "loose_priority_scenario".</summary>
public partial class FileManager
{
    public const string LOOSE_PRIORITY_NAME = "loose_priority_scenario";

    /// <summary>
    /// Writes each listed event's place into its model and the most reminders shown into
    /// <paramref name="maxElementsDisplayedCount"/>. An element without "type" or "priorityIndex" carries the one of
    /// the element before it; a type without a model is passed over. A file that cannot be read changes nothing.
    /// </summary>
    public void ReadLoosePriorityXML(Dictionary<LoosePriorityType, ILoosePriorityModel> models, ref int maxElementsDisplayedCount)
    {
        var path = FeatureConfig?.GetFileXmlPath(LOOSE_PRIORITY_NAME, false) ?? m_pathRule.GetFileXmlPath(ExperimentGroup.None, LOOSE_PRIORITY_NAME, false);
        var order = ReadSafely<(int? Count, List<(LoosePriorityType Type, int Index)>)?>(path, ReadLoosePriority, static () => null);
        if (order is not { } read)
        {
            return;
        }

        if (read.Count is { } count)
        {
            maxElementsDisplayedCount = count;
        }

        foreach (var (type, index) in read.Item2)
        {
            if (models.TryGetValue(type, out var model))
            {
                model.SetPriorityIndex(index);
            }
        }
    }

    // Read whole before anything is written, so a broken download that falls back to the shipped copy leaves no half of itself.
    private (int? Count, List<(LoosePriorityType Type, int Index)>)? ReadLoosePriority(string path)
    {
        var priority = LoadRoot(path, "priority");
        int? count = ReturnNodeAttribute(priority["settings"], "maxElementsDisplayedCount") is { } countAttribute ? ConfigValue.Integer(countAttribute.Value) : null;
        var elements = Child(priority, "elements");
        var order = new List<(LoosePriorityType, int)>();
        var type = LoosePriorityType.None;
        var index = 0;
        foreach (var element in StrictElementsOf(elements))
        {
            if (Attr(element, "type") is { } typeText)
            {
                type = ConfigValue.LenientEnumName<LoosePriorityType>(typeText);
            }

            index = Integer(element, "priorityIndex", index);

            order.Add((type, index));
        }

        return (count, order);
    }
}
