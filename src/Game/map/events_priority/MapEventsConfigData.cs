namespace Lanternmoor.Game;

/// <summary>One icon kind's entry: the bar it stands on and the template its object is made from.</summary>
public sealed class MapEventsConfigData
{
    public MapEventType MapEventType;

    public MapEventPositionType PositionType;

    /// <summary>The resource path of the icon's object template; its root carries the icon component.</summary>
    public string ElementPrefab = string.Empty;
}
